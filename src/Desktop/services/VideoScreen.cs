/*
 * Shows a countdown that TestVideo waits for before it destroys the node; a press only calls the
 * callback, and the countdown goes on.
 */
using System.Globalization;

namespace Quillmere.Desktop;

/// <summary>What stands in for an advertisement: a marked picture that counts down.</summary>
public sealed class VideoScreen(Action clicked) : Overlay
{
    const int Seconds = 4;
    const float CountY = -270;

    protected override Rect? TouchArea => null;

    public IEnumerator<Wait> Play()
    {
        AddPicture("start/backdrop");
        AddPicture("shell/darken");
        AddLettered("device/video");
        var count = AddText("", TextStyle.Centred(new(80, 64), 44, Color.White), 0, CountY);
        // Shows 4, 3, 2 and 1 for a second each, and ends without a 0.
        for (int left = Seconds; left > 0; left--)
        {
            count.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1);
        }
    }

    protected override void OnPress(List<HitBox> hits) => clicked();
}
