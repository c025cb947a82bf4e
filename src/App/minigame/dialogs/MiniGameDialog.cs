namespace Quillmere.App.Puzzle;

/// <summary>
/// A dialog of the mini-game's title or play scene. It lives on its owner's node, is built anew below the view for
/// each showing, and swings up from there.
/// </summary>
/// <typeparam name="TTask">Its tasks: the first is the initial one and the second the selection.</typeparam>
public abstract class MiniGameDialog<TTask> : Dialog<TTask> where TTask : struct, Enum
{
    const int GoalIconOrder = 2, GoalDigitOrder = 4;
    const float PressTime = 0.25f, PressedHeight = 0.01f, PressedBrightness = 0.2f;

    static readonly Vector2 RuleOffset = new(0, -36), RuledHeadingOffset = new(0, -4.5f);
    static readonly Slide Swing = new(ePosition.Y, 1, (EASING_BACK, CALC_INOUT), (EASING_BACK, CALC_INOUT));

    protected readonly List<strNorma> m_norma = [];
    protected Node?[] m_buttons = [];
    protected Node dialogHolder = null!;

    /// <summary>Where the sentence under the heading lies.</summary>
    protected static Vector2 MessageOffset => new(0, -83.5f);

    protected abstract string HolderName { get; }

    protected override Slide Slide => Swing;

    protected override float RestOffset => 300;

    protected override IReadOnlyList<Template> FrameTiles => MGUiManager.dialogTiles;

    public override void Release()
    {
        m_norma.ForEach(goal => goal.Release());
        m_norma.Clear();
        m_buttons = [];
        base.Release();
    }

    protected override void OnCreate() => dialogHolder = new Node(HolderName) { Position = ViewCenter };

    /// <summary>The first step of an <c>Init</c>: forgets the last showing and builds the frame below the view.</summary>
    protected void Begin(float height)
    {
        Reset();
        BuildFrame(BelowView, height);
        Root.SetParent(dialogHolder);
    }

    /// <summary>Makes a clone the root, in place of a frame.</summary>
    protected Node Hang(Template picture, Vector3 position) => SetRoot(picture.Clone(position, dialogHolder));

    /// <summary>Swings the root sideways, to that far from the middle of the view.</summary>
    protected Wait SwingTo(float offset)
    {
        m_posanm.Ease(ePosition.X, ViewCenter.X + offset, Slide.Time, EASING_BACK, CALC_INOUT);
        return Wait.Until(m_posanm.IsStasis);
    }

    /// <summary>Adds a part and letters it from the language's bundle.</summary>
    protected Node AddLettered(Template template, Vector2 offset, string spriteName) =>
        Add(template, offset).WithGameSprite(spriteName);

    /// <summary>Adds the heading and the rule under it.</summary>
    protected void AddRuledHeading(Template template, string spriteName)
    {
        Add(MGUiManager.dialogTiles[MGUiManager.SeparatorTile], RuleOffset);
        m_label = AddLettered(template, RuledHeadingOffset, spriteName);
    }

    /// <summary>Adds a widget for each goal of the level.</summary>
    /// <param name="missing">Whether to show what is still missing, aligned to the right, in place of the whole goal.</param>
    protected void AddGoalRow(bool missing)
    {
        var game = MGParamManager.instance;
        var kinds = game.GetGoalKinds();
        foreach (var kind in kinds)
        {
            var start = Root.Position + RowStart(kinds.Count) + m_norma.Count * MGUiManager.norma_width;
            var goal = AddGoal(kind, missing ? game.GetLeftItem(kind) : game.GetNorma(kind), start);
            if (goal.GetValue() == 0) continue;

            float indent = missing && goal.GetKeta() == 1 ? MGUiManager.m_nwidth : 0;
            goal.Draw(MGUiManager.numNormaFontTiles, start.Offset(indent, 0), MGUiManager.m_nwidth, Root);
            foreach (var digit in goal.m_fonts) digit.m_rObj.OnLayer(SortingLayers.Dialog, GoalDigitOrder);
        }
    }

    /// <summary>Presses the first of <see cref="m_buttons"/> that was hit, and sets the task that it stands for.</summary>
    /// <returns>The button's index; null when none was hit.</returns>
    protected int? Choose(List<HitBox> hits, params ReadOnlySpan<TTask> taskOfButton)
    {
        int index = Array.FindIndex(m_buttons, hits.Include);
        if (index < 0) return null;
        m_task = taskOfButton[index];
        PressButton(index);
        PlaySfx(eSfx.OK);
        return index;
    }

    /// <summary>The button dips in height and brightness, and returns.</summary>
    protected void PressButton(int index)
    {
        if (m_buttons[index] is not { } button) return;
        button.Squash(PressedHeight);
        var color = button.ColorTween();
        color.SetColor(Color.White);
        foreach (var channel in (eColor[])[eColor.R, eColor.G, eColor.B])
        {
            color.SetAnimation(channel, NodeTweens.BackToOne, PressedBrightness, PressTime, 0, EASING_SPLINE, CALC_IN);
        }
    }

    protected override bool PausesAfter(int selection) => selection != NoSelection;

    protected override IEnumerator<Wait> ShadeScreen(bool dark, float time) =>
        dark ? MGUiManager.instance.ScreenDark(time) : MGUiManager.instance.ScreenBright(time);

    protected override void PlaySfx(eSfx effect) => MGSoundManager.instance.SfxPlay(effect);

    static Vector3 RowStart(int goals) => goals switch
    {
        1 => MGUiManager.NormaPos1,
        2 => MGUiManager.NormaPos2,
        3 => MGUiManager.NormaPos3,
        4 => MGUiManager.NormaPos4,
        _ => Vector3.Zero,
    };

    strNorma AddGoal(eItem kind, int count, Vector3 firstDigit)
    {
        var goal = new strNorma();
        goal.Init(Root);
        goal.m_id = m_norma.Count;
        var icon = MGUiManager.instance.GetDialogNormaTiles((int)kind).Clone(firstDigit + MGUiManager.DlgNormaOffset, Root);
        goal.SetIcon(icon.OnLayer(SortingLayers.Dialog, GoalIconOrder), (int)kind);
        goal.SetValue(count, -1);
        m_norma.Add(goal);
        return goal;
    }
}
