namespace Quillmere.App;

/// <summary>Picture pages that stand side by side and turn with a swipe. A touch beside them closes the help.</summary>
public abstract class PagedHelp : Dialog<PagedHelp.eTask>
{
    const int Outside = 0, Rightwards = 1, Leftwards = 2;
    const float PageHeight = 885, PageStep = 720, TurnTime = 0.3f;

    /// <summary>The square of the shortest swipe, in screen pixels.</summary>
    const float SwipeThreshold = 32;

    static readonly Vector2 PictureOffset = new(0, -409);
    static readonly Slide Swing = new(ePosition.Y, 0.75f, (EASING_BACK, CALC_INOUT), (EASING_BACK, CALC_INOUT));
    static readonly Template[] pageTemplates = [Tiles.Blank("HelpPage", SortingLayers.Dialog, 2)];

    Vector2? touchBegin;
    int swipe;

    public enum eTask { WAIT, SHOW, SLIDE, CLOSE, END, MAX }

    /// <summary>The page in view, from 0.</summary>
    public int m_page { get; private set; }

    protected abstract IReadOnlyList<string> help_img { get; }

    int m_pageMax => help_img.Count;

    /// <summary>Whether the help can open over another dialog, and so needs a mask and orders of its own.</summary>
    protected abstract bool IsPopup { get; }

    protected override Slide Slide => Swing;

    protected override float RestOffset => 419;

    protected override int OutsideSelection => Outside;

    protected override IReadOnlyList<Template> FrameTiles => MGUiManager.dialogTiles;

    public void Init()
    {
        Reset();
        m_page = 0;
        (int? frameOrder, int? pictureOrder) = IsPopup ? (PopupOrder.Frame, PopupOrder.Label) : default((int?, int?));
        BuildFrame(BelowView, PageHeight, frameOrder);
        if (IsPopup) AddMask();

        // The first page's frame carries all the others.
        for (int page = 0; page < m_pageMax; page++)
        {
            var place = new Vector2(page * PageStep, 0);
            if (page > 0) m_dlgLayout.Calc([.. FrameTiles.Take(3).Select(tile => Add(tile, place, frameOrder))], PageHeight);
            Add(pageTemplates[0], place + PictureOffset, pictureOrder).WithGameSprite(help_img[page]);
        }
    }

    protected override IEnumerator<Wait> show()
    {
        PlaySfx(eSfx.DIALOG);
        yield return Run(base.show());
        m_task = eTask.END;
    }

    protected override int SelectButton()
    {
        swipe = SwipeCheck();
        if (swipe == Outside) return SelectOutside();
        if ((swipe == Leftwards && m_page < m_pageMax - 1) || (swipe == Rightwards && m_page > 0)) m_task = eTask.SLIDE;
        return NoSelection;
    }

    protected override IEnumerator<Wait>? ExtraTask() => m_task == eTask.SLIDE ? Turn(swipe == Leftwards ? +1 : -1) : null;

    protected override IEnumerator<Wait> ShadeScreen(bool dark, float time) =>
        dark ? MGUiManager.instance.ScreenDark(time) : MGUiManager.instance.ScreenBright(time);

    protected override void PlaySfx(eSfx effect) => MGSoundManager.instance.SfxPlay(effect);

    int SwipeCheck()
    {
        switch (World.Input.FirstTouch)
        {
            case { Phase: TouchPhase.Began } touch:
                if (!World.Input.HitsUnder(touch).IncludeAnyWithin(Root)) return Outside;
                touchBegin = touch.Position;
                return NoSelection;

            case { Phase: TouchPhase.Ended } touch when touchBegin is { } begin:
                // Forgotten at once: a touch that came down while the pages moved must not be measured from it.
                touchBegin = null;
                var drag = touch.Position - begin;
                if (drag.X * drag.X < SwipeThreshold || MathF.Abs(drag.X) <= MathF.Abs(drag.Y)) return NoSelection;
                return drag.X < 0 ? Leftwards : Rightwards;

            default:
                return NoSelection;
        }
    }

    IEnumerator<Wait> Turn(int pages)
    {
        m_posanm.Ease(ePosition.X, Root.Position.X - pages * PageStep, TurnTime, EASING_CUBIC, CALC_INOUT);
        PlaySfx(eSfx.DIALOG);
        yield return Wait.Until(m_posanm.IsStasis);
        m_page += pages;
        m_task = eTask.SHOW;
    }
}
