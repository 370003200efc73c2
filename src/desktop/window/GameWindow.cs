/*
 * Opens the native window, turns its events into engine calls and drives the engine one frame at a
 * time. The constructor settles on a GL surface or, failing that, a software one, and the rest of
 * the code sees only IWindowSurface. Each RunFrame drains the event queue, tells Screen the
 * current size, lets MainLoop draw on the surface's canvas and presents it. Window events change
 * the focus and minimised flags that decide whether a frame runs and whether it draws; other
 * events go to WindowInput.
 */
using SDL;
using SkarnVale.Engine;
using static SDL.SDL3;

namespace SkarnVale.Desktop;

/// <summary>The native window. It lives on the main thread.</summary>
internal sealed unsafe class GameWindow : IDisplay
{
    private const SDL_WindowFlags CommonFlags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* _window;
    private readonly IWindowSurface _surface;
    private readonly WindowInput _input;
    /// <summary>
    /// Starts true so that frames run before the first focus event arrives.
    /// </summary>
    private bool _hasFocus = true;
    private bool _isMinimised;
    /// <summary>
    /// Null until the setting has first been applied, so the first comparison in FollowSleepSetting
    /// differs whichever value the engine holds.
    /// </summary>
    private bool? _keepsScreenAwake;

    /// <exception cref="IOException">There is no display.</exception>
    public GameWindow(string title, Vector2Int size)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // The engine keeps fingers and the mouse apart, and simulates the one from the other itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Without a display the library falls back on a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new IOException("There is no display to open a window on. Use --headless, or a virtual one: xvfb-run.");

        // Both attempts write _window. A failed GL attempt destroys its own window, and the
        // software attempt then replaces the stale pointer or throws.
        _surface = OpenWithGl(title, size, out _window) ?? OpenWithoutGl(title, size, out _window);
        _input = new WindowInput(_window);
    }

    public Vector2Int Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Vector2Int(width, height);
        }
    }

    public void RunFrame()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);

        // Events are handled before this check, so the focus event that ends the pause is still
        // received while frames are skipped.
        if (!_hasFocus && !App.RunInBackground)
            return;

        var size = Size;
        Screen.Resize(size, SafeArea(size));

        // A minimised window gets no canvas, yet the engine still runs its frame; Present is
        // called only after a Begin that gave a canvas.
        var canvas = _isMinimised ? null : _surface.Begin(size);
        MainLoop.RunFrame(canvas);
        if (canvas != null)
            _surface.Present(App.VerticalSync);

        // These come after the engine's frame, so a text field or sleep setting that changed
        // during it takes effect at once.
        _input.FollowTextEntry();
        FollowSleepSetting();
    }

    public void OpenPage(Uri page)
    {
        if (!SDL_OpenURL(page.AbsoluteUri))
            EngineLog.Warning($"{page} cannot be opened: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // The surface goes first because it still uses the window, and SDL_Quit comes last because
        // both depend on the library.
        _surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static IWindowSurface? OpenWithGl(string title, Vector2Int size, out SDL_Window* window)
    {
        // GL attributes affect only windows created afterwards, so this must precede
        // SDL_CreateWindow.
        GlSurface.RequestFormat();
        window = SDL_CreateWindow(title, size.X, size.Y, CommonFlags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window != null && GlSurface.TryCreate(window) is { } surface)
            return surface;

        SDL_DestroyWindow(window);
        return null;
    }

    private static SoftwareSurface OpenWithoutGl(string title, Vector2Int size, out SDL_Window* window)
    {
        // Keeps SDL from backing the window surface with accelerated rendering, since this path is
        // reached when GL has failed.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        window = SDL_CreateWindow(title, size.X, size.Y, CommonFlags);
        return window != null ? new SoftwareSurface(window) : throw new IOException($"No window can be opened: {SDL_GetError()}");
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _hasFocus = e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                MainLoop.NotifyFocus(_hasFocus);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            default:
                _input.Handle(e);
                break;
        }
    }

    private void SetMinimised(bool minimised)
    {
        // Leaving the maximised state is reported as a restore too.
        if (minimised == _isMinimised)
            return;

        _isMinimised = minimised;
        MainLoop.NotifyPause(minimised);
    }

    /// <summary>
    /// Converts points measured from the top into pixels measured from the bottom. With density 2,
    /// a height of 1200 pixels and an area at y 20 that is 580 points high, the result starts at
    /// 1200 - 600 * 2 = 0 and is 1160 high, leaving 40 pixels free at the top.
    /// </summary>
    private Rect? SafeArea(Vector2Int size)
    {
        SDL_Rect area;
        if (!SDL_GetWindowSafeArea(_window, &area))
            return null;

        float density = SDL_GetWindowPixelDensity(_window);
        return new Rect(area.x * density, size.Y - (area.y + area.h) * density, area.w * density, area.h * density);
    }

    private void FollowSleepSetting()
    {
        if (_keepsScreenAwake == App.KeepScreenAwake)
            return;

        _keepsScreenAwake = App.KeepScreenAwake;
        _ = App.KeepScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }
}
