/*
 * Slides a picture with a title and a text down from above its resting place, holds it there and
 * slides it back up. OnCreate puts the node at HiddenY and starts Pass, which runs this whole life
 * and destroys the node at its end; a press ends it early by destroying the node itself.
 */
namespace Quillmere.Desktop;

/// <summary>A notification at the top of the window. It leaves by itself, or on a click, which opens its link.</summary>
public sealed class Toast(string title, string body, string? link) : Overlay
{
    const float Height = 150, RestY = 555, HiddenY = 730, SlideTime = 0.3f, ShowTime = 6, TextX = 56;
    const int LongestTitle = 60, LongestBody = 160;

    protected override Rect? TouchArea =>
        new(0, (CameraControll.DesignHeight - Height) / 2 + RestY, CameraControll.DesignWidth, Height);

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Position = new Vector3(0, HiddenY, 0);
        AddPicture("device/toast");
        AddText(Shortened(title, LongestTitle), Style(height: 38, fontSize: 27), TextX, 36);
        AddText(Shortened(body, LongestBody), Style(height: 68, fontSize: 23), TextX, -18);
        Run(Pass());
    }

    protected override void OnPress(List<HitBox> hits)
    {
        World.Device.OpenLink(link);
        Node.Destroy();
    }

    static TextStyle Style(float height, float fontSize) =>
        TextStyle.Centred(new(530, height), fontSize, TextStyle.Ink) with { Alignment = TextAlignment.UpperLeft };

    /// <summary>
    /// Cuts by runes, so that a surrogate pair is not split in two.
    /// </summary>
    static string Shortened(string text, int longest) =>
        text.Length <= longest ? text : string.Concat(text.EnumerateRunes().Take(longest)) + "…";

    IEnumerator<Wait> Pass()
    {
        Node.PositionTween().Ease(ePosition.Y, RestY, SlideTime, eEasingType.EASING_CUBIC, eEasingCalc.CALC_OUT);
        // The wait covers the slide in as well, so the toast rests for 5.7 of the 6 seconds.
        yield return Wait.Seconds(ShowTime);
        Node.PositionTween().Ease(ePosition.Y, HiddenY, SlideTime, eEasingType.EASING_CUBIC);
        yield return Wait.Seconds(SlideTime);
        Node.Destroy();
    }
}
