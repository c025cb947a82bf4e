namespace Quillmere.App.Puzzle;

/// <summary>Opens a game: the jingle and a banner, then the music.</summary>
public sealed class ShowNorma : Dialog
{
    const float HoldTime = 1.5f, PopTime = 0.4f, FadeTime = 0.3f;

    static readonly Template m_dialog = Tiles.Blank("StartBanner", SortingLayers.Dialog);

    Node dialogHolder = null!;

    public void Init()
    {
        Reset();
        SetRoot(m_dialog.Clone(ViewCenter, dialogHolder).WithGameSprite("start_banner")).ScaleTween().SetScale(0, 0, 1);
    }

    protected override void OnCreate() => dialogHolder = new Node("NormaDialog") { Position = ViewCenter };

    protected override IEnumerator<Wait> show()
    {
        MGSoundManager.instance.SfxPlay(eSfx.GAMESTART);
        Root.Grow(1, PopTime, EASING_BACK);
        Root.ColorTween().SetAnimation(eColor.A, 0, 0, FadeTime, HoldTime - FadeTime, EASING_LINEAR, CALC_IN);
        yield return Wait.Seconds(HoldTime);
        MGSoundManager.instance.BgmPlay();
    }
}
