/*
 * Checks drawing by its results: pixels of a screenshot, the fingerprint of the draw list, and the
 * bytes of decoded textures. Square makes a tinted sprite on the stage for the first two tests,
 * while the decoding tests build textures directly with their own queue. Loader functions that
 * count or block let a test see how many pictures decode at once.
 */
using Quillmere.App;
using Quillmere.Platform;
using SkiaSharp;

namespace Quillmere.Tests.PlatformTests;

public sealed class DrawingTests : IDisposable
{
    readonly Stage stage = Stage.Empty();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_depth_and_blend()
    {
        Square(Color.White, SortingLayers.Top, order: 0, x: 100).Tint = Color.Black with { A = 0.5f };
        // Red and green tie on layer and order, so only depth can put red in front, even though
        // green is made later. Blue has the highest order but a lower layer, which decides first.
        Square(new Color(1, 0, 0), SortingLayers.Center, order: 1, x: 0, z: -1);
        Square(new Color(0, 1, 0), SortingLayers.Center, order: 1, x: 0);
        Square(new Color(0, 0, 1), SortingLayers.Back, order: 50, x: 0);

        var shot = stage.Screenshot();

        Assert.Equal(new Rgba(255, 0, 0, 255), shot[300, 640]);
        // Half-transparent black over red leaves 255 × 0.5 = 127.5, give or take rounding.
        Assert.InRange(shot[420, 640].R, 126, 129);
        Assert.Equal(new Rgba(0, 0, 0, 255), shot[10, 10]);
    }

    [Fact]
    public void The_fingerprint_changes_with_the_picture_only()
    {
        var square = Square(Color.White, SortingLayers.Center, 0, 0);
        // At x = 5000 the square is outside the picture, so moving it must not change the
        // fingerprint.
        var unseen = Square(Color.White, SortingLayers.Center, 0, x: 5000);
        stage.World.DrawList = new DrawList();
        ulong first = Fingerprint();

        unseen.Node.Position += Vector3.UnitY;
        Assert.Equal(first, Fingerprint());

        square.Sprite!.Texture.SetArgbPixels([255, 0, 0, 0]);
        Assert.NotEqual(first, Fingerprint());

        ulong Fingerprint()
        {
            stage.Step();
            return stage.World.DrawList.Fingerprint();
        }
    }

    [Fact]
    public void Pictures_found_together_decode_a_few_at_a_time_and_one_drawn_meanwhile_need_not_wait_its_turn()
    {
        const int Count = 12, Drawn = Count - 1;
        using var bitmap = new SKBitmap(2, 2);
        bitmap.Erase(SKColors.Teal);
        byte[] png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        using var held = new ManualResetEventSlim();
        int reading = 0;
        var queue = new DecodingQueue();
        var pictures = Enumerable.Range(0, Count).Select(i => Texture.FromFileLater(2, 2, () =>
        {
            Interlocked.Increment(ref reading);
            // Every loader but the last blocks until held is set, so a started decode keeps its
            // place in the queue.
            if (i != Drawn) held.Wait();
            return png;
        }, queue)).ToList();

        byte[] teal = [0, 128, 128, 255];
        pictures.ForEach(picture => picture.Prefetch());
        // This picture was prefetched last, behind blocked ones; if reading it had to wait for its
        // turn, the test would hang here.
        Assert.Equal(teal, pictures[Drawn].ReadPixels()!.Bytes[..4].ToArray());
        Assert.True(
            SpinWait.SpinUntil(() => Volatile.Read(ref reading) >= 5, TimeSpan.FromSeconds(5)),
            $"Only {Volatile.Read(ref reading)} pictures began to decode, not the first four and the one drawn.");

        // Every decode but the drawn one is held, so none frees a place; a sixth that the queue began may still be on its way
        // to a thread.
        Assert.False(
            SpinWait.SpinUntil(() => Volatile.Read(ref reading) > 5, TimeSpan.FromSeconds(1)),
            $"{Volatile.Read(ref reading)} pictures decoded at once, not the first four and the one drawn.");

        held.Set();
        Assert.All(pictures[..^1], picture => Assert.Equal(teal, picture.ReadPixels()!.Bytes[..4].ToArray()));
    }

    [Fact]
    public void A_picture_read_again_after_its_rows_were_freed_is_decoded_again_with_its_smaller_copies()
    {
        using var bitmap = new SKBitmap(8, 4);
        bitmap.Erase(SKColors.Teal);
        byte[] png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var picture = Texture.FromFileLater(width: 2, height: 1, () => png, new DecodingQueue());

        var first = picture.ReadPixels()!;
        // Each level halves the width of the 8 × 4 file, not of the declared 2 × 1: 4, 2, 1.
        Assert.Equal([4, 2, 1], first.Mipmaps!.Select(level => level.Width));
        first.Dispose();
        Assert.True(first.Bytes.IsEmpty && first.Mipmaps!.All(level => level.Bytes.IsEmpty));

        var second = picture.ReadPixels()!;
        Assert.Equal((8, 4, 8 * 4 * 4), (second.Width, second.Height, second.Bytes.Length));
        Assert.Equal([0, 128, 128, 255], second.Mipmaps![^1].Bytes[^4..].ToArray());
        second.Dispose();
    }

    static SpriteView Square(Color color, string layer, int order, float x, float z = 0)
    {
        // The texture is one opaque white pixel, so the tint alone sets the colour, and the node's
        // scale enlarges it to a visible square.
        var texture = Texture.Create(1, 1);
        texture.SetArgbPixels([255, 255, 255, 255]);
        return new Node("Square") { Position = new(x, 0, z), LocalScale = new(200, 200, 1) }
            .Add(new SpriteView { Sprite = new Sprite(texture), Tint = color, SortingLayer = layer, SortingOrder = order });
    }
}
