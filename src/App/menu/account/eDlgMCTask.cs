/*
 * Steers Dialog_modelchange: COPY and CONFIRM start coroutines, SELECT resumes choosing.
 */
namespace Quillmere.App;

public enum eDlgMCTask { INIT, SELECT, COPY, CONFIRM, CLOSE, MAX }
