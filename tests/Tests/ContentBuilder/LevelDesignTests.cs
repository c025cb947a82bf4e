/*
 * Builds single levels from small design files and checks the board, the goals and the reasons for
 * refusing a design. Make writes the four source files into a temporary folder, replacing those of
 * an earlier call, and returns the one level they describe.
 */
using Quillmere.ContentBuilder;

namespace Quillmere.Tests.ContentBuilderTests;

public sealed class LevelDesignTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_design_always_gives_the_same_level_and_asks_for_the_panels_that_can_be_lit()
    {
        var level = Make("10001 block marks 5 panels 20", marks: "oXicB");

        // The word "panels" is replaced by a count taken from the board, here 34, while the
        // written 20 is kept as it is.
        Assert.Equal([34, 20, 0, 0, 0, 0, 0], level.Goals);
        Assert.Equal(new Cell(Panel.Ice, Piece: 10), level.Board[4, 1]);
        Assert.Equal(level.ToBytes(), Make("10001 block marks 5 panels 20", marks: "oXicB").ToBytes());
    }

    /// <summary>
    /// Counted from 0, "..XXX" puts marks in columns 2 to 4 of row 1; the refused cell, column 3 of
    /// row 2, lies under the middle one. "panels 1 2 3 4" makes five goals, and 10002 has no line
    /// in moves.txt.
    /// </summary>
    [Theory]
    [InlineData("10001 block marks 5 20", "..XXX", "no piece can fall into column 3, row 2")]
    [InlineData("10001 block marks 5 20", "o", "no goal to light")]
    [InlineData("10001 block marks 5 20", "?", "unknown letter")]
    [InlineData("10001 block - 5 panels 1 2 3 4", "", "more than 4 goals")]
    [InlineData("10001 block - 3 20", "", "from 4 to 6")]
    [InlineData("10001 blob - 5 20", "", "no shape")]
    [InlineData("10002 block - 5 20", "", "no move limit")]
    public void A_design_that_could_not_be_played_fails_the_build(string design, string marks, string problem) =>
        Assert.Contains(problem, Assert.Throws<ContentException>(() => Make(design, marks)).Message);

    /// <summary>The shape "block" is four full rows; the pattern "marks" lies on the second.</summary>
    Level Make(string design, string marks)
    {
        void Write(string file, IEnumerable<string> lines) => File.WriteAllLines(Path.Combine(folder.Path, file), lines);
        IEnumerable<string> Rows(char letter, int count) => Enumerable.Repeat(new string(letter, LevelBoard.Width), count);

        // Shape and pattern both have eleven rows: 4 + 7 here, 1 + 1 + 9 below.
        Write("shapes.txt", ["block", .. Rows('#', 4), .. Rows('.', 7)]);
        Write("patterns.txt", ["marks", .. Rows('.', 1), marks.PadRight(LevelBoard.Width, '.'), .. Rows('.', 9)]);
        Write("levels.txt", [design]);
        Write("moves.txt", ["10001 20"]);
        return new LevelDesigns(folder.Path).MakeAll().Single();
    }
}
