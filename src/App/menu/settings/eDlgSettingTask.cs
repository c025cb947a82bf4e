/*
 * Steers the settings dialogs: CONFIRM shows the refusal popup, HELP the instructions.
 */
namespace Quillmere.App;

public enum eDlgSettingTask { INIT, SELECT, CONFIRM, HELP, CLOSE, MAX }
