using System.Buffers.Binary;
using SkiaSharp;

namespace SkarnVale.Tests.Support;

/// <summary>An X server of its own, with a real mouse. Points are pixels from the upper-left corner.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;

    /// <param name="withGl">Without, a program has to fall back on drawing in software.</param>
    public VirtualScreen(int width, int height, bool withGl = true)
    {
        _server = new ChildProcess("Xvfb", [
            "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset",
            "-nocursor", withGl ? "+extension" : "-extension", "GLX"]);
        _server.AwaitThat(() => _server.Lines.Any(IsDisplayNumber), "a display number");
        Variables = [("DISPLAY", ":" + _server.Lines.First(IsDisplayNumber)), ("WAYLAND_DISPLAY", null)];

        static bool IsDisplayNumber(string line) => int.TryParse(line, out _);
    }

    /// <summary>The environment that puts a program's window on this screen.</summary>
    public (string Name, string? Value)[] Variables { get; }

    /// <summary>Runs xdotool commands, such as "mousemove 10 20 click 1".</summary>
    public string Do(string commands) => ChildProcess.Run("xdotool", commands.Split(' '), Variables);

    public void Click((int X, int Y) point) => Do($"mousemove {point.X} {point.Y} click 1");

    public SKColor PixelAt((int X, int Y) point)
    {
        using var picture = Capture();
        return picture.GetPixel(point.X, point.Y);
    }

    public SKBitmap Capture()
    {
        // The server keeps its frame buffer as an X window dump: a header of big-endian words, a colour table, the pixels.
        byte[] dump = File.ReadAllBytes(_folder.PathOf("Xvfb_screen0"));
        var format = new SKImageInfo(Word(4), Word(5), SKColorType.Bgra8888, SKAlphaType.Opaque);
        var picture = new SKBitmap(format);
        var pixels = picture.GetPixelSpan();
        dump.AsSpan(dump.Length - format.BytesSize).CopyTo(pixels);
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 0xFF;
        return picture;

        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void SaveScreenshot(string name)
    {
        using var picture = Capture();
        Screenshots.Save(name, picture);
    }

    public void Dispose()
    {
        // Killed outright, the server would leave its socket behind.
        _server.Terminate();
        _server.AwaitExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
