using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using SkiaSharp;

namespace SkarnVale.Tests.Support;

/// <summary>
/// Plays the player: each gesture goes through the host's feed and runs the frames that deliver it. Points are pixels from the
/// screen's lower-left corner.
/// </summary>
internal static class TestHostUI
{
    /// <summary>Makes a root canvas, a unit to a pixel on the default screen, with an event system.</summary>
    public static LayoutRect CreateCanvas(this TestHost host) => (LayoutRect)host.Instantiate("""
        { "name": "UIRoot", "rect": {},
          "components": [{ "type": "Canvas" }, { "type": "CanvasScaler", "matchWidthOrHeight": 1 }, { "type": "EventSystem" }] }
        """).Transform;

    /// <summary>Makes a copy of a template on a new root canvas, and runs a frame so that it is started and laid out.</summary>
    public static SceneObject Show(this TestHost host, string json, IAssetResolver? assets = null)
    {
        var shown = host.Instantiate(json, host.CreateCanvas(), assets);
        host.Step();
        return shown;
    }

    /// <summary>The component on the descendant at that path, which must be there.</summary>
    public static T At<T>(this SceneObject root, string path = ".")
        where T : class => root.Transform.Require<T>(path);

    /// <summary>The pixel in the middle of the object's rectangle, or so many of its own units away from there.</summary>
    public static Vector2 ScreenCenter(this Component target, float dx = 0, float dy = 0) => target.Transform.LocalToScreen(
        ((LayoutRect)target.Transform).Rect.Center + new Vector2(dx, dy), target.GetComponentInParent<Canvas>()?.Camera);

    public static void MoveMouse(this TestHost host, Vector2 to)
    {
        InputFeed.MoveMouse(to);
        host.Step();
    }

    public static void Press(this TestHost host, Vector2 at, MouseButton button = MouseButton.Left)
    {
        InputFeed.MoveMouse(at);
        InputFeed.SetMouseButton(button, true);
        host.Step();
    }

    /// <summary>Lets go; with a point, the mouse moves there in the same frame, as in a flick.</summary>
    public static void Release(this TestHost host, Vector2? at = null, MouseButton button = MouseButton.Left)
    {
        if (at is { } point)
            InputFeed.MoveMouse(point);
        InputFeed.SetMouseButton(button, false);
        host.Step();
    }

    public static void Click(this TestHost host, Vector2 at, MouseButton button = MouseButton.Left)
    {
        host.Press(at, button);
        host.Release(button: button);
    }

    public static void Click(this TestHost host, Component target) => host.Click(target.ScreenCenter());

    public static void Click(this TestHost host, SceneObject target) => host.Click(target.Transform);

    /// <summary>Presses, moves in equal steps of a frame each and, unless told to hold on, lets go in one more frame.</summary>
    public static void Drag(this TestHost host, Vector2 from, Vector2 by, int steps = 4, bool release = true)
    {
        host.Press(from);
        for (int step = 1; step <= steps; step++)
            host.MoveMouse(from + by * step / steps);
        if (release)
            host.Release();
    }

    public static void Touch(this TestHost host, int fingerId, TouchPhase phase, Vector2 at)
    {
        InputFeed.Touch(fingerId, phase, at);
        host.Step();
    }

    public static void Tap(this TestHost host, Vector2 at, int fingerId = 0)
    {
        host.Touch(fingerId, TouchPhase.Began, at);
        host.Touch(fingerId, TouchPhase.Ended, at);
    }

    /// <param name="notches">Positive away from the user, which scrolls towards the top.</param>
    public static void TurnWheel(this TestHost host, Vector2 at, float notches)
    {
        InputFeed.MoveMouse(at);
        InputFeed.TurnWheel(new Vector2(0, notches));
        host.Step();
    }

    public static void PressKey(this TestHost host, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        InputFeed.PressKey(key, modifiers);
        host.Step();
    }

    public static void Type(this TestHost host, string text)
    {
        InputFeed.Type(text);
        host.Step();
    }

    /// <summary>Draws a frame and reads one pixel of it. For several, use <see cref="TestHost.Draw"/> once.</summary>
    public static SKColor PixelAt(this TestHost host, Vector2 point)
    {
        using var picture = host.Draw();
        return picture.PixelAt(point);
    }

    public static SKColor PixelAt(this SKBitmap picture, Vector2 point) =>
        picture.GetPixel((int)point.X, picture.Height - 1 - (int)point.Y);
}
