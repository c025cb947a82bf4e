using System.Globalization;

namespace Quillmere.Driver;

/// <summary>An X server without a monitor (Xvfb), with a mouse and a keyboard (xdotool) and pixels that can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    const int BytesPerPixel = 4;

    readonly TemporaryFolder folder = new();
    readonly ChildProcess server;
    readonly XConnection connection;
    readonly FileStream pixels;

    public VirtualDisplay(WindowSize size)
    {
        Size = size;

        // The server ends with its last client, and so never outlives this process and its connection.
        // Its desktop is chequered, so that even a black or white window shows.
        string[] screen = ["-screen", "0", $"{size.Width}x{size.Height}x24", "-fbdir", folder.Path, "-retro", "-nocursor"];
        server = new ChildProcess("Xvfb", ["-displayfd", "1", "-terminate", .. screen]);
        Name = ":" + server.ReadLine();
        connection = new XConnection(Name);
        pixels = new FileStream(Path.Combine(folder.Path, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
    }

    public string Name { get; }

    public WindowSize Size { get; }

    /// <summary>Puts a program on this display, with software rendering and no input method or sound device.</summary>
    public Dictionary<string, string?> Environment => new()
    {
        ["DISPLAY"] = Name,
        ["SDL_VIDEO_DRIVER"] = "x11",
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["LIBGL_ALWAYS_SOFTWARE"] = "1",
        ["XMODIFIERS"] = "@im=none",
    };

    /// <summary>Runs xdotool commands.</summary>
    public void Do(params object[] commands)
    {
        using var tool = Xdotool(commands);
        if (tool.WaitForExit() != 0) throw tool.Failure("failed");
    }

    /// <summary>Waits until a window with that title is shown.</summary>
    public uint FindWindow(string title)
    {
        using var tool = Xdotool("search", "--sync", "--onlyvisible", "--name", title);
        return uint.Parse(tool.ReadLine(), CultureInfo.InvariantCulture);
    }

    public void AskToClose(uint window) => connection.AskToClose(window);

    /// <summary>What is shown in the top left corner of the display.</summary>
    public Screenshot Photograph(WindowSize corner)
    {
        int rowLength = corner.Width * BytesPerPixel;
        byte[] rows = new byte[rowLength * corner.Height];
        for (int y = 0; y < corner.Height; y++)
        {
            ReadPixels(y * Size.Width, rows.AsSpan((corner.Height - 1 - y) * rowLength, rowLength));
        }

        return new Screenshot(corner, rows);
    }

    public void Dispose()
    {
        pixels.Dispose();
        connection.Dispose();
        server.Terminate();
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }

    ChildProcess Xdotool(params object[] commands) => new("xdotool", commands.Select(word => $"{word}"), Environment);

    /// <summary>The file ends with the screen's pixels, blue first; they are turned into RGBA.</summary>
    void ReadPixels(int first, Span<byte> into)
    {
        RandomAccess.Read(pixels.SafeFileHandle, into, pixels.Length - (Size.Width * Size.Height - first) * BytesPerPixel);
        for (int at = 0; at < into.Length; at += BytesPerPixel) (into[at], into[at + 2]) = (into[at + 2], into[at]);
    }
}
