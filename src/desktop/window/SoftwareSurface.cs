/*
 * Lets Skia draw straight into the memory of an SDL surface, which Present then copies to the
 * window. Begin must come before Present, and it replaces the frame whenever the size changes.
 */
using SDL;
using SkarnVale.Engine;
using SkiaSharp;
using static SDL.SDL3;

namespace SkarnVale.Desktop;

/// <summary>Draws on the processor, for machines without GL, and copies each frame to the window.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _frame;
    private SKSurface? _surface;

    public SKCanvas? Begin(Vector2Int size)
    {
        if (_frame == null || size != new Vector2Int(_frame->w, _frame->h))
        {
            // Clears both fields, so if creation fails Begin returns null and the next call tries
            // again.
            Dispose();
            _frame = SDL_CreateSurface(size.X, size.Y, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (_frame != null)
                _surface = SKSurface.Create(new SKImageInfo(size.X, size.Y, SKColorType.Bgra8888), _frame->pixels, _frame->pitch);
        }

        return _surface?.Canvas;
    }

    public void Present(bool verticalSync)
    {
        // Fetched for each frame because resizing the window invalidates the previous one.
        var target = SDL_GetWindowSurface(window);
        if (target != null && SDL_BlitSurface(_frame, null, target, null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // Skia's surface goes first, as it points into the frame's pixels.
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_frame);
        _frame = null;
    }
}
