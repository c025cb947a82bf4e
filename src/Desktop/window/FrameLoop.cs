using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Steps a world sixty times a second, shows it when its picture has changed, and sleeps in between.</summary>
public sealed unsafe class FrameLoop : IDisposable
{
    const int MostStepsAtOnce = 4;

    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / World.FrameRate);

    readonly GameWindow window;
    readonly World world;
    readonly InputTranslator input;
    readonly Renderer renderer;
    readonly DrawList drawList = new();
    ulong? shownPicture;
    bool paused;

    public FrameLoop(GameWindow window, World world)
    {
        (this.window, this.world) = (window, world);
        input = new InputTranslator(window, world);
        renderer = new Renderer(window.Gl);
        world.DrawList = drawList;
    }

    /// <summary>Runs until the window is closed or the app asks to end.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        while (!world.IsQuitRequested)
        {
            if (paused) SDL_WaitEvent(null);
            TakeEvents();
            if (paused) continue;

            // After a long stall the lost time is given up rather than raced through.
            if (clock.Elapsed - due > FrameLength * MostStepsAtOnce) due = clock.Elapsed - FrameLength * (MostStepsAtOnce - 1);
            for (var now = clock.Elapsed; due <= now; due += FrameLength) Step();
            Show();
            if (due - clock.Elapsed is { Ticks: > 0 } rest) SDL_DelayNS((ulong)rest.TotalNanoseconds);
        }
    }

    /// <summary>Runs one frame of the world.</summary>
    public void Step()
    {
        Update();
        DrawTextures();
    }

    /// <summary>The world's frame, which ends in its draw list.</summary>
    public void Update()
    {
        drawList.PixelDensity = window.PixelSize.Letterbox(world.Screen).Height / world.Screen.Height;
        world.Step();
        input.FollowFocus();
    }

    /// <summary>
    /// Draws what cameras put into textures, and uploads a picture ahead. That must be there for later frames, even if
    /// this one is never shown.
    /// </summary>
    public void DrawTextures() => renderer.DrawTextures(drawList);

    /// <returns>Whether the picture had changed and was drawn.</returns>
    public bool Show()
    {
        ulong picture = drawList.Fingerprint();
        if (picture == shownPicture) return false;
        shownPicture = picture;
        renderer.DrawScreen(drawList, window.PixelSize.Letterbox(world.Screen));
        window.Present();
        return true;
    }

    public void Dispose() => renderer.Dispose();

    void TakeEvents()
    {
        for (SDL_Event happened; SDL_PollEvent(&happened);)
        {
            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    world.RequestQuit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    shownPicture = null;
                    break;
                default:
                    input.Take(happened);
                    break;
            }
        }
    }

    void SetPaused(bool minimised)
    {
        if (paused != minimised) world.SetPaused(paused = minimised);
    }
}
