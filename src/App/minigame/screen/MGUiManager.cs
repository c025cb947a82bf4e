namespace Quillmere.App;

/// <summary>The mini-game's screen layer: its header, a game's counters, its fades, and its dialogs' templates.</summary>
public sealed partial class MGUiManager : Manager<MGUiManager>
{
    /// <summary>The answers of <see cref="CheckUIButtons"/>.</summary>
    public const int NoButton = -1, ExitButton = 1, SettingsButton = 2;

    readonly Node?[] m_buttons = new Node?[2];
    Node uiHolder = null!, uiHolder_u = null!, uiHolder_d = null!;
    bool m_minigame;

    protected override bool KeptAcrossScenes => true;

    /// <inheritdoc cref="UiManager.FreeSprites"/>
    public static void FreeSprites(List<FontSprite>? lists) => UiManager.FreeSprites(lists);

    public static void FreeObjects(IEnumerable<Node?>? lists) => UiManager.FreeObjects(lists);

    /// <param name="minigame">False for the fade layers alone, without the header.</param>
    public void Setup(bool minigame)
    {
        uiHolder = World.FindNode(UiManager.ScreenHolderName)!;
        uiHolder_u = World.FindNode(UiManager.UpperHolderName)!;
        uiHolder_d = World.FindNode(UiManager.LowerHolderName)!;
        CreateFadeLayers();
        m_minigame = minigame;
        if (minigame) CreateHeader();
    }

    /// <summary>Which button lies under a world point.</summary>
    public int CheckUIButtons(Vector2 pos)
    {
        var hits = World.Input.HitsAt(pos);
        return Array.FindLastIndex(m_buttons, hits.Include) is >= 0 and var button ? button + 1 : NoButton;
    }

    /// <summary>Removes the manager with all that it has hung on the holders, which outlive every scene.</summary>
    public void DestroyResidentialObjects()
    {
        FreeObjects([m_fadeMask, m_darken, m_design, m_goldIcon, m_rubyIcon, m_cloneYesNo?.Node]);
        FreeObjects([.. m_buttons, .. m_lives, .. LoadingPictures]);
        Clear();
        ClearRes();
        m_minigame = false;
        Retire();
    }

    protected override void OnStep()
    {
        if (m_minigame) CountBalances();
        CollectAnswer();
    }
}
