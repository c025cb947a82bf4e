/*
 * Supplies the task states that Popup_welcome gives its Dialog base.
 */
namespace Quillmere.App;

public enum eWelcomeTask { INIT, WAIT, CLOSE, MAX }
