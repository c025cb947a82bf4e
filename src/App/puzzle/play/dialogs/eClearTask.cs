/*
 * Numbers the tasks of a clearing from WAIT, the default value.
 */
namespace Quillmere.App.Puzzle;

public enum eClearTask { WAIT, CLEAN, DROP, CLEAN2, KEYWAIT, END }
