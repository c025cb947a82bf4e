using static Quillmere.App.Puzzle.eItem;
using static Quillmere.App.Puzzle.ePanel;

namespace Quillmere.App.Puzzle;

/// <summary>
/// The puzzle board: its cells, the pieces on them and everything that happens to them. This file holds its state, its
/// set-up and its step. The controller starts moves, and waits for <see cref="IsBoardStasis"/>.
/// </summary>
public sealed partial class BoardManager : Component
{
    const int DealAttempts = 49;

    public Template[] panelTiles = BoardTiles.Panels;
    public Template<Item>[] itemTiles = BoardTiles.Pieces;
    public Template[] maskTiles = BoardTiles.Covers;
    public Template?[] effectObjects = EffectTiles.Effects;
    public Template[] gimmickObjects = EffectTiles.Projectiles;
    public Template[] particleObjects = EffectTiles.Particles;
    public Template[] edgeTiles0 = BoardTiles.Edges("mere");
    public Template[] edgeTiles1 = BoardTiles.Edges("gold-deep");
    public Template[] edgeTiles2 = BoardTiles.Edges("rose");
    public Template[] edgeTiles3 = BoardTiles.Edges("violet");

    /// <summary>How much later each diagonal of the board fades in than the one before.</summary>
    public float gimmickDelay = 0.04f;
    public float animationTime = 0.5f;
    public float fallTime = 0.125f;

    /// <summary>The speed of a line, in world units a second.</summary>
    public float gimmickSpeed1 = 800;

    /// <summary>The scale below which a vanishing piece gives up its cell.</summary>
    public float vanishedSize = 0.05f;

    public Node? boardHolder;
    public Node? edgeHolder;

    bool m_updateNorma;
    bool m_busyShuffle;
    bool m_busyVanish;
    bool m_bNoFuture;
    internal strField[] m_field = [];
    internal strItem[] m_item = [];
    internal List<Node> m_edges = [];
    List<strGimmicks> m_gimmick = [];
    List<strPoint> m_rensa = [];
    internal List<strAnimation> m_hints = [];
    List<GimmickCore> m_runningGimmick = [];
    List<strFired> m_firedGimmick = [];
    bool m_popGimmick;
    int m_combo;

    /// <summary>From set-up to clean-up.</summary>
    bool inPlay;

    static MGParamManager Rules => MGParamManager.instance;

    static strLevel Level => Rules.m_level;

    /// <summary>Builds the board of the loaded level. Its pieces stay unseen until <see cref="FadeInAll"/>.</summary>
    public bool SetupScene()
    {
        InitializeList();
        BoardSetup();
        LoadHintAhead();
        return true;
    }

    public void InitializeList()
    {
        m_field = [.. Cells.Select(_ => new strField())];
        m_item = [.. Cells.Select(_ => new strItem())];
        (m_gimmick, m_rensa, m_runningGimmick, m_firedGimmick, m_edges, m_hints) = ([], [], [], [], [], []);
        m_popGimmick = m_busyShuffle = m_bNoFuture = false;
        ResetFreeze();
    }

    public void BoardSetup()
    {
        if (!boardHolder.IsAlive()) boardHolder = new Node("Board");
        if (!edgeHolder.IsAlive()) edgeHolder = new Node("Edge");

        foreach (var (x, y) in Cells)
        {
            var panel = (ePanel)Level.GetPanel(x, y);
            sys_CreatePanel(x, y, panel);
            var cell = m_item[GetIndex(x, y)] = new strItem { m_x1 = x, m_y1 = y };
            if (panel == PANEL_UNUSED) continue;

            var given = (eItem)Level.GetItem(x, y);
            cell.m_item = given == ITEM_BLANK ? DrawUnmatchedKind(x, y) : given;
            cell.m_rItem = CreatePiece(x, y, cell.m_item);
        }

        m_updateNorma = m_bNoFuture = false;
        ResetCombo();
        EdgeMarking();
        inPlay = true;
    }

    public void sys_CreatePanel(int x, int y, ePanel pn)
    {
        var field = m_field[GetIndex(x, y)];
        DestroyViews(field);
        field.m_rPanel = panelTiles[(int)pn].Clone(Centre(x, y), boardHolder);
        if (IsPanelStoped(pn)) field.m_rMask = maskTiles[pn - PANEL_LOCKED].Clone(Centre(x, y), boardHolder);
        field.m_panel = pn;
    }

    /// <summary>Makes an unseen piece at a world position. A plain kind gets the colour drawn for it in this game.</summary>
    public Item sys_InstantiateItem(float sx, float sy, eItem id) =>
        itemTiles[Level.m_order[(int)id] - 1].Clone(new Vector3(sx, sy, 0), boardHolder);

    public void CleanupScene()
    {
        inPlay = false;
        foreach (var field in m_field) DestroyViews(field);
        foreach (var cell in m_item)
        {
            cell.m_rItem?.Kill();
            cell.m_rItem = null;
        }

        m_edges.ForEach(edge => edge.Destroy());
        m_edges.Clear();
    }

    /// <summary>Shows the pieces in a wave from the top left corner.</summary>
    public void FadeInAll(float time)
    {
        foreach (var (x, y) in Cells)
        {
            float delay = (x + y) * gimmickDelay;
            FadeInItem(x, y, time, delay);
            PopItem(x, y, time, delay);
        }
    }

    protected override void OnStep()
    {
        if (!inPlay) return;
        ReadProjectiles();
        SettlePieces();
        Refill();
        PlacePoppedSpecials();
    }

    static void PlaySound(eSfx sound, float pitch = 1) => MGSoundManager.instance.SfxPlay(sound, pitch);

    static void DestroyViews(strField field)
    {
        field.m_rPanel?.Destroy();
        field.m_rMask?.Destroy();
        field.m_rPanel = field.m_rMask = null;
    }

    eItem DrawUnmatchedKind(int x, int y)
    {
        var kind = usr_GetItem();
        for (int draws = 1; draws < DealAttempts && calc_EraseCheck(x, y, kind, luonly: true, null) != 0; draws++)
        {
            kind = usr_GetItem();
        }

        return kind;
    }

    Item CreatePiece(int x, int y, eItem kind) => sys_InstantiateItem(GetPosX(x), GetPosY(y), kind);

    /// <summary>Puts a new, still unseen piece in the place of the cell's own.</summary>
    Item ReplacePiece(int x, int y, eItem kind)
    {
        var cell = Cell(x, y);
        cell.m_rItem?.Kill();
        cell.m_item = kind;
        cell.Enable();
        return cell.m_rItem = CreatePiece(x, y, kind);
    }
}
