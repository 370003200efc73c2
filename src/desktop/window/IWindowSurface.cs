using SkarnVale.Engine;
using SkiaSharp;

namespace SkarnVale.Desktop;

/// <summary>A way of getting Skia's drawing onto a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for a frame of this size, or null when the window has nothing to draw on just now.</summary>
    SKCanvas? Begin(Vector2Int size);

    void Present(bool verticalSync);
}
