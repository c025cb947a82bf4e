/*
 * Numbers four dialog steps from 0, so MAX equals their count.
 */
namespace Quillmere.App;

public enum eDlgCommuTask { INIT, SELECT, CONFIRM, CLOSE, MAX }
