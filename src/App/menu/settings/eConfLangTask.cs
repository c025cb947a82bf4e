/*
 * Supplies the task states that Dialog_lang gives its Dialog base.
 */
namespace Quillmere.App;

public enum eConfLangTask { INIT, SELECT, CLOSE, MAX }
