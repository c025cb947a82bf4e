/*
 * Plays a two-picture announcement. Init clears the last showing and hangs the first picture one
 * design width left of the view's centre. The show then swings it in, swaps it for the second
 * picture with a burst and a sound, and pauses. The hand-over runs through m_task: the banner
 * writes SHUFFLE, and it swings out to the right only once it reads END there.
 */
namespace Quillmere.App.Puzzle;

/// <summary>Says that no move is left, sets SHUFFLE for its owner, and leaves when the owner sets END.</summary>
public sealed class ShowShuffle : Banner<eShuffleTask>
{
    const float ReadingTime = 0.5f;
    const float BurstTime = 0.5f, BurstAlpha = 0.5f, BurstSpin = 5760, BurstFirstScale = 2, BurstLastScale = 6;

    static readonly Vector2 m_textpos = new(0, -105), BurstOffset = new(140, 24);
    static readonly Template BurstTile = Tiles.BuiltIn("puzzle/burst", SortingLayers.Dialog, -1);

    protected override string HolderName => "ShuffleDialog";

    public void Init()
    {
        Reset();
        Build(ViewCenter.Offset(-CameraControll.DesignWidth, 0), "img_23_1", "img_23_2");
    }

    protected override IEnumerator<Wait> show()
    {
        yield return SwingTo(0);
        yield return Wait.Seconds(ReadingTime);

        Root.Destroy();
        Build(ViewCenter, "img_24_1", "img_24_2");
        Burst();
        PlaySfx(eSfx.SHUFFLE);
        // Overwrites any END that was set earlier, so the owner must see SHUFFLE before it
        // answers.
        m_task = eShuffleTask.SHUFFLE;
        yield return Wait.Until(() => m_task == eShuffleTask.END);
        yield return SwingTo(CameraControll.DesignWidth);
    }

    void Build(Vector3 position, string picture, string text)
    {
        Hang(Picture, position).WithGameCommonSprite(picture);
        AddLettered(Lettering, m_textpos, text);
    }

    void Burst()
    {
        // Alpha falls from 0.5 to 0 in the same half second in which the scale grows from 2 to 6.
        var burst = BurstTile.Clone(ViewCenter.Offset(BurstOffset));
        var color = burst.ColorTween();
        color.SetAlpha(BurstAlpha);
        color.Ease(eColor.A, 0, BurstTime);
        color.VanishDeath();
        burst.RotationTween().SetLoopAnimation(eRotation.Z, BurstSpin, 1);
        burst.ScaleTween().SetScale(BurstFirstScale, BurstFirstScale, 1);
        burst.Grow(BurstLastScale, BurstTime, EASING_CUBIC);
    }
}
