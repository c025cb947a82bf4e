/*
 * Checks how BreakEvenly divides a shelf caption that is too wide for one line of its label, and
 * that it leaves other captions alone.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.AppTests;

public sealed class ShelfCaptionTests : IDisposable
{
    readonly Stage stage = Stage.Empty();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(eLang.JP, "塩の塔からの手紙 第1章／全3章", "塩の塔からの手紙\n第1章／全3章", 2)]
    [InlineData(eLang.EN, "Letters from the Salt Tower 1/3", "Letters from the\nSalt Tower 1/3", 2)]
    [InlineData(eLang.EN, "The Lantern Ferry 1/3", "The Lantern Ferry 1/3", 1)]
    [InlineData(eLang.JP, "塩の塔からの手紙第一章から全三章まで", "塩の塔からの手紙第一章から全三章まで", 2)]
    public void A_caption_of_two_lines_breaks_at_the_space_that_halves_it(eLang language, string text, string shown, int lines)
    {
        var caption = new Node("Caption").Add(new Label { Text = text, Size = new(230, 50), FontSize = 18 });
        caption.UseFontOf(language);

        // The break replaces a space: "Letters from the" has 16 characters, "Salt Tower 1/3" 14.
        // Without a space the text stays as it was, and the label still wraps it.
        S03Manager.BreakEvenly(caption);
        caption.Balanced = true;

        Assert.Equal(shown, caption.Text);
        Assert.Equal(lines, caption.LineCount);
    }
}
