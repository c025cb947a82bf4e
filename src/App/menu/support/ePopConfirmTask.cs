/*
 * Numbers three popup steps from 0, which makes MAX 3.
 */
namespace Quillmere.App;

public enum ePopConfirmTask { INIT, SELECT, CLOSE, MAX }
