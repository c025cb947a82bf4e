/*
 * Numbers continue tasks; SELECT is 1, the generic Dialog's selection value.
 */
namespace Quillmere.App.Puzzle;

public enum eContinueTask { WAIT, SELECT, CONTINUE, END }
