/*
 * Numbers the tasks of a win from WAIT, the default value.
 */
namespace Quillmere.App.Puzzle;

public enum eWinTask { WAIT, OPEN, POP, CLEAN, OUT, END }
