using SDL;
using SkarnVale.Engine;
using SkiaSharp;
using static SDL.SDL3;

namespace SkarnVale.Desktop;

/// <summary>Draws on the graphics card, straight into the window's frame buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private Vector2Int _size;
    private bool? _verticalSync;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia)
    {
        _window = window;
        _gl = gl;
        _skia = skia;
    }

    /// <summary>Asks for the frame buffer that Skia needs; call it before the window is created.</summary>
    public static void RequestFormat() => SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

    /// <summary>Null when the machine has no usable GL.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;

        // GLX hands out an address for any name at all, and Skia would then call into an EGL that is not there.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions != null && GRContext.CreateGl(functions) is { } skia)
            return new GlSurface(window, gl, skia);

        SDL_GL_DestroyContext(gl);
        return null;
    }

    public SKCanvas? Begin(Vector2Int size)
    {
        if (size != _size)
        {
            _size = size;
            _surface?.Dispose();
            using var target = new GRBackendRenderTarget(size.X, size.Y, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface?.Canvas;
    }

    public void Present(bool verticalSync)
    {
        if (verticalSync != _verticalSync)
        {
            _verticalSync = verticalSync;
            SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        }

        _skia.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();

        // Textures that the finaliser frees later must not call into a context that is gone.
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
    }
}
