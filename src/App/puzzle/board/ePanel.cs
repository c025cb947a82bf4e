namespace Quillmere.App.Puzzle;

/// <summary>A cell's floor. Level files store these codes.</summary>
public enum ePanel
{
    /// <summary>No cell at all.</summary>
    PANEL_UNUSED,

    PANEL_NORMAL,

    /// <summary>Has been hit, in a level whose goal is to open panels.</summary>
    PANEL_OPENED,

    /// <summary>One layer of ice: the piece matches but does not move.</summary>
    PANEL_LOCKED,

    /// <summary>Two layers of ice.</summary>
    PANEL_LOCKED2,

    /// <summary>Chained: the piece neither moves nor matches until a special hits it.</summary>
    PANEL_BLOCKED,

    /// <summary>Barred for good.</summary>
    PANEL_BLOCKED2,
}
