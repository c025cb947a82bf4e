using SDL;
using static SDL.SDL3;
using GL = Silk.NET.OpenGL.GL;

namespace Quillmere.Desktop;

/// <summary>The native window with its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    // The share of the display's height that a window takes by default; the rest is left for its title bar.
    const float DisplayShare = 0.92f;

    readonly SDL_GLContextState* context;

    GameWindow(WindowSize size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(QuillmereApp.Name, size.Width, size.Height, Flags);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null) throw new StartException($"no window with OpenGL 3.3 can be opened: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, WindowSize.Least.Width, WindowSize.Least.Height);
        SDL_GL_SetSwapInterval(1);
        SetIcon(Path.Combine(Folders.Content, "icon.png"));
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>The size in the units of mouse positions.</summary>
    public WindowSize Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new WindowSize(width, height);
        }
    }

    public WindowSize PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new WindowSize(width, height);
        }
    }

    internal SDL_Window* Handle { get; }

    /// <summary>Opens a window on the display; by default the largest 9:16 one that suits it.</summary>
    public static GameWindow Open(WindowSize? size)
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Without a display the library falls back to a window that nobody can see, unless that was asked for.
        bool unseenIsWanted = SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is not null;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || (!unseenIsWanted && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
        {
            throw new StartException("there is no display to open a window on");
        }

        return new GameWindow(size ?? SizeForDisplay());
    }

    /// <summary>Opens a window that needs no display, for taking pictures.</summary>
    public static GameWindow OpenUnseen(WindowSize size)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return Open(size);
    }

    /// <summary>Acts as if the player had closed the window. May be called from any thread.</summary>
    public void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static WindowSize SizeForDisplay()
    {
        SDL_Rect usable;
        int height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? (int)(usable.h * DisplayShare)
            : CameraControll.DesignHeight;
        int unit = Math.Max(WindowSize.Least.Height, height) / 16;
        return new WindowSize(unit * 9, unit * 16);
    }

    void SetIcon(string path)
    {
        if (Texture.FromFile(SafeFile.TryRead(path) ?? [])?.ReadPixels() is not { } icon) return;
        fixed (byte* pixels = icon.Bytes)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * 4);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }
}
