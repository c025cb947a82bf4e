/*
 * Fades a band in and out behind the chapter's title. Open starts the fade and holds the text
 * unseen, Reveal starts the text, and Close empties it at once while the band fades over the
 * following steps.
 */
namespace Quillmere.StoryEngine;

/// <summary>The band that names the chapter as it begins.</summary>
sealed class TitleCard(Host host, Typography typography, PictureShelf pictures)
{
    const float FadeTime = 0.4f;

    readonly TextBox title = new(host, typography, Layout.ChapterTitle, Layout.TitleCardAt, Palette.Parchment, letterSpacing: 2);
    readonly Picture band = pictures.Interface(InterfacePictures.TitleCard);
    readonly Glide presence = new();

    public bool AtRest => presence.AtRest;
    public bool IsFinished => title.IsFinished;

    public void Open(string text)
    {
        presence.To(1, FadeTime);
        // The title appears at half the pace of a message: 0.03 seconds a character where the
        // typography gives 0.015.
        title.Prepare(text, 2 * typography.CharacterTime);
    }

    public void Reveal() => title.Reveal();

    public void Close()
    {
        presence.To(0, FadeTime);
        title.Show("");
    }

    public void Step(float seconds) => presence.Step(seconds);

    public void Paint(Painter painter) => painter.Paint(band, Layout.TitleCardAt, presence.Value);

    public void Release() => title.Release();
}
