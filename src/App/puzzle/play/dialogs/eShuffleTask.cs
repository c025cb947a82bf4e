/*
 * Numbers the tasks of ShowShuffle, whose code names SHUFFLE and END.
 */
namespace Quillmere.App.Puzzle;

public enum eShuffleTask { WAIT, SHUFFLE, WAIT2, END }
