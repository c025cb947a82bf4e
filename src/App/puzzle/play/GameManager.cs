/*
 * Drives a game with one coroutine and a set of flags. OnBecomeInstance collects the dialogs and
 * starts GameStart, which builds the board, fades it in and plays the opening while m_prepare
 * holds OnStep back. From then on OnStep gives each frame to a single branch, chosen by the first
 * flag that is true, and to UpdatePlay when none is. Whatever opens a dialog sets its flag, and
 * the branch for that flag polls the dialog and clears the flag to give the board back.
 */
namespace Quillmere.App.Puzzle;

/// <summary>
/// Runs one game of the puzzle. This file sets it up and decides whose turn it is in each frame: the player's, or that of
/// one of the dialogs, which share the controller's node with the board.
/// </summary>
public sealed partial class GameManager : Manager<GameManager>
{
    const float SetupTime = 1, FadeTime = 1, BoardFadeTime = 0.5f;
    const float MusicOffTime = 0.5f;

    static readonly Template[] bgTemplates = [Tiles.Blank("Background", SortingLayers.Background)];
    static readonly Template<Dialog_settings2> dialogTemplate = Platform.Template.Of<Dialog_settings2>();
    static readonly string[] PlayBackgrounds = ["bg_6", "bg_7", "bg_8"];

    int m_level;
    /// <summary>
    /// Read once at the start and then replaced by TakeRank, so after a change of rank it holds the
    /// new difficulty while the background still shows the old one.
    /// </summary>
    eDifficulty m_difficulty;
    bool m_prepare, taskNorma, taskCleared, taskClear2, taskGameover, taskContinue;
    bool taskShuffle, taskDialogSetting, taskQuit, taskRank;
    Dialog_settings2? m_dialog;
    bool m_oldAudio;
    Node? m_bg;

    BoardManager boardScript = null!;
    ShowNorma snScript = null!;
    ShowClear scScript = null!;
    ShowGameover sgScript = null!;
    ShowContinue cnScript = null!;
    ShowShuffle sfScript = null!;
    DialogClear dcScript = null!;
    ShowBalance sbScript = null!;
    Popup_NoRuby prScript = null!;

    /// <summary>
    /// OnBecomeInstance and the rank notice fetch their partners from this node with Node.Get, so a
    /// type that they ask for has to be added here.
    /// </summary>
    public static Template Template { get; } = new(nameof(GameManager), node =>
    {
        node.Add<GameManager>();
        node.Add<BoardManager>();
        node.Add<ShowNorma>();
        node.Add<ShowClear>();
        node.Add<ShowBalance>();
        node.Add<ShowGameover>();
        node.Add<ShowShuffle>();
        node.Add<ShowContinue>();
        node.Add<DialogClear>();
        node.Add<Popup_NoRuby>();
        node.Add<Dialog_notification>();
        node.Add<Dialog_notification2>();
    });

    /// <summary>Whether the game is in the player's hands: it has begun and no dialog or ending runs.</summary>
    public bool IsPlaying =>
        !(m_prepare || taskQuit || taskRank || taskDialogSetting || taskNorma
            || taskCleared || taskGameover || taskContinue || taskShuffle);

    static MGParamManager Game => MGParamManager.instance;

    static MGUiManager Hud => MGUiManager.instance;

    static MGSoundManager Sound => MGSoundManager.instance;

    protected override void OnBecomeInstance()
    {
        boardScript = Node.Get<BoardManager>();
        (snScript, scScript, sbScript) = (Node.Get<ShowNorma>(), Node.Get<ShowClear>(), Node.Get<ShowBalance>());
        (sgScript, sfScript, cnScript) = (Node.Get<ShowGameover>(), Node.Get<ShowShuffle>(), Node.Get<ShowContinue>());
        (dcScript, prScript) = (Node.Get<DialogClear>(), Node.Get<Popup_NoRuby>());
        (m_difficulty, m_level) = (Game.GetDifficulty(), Game.GetLevelID());
        Hud.SetGameUI();
        Run(GameStart());
    }

    protected override void OnStep()
    {
        if (m_prepare) return;

        // The order is the priority. A confirmed quit leaves taskQuit true, which shuts out the
        // branches below until the scene changes.
        if (taskQuit) UpdateAbort();
        else if (taskRank) UpdateRanking();
        else if (taskDialogSetting) UpdateSettings();
        else if (taskNorma) taskNorma = !snScript.IsDone();
        else if (taskCleared) UpdateClear();
        else if (taskGameover) UpdateGameover();
        else if (taskContinue) UpdateContinue();
        else if (taskShuffle) UpdateShuffle();
        else UpdatePlay();
    }

    IEnumerator<Wait> GameStart()
    {
        m_prepare = taskNorma = true;
        Game.SyncParam();
        LogController.Log($"GameStart ({m_difficulty} LEVEL={m_level})");
        yield return Run(InitGame());

        // The moves and the goal counts are read from the board, so this has to wait until
        // InitGame has run SetupScene.
        Hud.SetTurn(boardScript.GetTurn());
        Hud.SetLevel(Game.GetDifficulty());
        snScript.Init();
        var goals = Game.GetGoalKinds();
        Hud.SetNormaCount(goals.Count);
        foreach (var kind in goals) Hud.SetNorma((int)kind, boardScript.GetLeftItem(kind));

        Run(Hud.FadeIn(FadeTime));
        // Makes both fades end together: the board starts after 1 - 0.5 = 0.5 s and takes 0.5 s,
        // which ends with the 1 s fade of the HUD.
        yield return Wait.Seconds(FadeTime - BoardFadeTime);
        boardScript.FadeInAll(BoardFadeTime);
        yield return Run(snScript.ShowStart());
        // taskNorma is still true here. The next OnStep clears it if the opening is done, and the
        // frame after that is the first to take touches.
        m_prepare = false;
    }

    IEnumerator<Wait> InitGame()
    {
        m_bg?.Destroy();
        m_bg = CreateBackground(PlayBackgrounds);
        boardScript.SetupScene();
        yield return Wait.Seconds(SetupTime);
    }

    Node CreateBackground(string[] byDifficulty)
    {
        var background = bgTemplates[0].Clone();
        // A difficulty beyond the list gives null and leaves the tile without a sprite: 0 takes
        // bg_6 and 2 takes bg_8, but 3 takes none.
        if (byDifficulty.ElementAtOrDefault((int)m_difficulty) is { } name) background.WithGameCommonSprite(name);
        return background;
    }

    void UpdatePlay()
    {
        FollowTouch();
        ExpireCursor();
        UpdateGoals();
        // Acts as soon as the goals are met, even while pieces still move, whereas JudgeBoard
        // starts the clear only after the board has rested for ten frames.
        if (!m_won && boardScript.IsClearNorma()) NoteWin();

        // The touch may have opened a dialog, and no other may open over it.
        if (IsPlaying) JudgeBoard();
    }

    void OpenSettings()
    {
        // Kept for UpdateSettings, which can only tell that the sound was switched by comparing it
        // with the state before the dialog.
        m_oldAudio = Game.IsPlaySfx();
        m_dialog = dialogTemplate.Clone();
        m_dialog.Init();
        Run(m_dialog.ShowStart());
        taskDialogSetting = true;
        Sound.SfxPlay(eSfx.DIALOG);
    }

    void UpdateSettings()
    {
        if (m_dialog is null || !m_dialog.IsDone()) return;
        // IsChanged has to be asked before the node is destroyed and m_dialog dropped.
        // OpenSettings clones a new dialog each time.
        if (m_dialog.IsChanged()) Run(ParamManager.instance.syncNotify());
        m_dialog.Node.Destroy();
        m_dialog = null;
        taskDialogSetting = false;

        // The music follows the sound setting: on to off fades it out over 0.5 s, off to on starts
        // it, and no change leaves it alone.
        if (Game.IsPlaySfx() == m_oldAudio) return;
        if (m_oldAudio) Sound.BgmStop(MusicOffTime);
        else Sound.BgmPlay();
    }
}
