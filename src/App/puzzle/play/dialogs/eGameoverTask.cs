/*
 * Numbers game-over tasks; SELECT is 1, the generic Dialog's selection value.
 */
namespace Quillmere.App.Puzzle;

public enum eGameoverTask { WAIT, SELECT, BUY, BUYWAIT, BUYVIEW, PURCHASE, PURCHASEWAIT, CONTINUE, END }
