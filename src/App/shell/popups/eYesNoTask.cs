/*
 * Names the tasks of a yes-or-no popup, as its Dialog's type argument.
 */
namespace Quillmere.App;

public enum eYesNoTask { INIT, SELECT, CLOSE, MAX }
