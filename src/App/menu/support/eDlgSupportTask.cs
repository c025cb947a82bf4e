/*
 * Numbers four dialog steps from 0, which makes MAX 4.
 */
namespace Quillmere.App;

public enum eDlgSupportTask { INIT, SELECT, CONFIRM, CLOSE, MAX }
