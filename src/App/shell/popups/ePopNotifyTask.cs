/*
 * Names the tasks of a message popup, as its Dialog's type argument.
 */
namespace Quillmere.App;

public enum ePopNotifyTask { INIT, SELECT, CLOSE, MAX }
