/*
 * Supplies the task states that Popup_Inputs gives its Dialog base.
 */
namespace Quillmere.App;

public enum eDlgInputTask { INIT, ENTER, CLOSE, MAX }
