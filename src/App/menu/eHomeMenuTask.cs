/*
 * Supplies the task states that Dialog_homemenu gives its Dialog base.
 */
namespace Quillmere.App;

public enum eHomeMenuTask { INIT, SELECT, CLOSE, MAX }
