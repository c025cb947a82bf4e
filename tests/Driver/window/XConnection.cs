using System.Runtime.InteropServices;

namespace Quillmere.Driver;

/// <summary>A client of an X server that does the one thing for which a window manager would be needed.</summary>
sealed class XConnection(string display) : IDisposable
{
    const string Library = "libxcb.so.1";

    // The first word of the event: its type, and that its data are 32-bit values.
    const uint ClientMessage = 33 | 32 << 8;

    readonly nint connection = xcb_connect(display, 0);

    /// <summary>Sends what the close button of a title bar sends.</summary>
    public void AskToClose(uint window)
    {
        uint[] message = [ClientMessage, window, Atom("WM_PROTOCOLS"), Atom("WM_DELETE_WINDOW"), 0, 0, 0, 0];
        _ = xcb_send_event(connection, propagate: 0, window, eventMask: 0, message);
        _ = xcb_flush(connection);
    }

    public void Dispose() => xcb_disconnect(connection);

    uint Atom(string name)
    {
        const int AtomOffset = 8;
        nint reply = xcb_intern_atom_reply(connection, xcb_intern_atom(connection, onlyIfExists: 0, (ushort)name.Length, name), 0);
        uint atom = (uint)Marshal.ReadInt32(reply, AtomOffset);
        Marshal.FreeHGlobal(reply);
        return atom;
    }

    [DllImport(Library)]
    static extern nint xcb_connect(string display, nint screen);

    [DllImport(Library)]
    static extern uint xcb_intern_atom(nint connection, byte onlyIfExists, ushort length, string name);

    [DllImport(Library)]
    static extern nint xcb_intern_atom_reply(nint connection, uint request, nint error);

    [DllImport(Library)]
    static extern uint xcb_send_event(nint connection, byte propagate, uint window, uint eventMask, uint[] message);

    [DllImport(Library)]
    static extern int xcb_flush(nint connection);

    [DllImport(Library)]
    static extern void xcb_disconnect(nint connection);
}
