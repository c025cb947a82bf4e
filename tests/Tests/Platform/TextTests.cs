using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.PlatformTests;

public sealed class TextTests : IDisposable
{
    readonly Stage stage = Stage.Empty();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(eLang.EN, "", 0)]
    [InlineData(eLang.EN, "one\n\ntwo", 3)]
    [InlineData(eLang.EN, "lantern lantern lantern", 3)]
    [InlineData(eLang.JP, "あいうえおかきくけこ", 2)]
    [InlineData(eLang.JP, "あいうえお。かきくけ", 3)]
    [InlineData(eLang.KO, "안녕하세 안녕하세 안녕", 3)]
    public void Lines_break_by_the_rules_of_the_language(eLang language, string text, int lines) =>
        Assert.Equal(lines, CreateLabel(language, text, new(101, 500)).LineCount);

    [Fact]
    public void Best_fit_shrinks_rather_than_cut_a_word_or_overflow()
    {
        var label = CreateLabel(eLang.DE, "Benachrichtigungen erlauben", new(150, 60));
        Assert.True(label.Overflows);

        label.BestFit = true;

        Assert.Equal((false, 2), (label.Overflows, label.LineCount));
        Assert.InRange(label.FittedFontSize, 14, 17);
    }

    [Fact]
    public void Balanced_lines_keep_their_number_but_leave_no_word_alone_also_in_a_copy()
    {
        var label = CreateLabel(eLang.EN, "Letters from the Salt Tower 1/3", new(240, 60));
        float greedy = label.PreferredSize.X;
        Assert.Equal(2, label.LineCount);

        label.Balanced = true;

        Assert.Equal(2, label.LineCount);
        Assert.InRange(label.PreferredSize.X, greedy / 2, greedy * 0.8f);
        Assert.Equal(label.PreferredSize, label.Node.Duplicate().Get<Label>().PreferredSize);
    }

    [Fact]
    public void Japanese_lines_do_not_overlap_at_their_spacing() =>
        Assert.InRange(CreateLabel(eLang.JP, "一\n二", new(100, 100)).PreferredSize.Y, 20 * 2.4f, 20 * 2.8f);

    [Fact]
    public void An_effect_gets_six_vertices_a_character_once_for_each_rebuild()
    {
        var label = CreateLabel(eLang.EN, "a b", new(100, 100));
        var effect = label.Node.Add<Recorder>();

        stage.Step(3);
        label.RequestRebuild();
        stage.Step(3);

        Assert.Equal([18, 18], effect.Counts);
    }

    static Label CreateLabel(eLang language, string text, Vector2 box)
    {
        var label = new Node("Text").Add(new Label { Text = text, Size = box, FontSize = 20 });
        label.UseFontOf(language);
        return label;
    }

    sealed class Recorder : Component, ITextEffect
    {
        public List<int> Counts { get; } = [];

        public void ModifyMesh(Span<TextVertex> vertices) => Counts.Add(vertices.Length);
    }
}
