/*
 * Steers Dialog_reminder, where COPY starts the copying coroutine.
 */
namespace Quillmere.App;

public enum eDlgRemTask { INIT, SELECT, COPY, CONFIRM, CLOSE, MAX }
