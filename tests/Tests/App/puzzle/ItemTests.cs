/*
 * Steps one piece through its move and flight routines and reads its position halfway and at the
 * end.
 */
using Quillmere.App.Puzzle;
using Quillmere.Platform;

namespace Quillmere.Tests.PuzzleTests;

public sealed class ItemTests : BoardTest
{
    readonly Item piece;

    public ItemTests() => piece = BoardTiles.Pieces[0].Clone(Vector3.Zero);

    [Fact]
    public void A_move_runs_evenly_to_its_end_and_a_second_one_is_ignored()
    {
        piece.Run(piece.Move(60, -120, 0, 0.5f));
        piece.Run(piece.Move(999, 999, 0, 0));

        Player.Step(15);
        Assert.Equal(new Vector3(30, -60, 0), piece.Node.Position);
        Player.Step(15);
        Assert.Equal((new Vector3(60, -120, 0), true), (piece.Node.Position, piece.IsRunning()));
        Player.Step();
        Assert.True(piece.IsStasis());
    }

    [Fact]
    public void A_flight_bends_towards_its_mid_point_and_ends_the_piece()
    {
        // Halfway along a curve from (0, 0) by the mid point (0, 0) to (100, 200), the end weighs
        // 0.5 × 0.5, which gives (25, 50); a straight flight would be at (50, 100).
        piece.SetMidPoint(0, 0);
        piece.Run(piece.Fly(100, 200, 0, 0.5f));

        Player.Step(15);
        Assert.Equal(new Vector3(25, 50, 0), piece.Node.Position);
        Player.Step(17);
        Assert.False(piece.IsAlive());
    }
}
