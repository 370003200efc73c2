// The baseline of the start-up benchmark: a window that draws one frame of text, says so, and waits to be ended.
using SDL;
using SkarnVale.Desktop;
using SkarnVale.Engine;
using SkiaSharp;
using Topten.RichTextKit;
using static SDL.SDL3;

unsafe
{
    var size = new Vector2Int(1136, 640);
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    GlSurface.RequestFormat();
    var window = SDL_CreateWindow("Bare", size.X, size.Y, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    using var surface = GlSurface.TryCreate(window) ?? throw new InvalidOperationException($"No GL window: {SDL_GetError()}");

    var canvas = surface.Begin(size)!;
    canvas.Clear(SKColors.White);
    new RichString().FontFamily("Noto Sans").FontSize(24).Add("One frame of text").Paint(canvas);
    surface.Present(verticalSync: false);

    Console.WriteLine("drawn");
    Thread.Sleep(Timeout.Infinite);
}
