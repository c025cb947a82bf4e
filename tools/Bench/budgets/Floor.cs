/*
 * Builds a draw list of full-screen layers once, then draws and presents it over and over with a
 * renderer of its own on the given window, and returns the median time. Callers multiply the
 * result by a factor to get a budget that suits the machine they run on.
 */
using System.Diagnostics;
using System.Numerics;
using Quillmere.Desktop;
using Quillmere.Platform;

namespace Quillmere.Bench;

/// <summary>The time to draw and present four blended full-screen layers, against which frame times are judged.</summary>
internal static class Floor
{
    const int Layers = 4, Frames = 120;

    /// <returns>The median, in milliseconds, of frames that come at the app's pace.</returns>
    public static double Measure(GameWindow window)
    {
        var screen = new Rect(0, 0, window.PixelSize.Width, window.PixelSize.Height);
        var list = LayersOver(screen);
        using var renderer = new Renderer(window.Gl);
        List<double> times = [];
        while (times.Count < Frames)
        {
            long began = Stopwatch.GetTimestamp();
            renderer.DrawScreen(list, screen);
            window.Present();
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            // Comes after the time is noted, so the sleep sets the pace without being measured.
            FrameMeter.RestAfter(began);
        }

        return times.Percentile(50);
    }

    static DrawList LayersOver(Rect screen)
    {
        // Two triangles that share the diagonal, in texture coordinates from 0 to 1. Multiplied by
        // the screen's size they also give the positions.
        Vector2[] corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];
        // Four bytes a pixel. The fixed seed gives the same picture in every run.
        byte[] noise = new byte[(int)(screen.Width * screen.Height) * 4];
        new Random(1).NextBytes(noise);
        var list = new DrawList();
        for (int layer = 0; layer < Layers; layer++)
        {
            var texture = Texture.Create((int)screen.Width, (int)screen.Height);
            texture.SetArgbPixels(noise);
            // Added before its vertices, while the count is still the index of the first of them:
            // 0, 6, 12 and 18.
            list.Batches.Add(new DrawBatch(texture, null, Blending.Alpha, Rect.Unit, list.Vertices.Count, corners.Length));
            list.Vertices.AddRange(corners.Select(uv => new Vertex(new Vector3(uv * screen.Size, 0), uv, Color.White)));
        }

        list.Passes.Add(new DrawPass(Target: null, Rect.Unit, screen, Background: null, FirstBatch: 0, Layers));
        return list;
    }
}
