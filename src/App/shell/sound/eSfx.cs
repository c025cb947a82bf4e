namespace Quillmere.App;

/// <summary>The sound effects. The app's screens use the first five; the rest belong to the mini-game.</summary>
public enum eSfx
{
    OK,
    CANCEL,
    ERROR,
    CURSOR,
    DIALOG,
    HINT,
    GAMESTART,
    GAMEEND,
    STAGECLEAR,
    STAGEFAILED,
    GOLD,
    NORMACLEAR,
    RANKUP,
    RANKDOWN,
    SWIPE,
    SHUFFLE,
    TURN_PLUS,
    GET,
    DROP,
    STAR,
    LETTER,
    CRACKER,
    ROULETTE,
    BIGBANG,
    GIM_POP,
    BREAK_ICE,
    BREAK_CHAIN,
    MAX,
}
