/*
 * Supplies the task type with which Popup_text closes its generic base.
 */
namespace Quillmere.App;

public enum eTextViewTask { INIT, WAIT, CLOSE, MAX }
