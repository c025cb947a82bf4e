/*
 * Orders DialogStartCheck's tasks: MiniGameDialog expects the initial one first, the selection
 * second.
 */
namespace Quillmere.App.Puzzle;

public enum eGameStartTask { WAIT, SELECT, CANCEL, END }
