/*
 * Checks how text is split into lines, fitted to its box and turned into vertices. Most tests
 * build a label through CreateLabel at font size 20, where an ideograph is 20 wide, and read its
 * lines or sizes straight away; layout needs no step. The break rules are also asked directly,
 * character by character, and only the effect test steps the stage, because rebuilds belong to
 * frames.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.PlatformTests;

public sealed class TextTests : IDisposable
{
    readonly Stage stage = Stage.Empty();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The box of 101 holds five ideographs. Ten kana fill two lines, but a full stop in sixth
    /// place may not begin a line and takes "お" down with it, which makes three.
    /// </summary>
    [Theory]
    [InlineData(eLang.EN, "", 0)]
    [InlineData(eLang.EN, "one\n\ntwo", 3)]
    [InlineData(eLang.EN, "lantern lantern lantern", 3)]
    [InlineData(eLang.JP, "あいうえおかきくけこ", 2)]
    [InlineData(eLang.JP, "あいうえお。かきくけ", 3)]
    [InlineData(eLang.KO, "안녕하세 안녕하세 안녕", 3)]
    public void Lines_break_by_the_rules_of_the_language(eLang language, string text, int lines) =>
        Assert.Equal(lines, CreateLabel(language, text, new(101, 500)).LineCount);

    // "|" marks each place where a line may end.
    [Theory]
    [InlineData("open |at |2031-01-02 |11:00:00.")]
    [InlineData("again |at |30/12/2026 |01:30:53.")]
    [InlineData("again |at |12/30/2026 |1:30:53 |AM.")]
    [InlineData("bis |09.03.2026 |12:00:00 |Uhr.")]
    [InlineData("メ|ン|テ|ナ|ン|ス|は|2026/12/30 |1:30:53|ご|ろ|に|終|了|し|ま|す。")]
    [InlineData("第|２０２６／１２／３０|日|の|１０：３０|ま|で")]
    [InlineData("1,000 |keys, |3.5 |rubies, |-5 |gold, |chapter |1/3, |１，０００|円")]
    [InlineData("well-|known |and/|or |yes—|no |peut-|être |Lese-|Ecke")]
    [InlineData("Où |vous |installez-vous ?")]
    [InlineData("Libérez-la |avec |une |pièce |spéciale.")]
    [InlineData("Asseyez-vous |au |sec, |dit-il. |Va-t-en, |va-t’en, |donne-le-moi, |allons-y, |INSTALLEZ-VOUS !")]
    public void Lines_never_end_inside_a_number_a_date_a_time_or_a_verb_and_its_pronoun(string marked)
    {
        // The rules work on whole code points, so a character outside the basic plane counts as
        // one place and not two.
        int[] text = [.. marked.Replace("|", "").EnumerateRunes().Select(rune => rune.Value)];
        var found = new System.Text.StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            // Asked for index 0 as well; a break allowed there would put a mark in front and fail
            // the comparison.
            if (LineBreaking.MayBreakBefore(text, i)) found.Append('|');
            found.Append(char.ConvertFromUtf32(text[i]));
        }

        Assert.Equal(marked, found.ToString());
    }

    // The box is so many ideographs wide; "/" stands between lines.
    [Theory]
    [InlineData(eLang.ZH, "鐘繩的末端漂在水上，伸手可及。她刻意不去看它。", 11, false, "鐘繩的末端漂在水上，伸/手可及。她刻意不去/看它。")]
    [InlineData(eLang.ZH, "一二三四五六\n她刻意不去看它。", 7, true, "一二三四五六/她刻意不去/看它。")]
    [InlineData(eLang.JP, "鍵とルビーはすべて残ります。\nまた明日会おう。", 6, false, "鍵とルビーは/すべて残り/ます。/また明日会/おう。")]
    [InlineData(eLang.ZH, "看它。", 2, false, "看/它。")]
    public void A_paragraph_does_not_end_on_one_ideograph_alone(
        eLang language, string text, int width, bool balanced, string lines)
    {
        // One unit more than the ideographs need, so that an exactly full line still fits.
        var label = CreateLabel(language, text, new(width * 20 + 1, 500));
        label.Balanced = balanced;

        // In the first row the second line has room for "看" as its tenth character, but that would
        // leave "它。" alone, so "看" moves down too. In the last row the box holds only two
        // characters and the rule gives way.
        Assert.Equal(lines, string.Join('/', label.Lines));
    }

    [Fact]
    public void Best_fit_shrinks_rather_than_cut_a_word_or_overflow()
    {
        var label = CreateLabel(eLang.DE, "Benachrichtigungen erlauben", new(150, 60));
        Assert.True(label.Overflows);

        label.BestFit = true;

        // The long word alone is too wide at size 20. Shrinking stops at the size where each of
        // the two words fits on a line of its own.
        Assert.Equal((false, 2), (label.Overflows, label.LineCount));
        Assert.InRange(label.FittedFontSize, 14, 17);
    }

    [Fact]
    public void Balanced_lines_keep_their_number_but_leave_no_word_alone_also_in_a_copy()
    {
        var label = CreateLabel(eLang.EN, "Letters from the Salt Tower 1/3", new(240, 60));
        // Taken before balancing, as the width to compare with: the widest line must become
        // clearly narrower without a third line being added.
        float greedy = label.PreferredSize.X;
        Assert.Equal(2, label.LineCount);

        label.Balanced = true;

        Assert.Equal(2, label.LineCount);
        Assert.InRange(label.PreferredSize.X, greedy / 2, greedy * 0.8f);
        // The copy has to carry the balancing along, or it would measure the greedy width again.
        Assert.Equal(label.PreferredSize, label.Node.Duplicate().Get<Label>().PreferredSize);
    }

    /// <summary>
    /// Two lines at size 20 must be 48 to 56 high, which is 1.2 to 1.4 times the font size for
    /// each.
    /// </summary>
    [Fact]
    public void Japanese_lines_do_not_overlap_at_their_spacing() =>
        Assert.InRange(CreateLabel(eLang.JP, "一\n二", new(100, 100)).PreferredSize.Y, 20 * 2.4f, 20 * 2.8f);

    [Fact]
    public void An_effect_gets_six_vertices_a_character_once_for_each_rebuild()
    {
        var label = CreateLabel(eLang.EN, "a b", new(100, 100));
        var effect = label.Node.Add<Recorder>();

        // Three characters, the space included, make 18 vertices. Three steps bring only one
        // rebuild, and without the request below the next three would bring none.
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

    /// <summary>
    /// Notes only the length, since a span cannot be kept after the call.
    /// </summary>
    sealed class Recorder : Component, ITextEffect
    {
        public List<int> Counts { get; } = [];

        public void ModifyMesh(Span<TextVertex> vertices) => Counts.Add(vertices.Length);
    }
}
