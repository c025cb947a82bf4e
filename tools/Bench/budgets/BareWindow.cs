using Quillmere.App;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quillmere.Bench;

/// <summary>The least that a program must do to show a frame: the floor of the start-up time.</summary>
internal static unsafe class BareWindow
{
    public const string Argument = "bare-window";

    /// <summary>Shows one black frame, and stays until standard input ends.</summary>
    public static int Show()
    {
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        var window = SDL_CreateWindow(
            "Bare", CameraControll.DesignWidth, CameraControll.DesignHeight, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        SDL_GL_CreateContext(window);
        GL.GetApi(name => SDL_GL_GetProcAddress(name)).Clear(ClearBufferMask.ColorBufferBit);
        SDL_GL_SwapWindow(window);
        Console.ReadLine();
        return 0;
    }
}
