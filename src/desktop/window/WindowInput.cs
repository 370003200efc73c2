/*
 * Translates SDL events into InputFeed calls and keeps SDL's text input in step with the engine's
 * TextEntry. Handle deals with one event at a time and ignores those it has no case for.
 * FollowTextEntry works the other way, from engine to window, and is meant to be called
 * repeatedly, acting only on a change. Mouse positions and text areas are converted by the
 * window's pixel density and flipped vertically, while fingers are scaled by the screen size.
 */
using System.Numerics;
using SDL;
using SkarnVale.Engine;
using static SDL.SDL3;

namespace SkarnVale.Desktop;

/// <summary>
/// Feeds a window's input to the engine. The window counts points from the top, the engine pixels from the bottom.
/// </summary>
internal sealed unsafe class WindowInput(SDL_Window* window)
{
    // The window's finger ids are 64 bits wide; the engine's are small, so a finger's id is its slot here.
    private readonly List<SDL_FingerID?> _fingers = [];
    /// <summary>
    /// The area last passed to SDL, in engine pixels; null means that text input is off.
    /// </summary>
    private Rect? _textArea;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputFeed.MoveMouse(ToPixels(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputFeed.MouseLeft();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when ButtonOf(e.button) is { } button:
                InputFeed.MoveMouse(ToPixels(e.button.x, e.button.y));
                // The mouse is moved first, so the button changes at this event's position and not
                // at that of the last motion.
                InputFeed.SetMouseButton(button, e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Touch(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Touch(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Touch(e.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(e.tfinger, TouchPhase.Canceled);
                break;
            // Only keys known to KeyOf pass, and only when pressed or repeated; typed characters
            // arrive separately as text input.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                InputFeed.PressKey(key, ModifiersOf(e.key.mod), e.key.repeat);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputFeed.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Switches the keyboard and the input method on while a field wants text.</summary>
    public void FollowTextEntry()
    {
        Rect? wanted = TextEntry.IsWanted ? TextEntry.Area : null;
        if (wanted == _textArea)
            return;

        _textArea = wanted;
        if (wanted is not { } area)
        {
            SDL_StopTextInput(window);
            return;
        }

        // The engine's upper edge, Max.Y, becomes the window's y. With density 2 and a screen
        // height of 1200, an area whose Max.Y is 160 gets y = (1200 - 160) / 2 = 520. The casts
        // drop fractions of a point.
        float density = SDL_GetWindowPixelDensity(window);
        var points = new SDL_Rect
        {
            x = (int)(area.X / density),
            y = (int)((Screen.Height - area.Max.Y) / density),
            w = (int)(area.Width / density),
            h = (int)(area.Height / density),
        };
        SDL_SetTextInputArea(window, &points, 0);
        SDL_StartTextInput(window);
    }

    private static MouseButton? ButtonOf(in SDL_MouseButtonEvent e) => e.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        _ => null,
    };

    /// <summary>
    /// Each mask covers the left and right key, so either one is enough to set the modifier.
    /// </summary>
    private static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
        | ((held & SDL_Keymod.SDL_KMOD_CTRL) != 0 ? KeyModifiers.Control : 0);

    /// <summary>
    /// With density 2 and a screen height of 1200, the point (100, 50) becomes the pixel (200,
    /// 1100).
    /// </summary>
    private Vector2 ToPixels(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, Screen.Height - y * density);
    }

    /// <summary>
    /// A finger keeps its slot from its first event until it ends or is cancelled. If A and B hold
    /// slots 0 and 1 and A lifts, the next finger C takes slot 0 while B stays in 1.
    /// </summary>
    private void Touch(in SDL_TouchFingerEvent e, TouchPhase phase)
    {
        int slot = _fingers.IndexOf(e.fingerID);
        // For an unknown finger, the lowest free slot is reused, and the list grows only when none
        // is free.
        if (slot < 0 && (slot = _fingers.IndexOf(null)) < 0)
        {
            slot = _fingers.Count;
            _fingers.Add(null);
        }

        // The slot is freed here, but its number is still reported below, so the engine sees the
        // end under the same id.
        _fingers[slot] = phase is TouchPhase.Ended or TouchPhase.Canceled ? null : e.fingerID;
        // Finger positions run from 0 to 1 across the window, so no density is needed: (0.25,
        // 0.25) on an 800 by 600 screen gives (200, 450).
        InputFeed.Touch(slot, phase, new Vector2(e.x, 1 - e.y) * Screen.Size);
    }
}
