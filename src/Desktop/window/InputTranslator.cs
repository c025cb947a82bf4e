/*
 * Passes SDL events on to the world's input, with mouse positions converted from window units to
 * the logical screen. FrameLoop hands Take the events it does not handle itself, and calls
 * FollowFocus after each step of the world, so a change of focus made in that step reaches the
 * system's text input in the same frame.
 */
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Turns the window's mouse and keyboard events into the world's input.</summary>
sealed unsafe class InputTranslator(GameWindow window, World world)
{
    /// <summary>
    /// The field that text input was last started for, or null while it is stopped.
    /// </summary>
    TextField? typingIn;

    public void Take(SDL_Event happened)
    {
        var input = world.Input;
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The black bands are no part of the screen, though things that wait out of sight lie under them.
                var point = ToScreen(happened.button.x, happened.button.y);
                if (world.Screen.Bounds.Contains(point)) input.ReportDown(point);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Unlike a press, a release counts over the black bands too, so that a drag which
                // ends there is still let go.
                input.ReportUp(ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.ReportMove(ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var wheel = happened.wheel;
                input.ReportWheel(ToScreen(wheel.mouse_x, wheel.mouse_y), new Vector2(wheel.x, wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.ReportText(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.ReportComposition(happened.edit.GetText() ?? "");
                break;
            // Keys without an EditKey match no case here; typed characters arrive as text input
            // instead.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when EditKeyOf(happened.key) is { } key:
                input.ReportKey(key);
                break;
        }
    }

    /// <summary>
    /// Switches the system's text input on while a field has the keyboard, with its candidates beside the field.
    /// </summary>
    public void FollowFocus()
    {
        if (world.Input.Focus == typingIn) return;
        // Stopping first also serves a move from one field straight to another, where input starts
        // anew with the new field's area.
        SDL_StopTextInput(window.Handle);
        typingIn = world.Input.Focus;
        if (typingIn is null) return;

        var frame = window.Size.Letterbox(world.Screen);
        var field = typingIn.Display.WorldBounds;
        float scale = frame.Height / world.Screen.Height;
        var corner = frame.Min + world.MainCamera.WorldToScreen(field.Min) * scale;
        var size = field.Size * scale;
        // SDL measures from the top, the world from the bottom: in a window 1280 high, a field 60
        // high whose lower edge is at 200 has its top at 1020.
        int top = (int)(window.Size.Height - corner.Y - size.Y);
        var area = new SDL_Rect { x = (int)corner.X, y = top, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    static EditKey? EditKeyOf(SDL_KeyboardEvent pressed) => pressed.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
        SDL_Keycode.SDLK_DELETE => EditKey.Delete,
        SDL_Keycode.SDLK_LEFT => EditKey.Left,
        SDL_Keycode.SDLK_RIGHT => EditKey.Right,
        SDL_Keycode.SDLK_HOME => EditKey.Home,
        SDL_Keycode.SDLK_END => EditKey.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_ESCAPE => EditKey.Finish,
        SDL_Keycode.SDLK_V when (pressed.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => EditKey.Paste,
        _ => null,
    };

    /// <summary>
    /// Flips y, then takes the position as a share of the letterboxed frame. With a 720x1280 screen
    /// in a 900x1280 window the frame starts at x 90, so the mouse at (450, 320) gives (360, 960).
    /// Positions over the bands fall outside the screen's bounds.
    /// </summary>
    Vector2 ToScreen(float x, float y)
    {
        var frame = window.Size.Letterbox(world.Screen);
        return (new Vector2(x, window.Size.Height - y) - frame.Min) / frame.Size * world.Screen.Bounds.Size;
    }
}
