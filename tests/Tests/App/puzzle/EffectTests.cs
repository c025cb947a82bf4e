/*
 * Checks the visual side of the puzzle board: shards of broken covers, the clean-up of effects,
 * the frame around the cells, and the particle and texture-sheet components. The board tests write
 * a small layout with Deal, strike a cell with Hit and look at the nodes that result. The last
 * test needs no board and steps a hand-built node frame by frame.
 */
using Quillmere.App;
using Quillmere.App.Puzzle;
using Quillmere.Platform;

namespace Quillmere.Tests.PuzzleTests;

public sealed class EffectTests : BoardTest
{
    [Theory]
    [InlineData("i", "mask_1_", 12)]
    [InlineData("c", "mask_3_", 13)]
    public void A_broken_cover_scatters_its_numbered_shards(string cover, string prefix, int count)
    {
        Deal("1", cover);

        Table.Hit(0, 0);

        var shown = Player.FindAll("shard").Select(shard => shard.Get<SpriteView>().Sprite?.Name);
        // Numbering starts at 2, so 12 shards run from mask_1_2 to mask_1_13. The order counts as
        // well, since whole sequences are compared.
        Assert.Equal(Enumerable.Range(2, count).Select(number => prefix + number), shown);
    }

    [Fact]
    public void Every_effect_removes_itself()
    {
        Deal("hlbp/1231/2312", "/icI");

        Table.Hit(0, 0);
        Table.Settle();
        // Settling covers the board alone; effects may outlast it and get another 1.5 seconds to
        // vanish.
        Player.Wait(1.5f);

        Assert.DoesNotContain(Player.World.FindAll<SpriteView>(), view => view.SortingLayer == SortingLayers.FrontEffects);
    }

    /// <summary>
    /// The cell looked at is (1, 1). A neighbour at its side gives a strip, two that meet at a
    /// corner add an inner corner and shorten their strips, and one that touches just diagonally
    /// gives an outer corner.
    /// </summary>
    [Theory]
    [InlineData("123/4.5/231", "inner inner inner inner strip_shortest strip_shortest strip_shortest strip_shortest")]
    [InlineData("12/3", "inner strip_short strip_short")]
    [InlineData(".1", "strip")]
    [InlineData("1", "outer")]
    [InlineData("././12", "outer strip")]
    public void An_unused_cell_frames_the_cells_that_touch_it(string pieces, string parts)
    {
        Deal(pieces);

        var inCell = Board.m_edges
            .Where(edge => (BoardManager.GetPanelX(edge.Position.X), BoardManager.GetPanelY(edge.Position.Y)) == (1, 1));

        // Cuts the names down to the part that varies, which the ordinal sort then puts in a fixed
        // order.
        var names = inCell.Select(edge => edge.Name["mere_".Length..^"(Clone)".Length]);
        Assert.Equal(parts, string.Join(' ', names.Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void A_mesh_particle_drifts_fades_and_runs_through_its_sheet_until_its_life_is_over()
    {
        var node = new Node("petal");
        var material = node.Add(new MeshView { Material = new Material() }).Material!;
        node.Add<Body3D>();
        var (particle, sheet) = (node.Add<ParticleControll>(), node.Add<UvControll>());
        particle.Init(node);
        particle.SetVector(60, 0, 0);
        // Without a life the particle must stay where it is, although its speed is already set.
        Player.Step(10);
        Assert.Equal(Vector3.Zero, node.Position);

        particle.SetLife(1, fading: true);
        sheet.Init(node);
        sheet.SetSlice(8, 1);
        sheet.SetSpeed(0.6f);
        Player.Step(30);

        // Thirty steps are half a second: 60 units a second give 30, and half the life leaves half
        // the opacity. At 0.6 sheets a second, 0.6 * 0.5 * 8 = 2.4 puts the sheet on slice 2 of 8.
        Assert.Equal(30, node.Position.X, 0.01);
        Assert.Equal(0.5, material.Color.A, 0.01);
        Assert.Equal(new Vector4(2 / 8f, 0, 0, 0), material.Vectors[Material.OffsetName]);
        // Makes 61 steps in all, just beyond the life of one second.
        Player.Step(31);
        Assert.False(node.IsAlive());
    }
}
