/*
 * Steps of Dialog_AdvStart, which SelectAmong sets and ExtraTask follows up.
 */
namespace Quillmere.App;

public enum eDlgAdvStartTask { INIT, START, RESUME, NO_KEY, CREDIT, RESTART, CONFIRM, CLOSE, MAX }
