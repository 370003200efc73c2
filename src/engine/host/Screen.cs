using System.Numerics;

namespace SkarnVale.Engine;

/// <summary>The surface that the engine draws on, in pixels from its lower-left corner. Main thread only.</summary>
public static class Screen
{
    public static int Width { get; private set; }

    public static int Height { get; private set; }

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part of the screen that no notch or system bar covers.</summary>
    public static Rect SafeArea { get; private set; }

    /// <summary>For the host: reports a new size. Without a safe area the whole screen is safe.</summary>
    public static void Resize(Vector2Int size, Rect? safeArea = null)
    {
        // A minimised window can report no size at all, and every aspect ratio divides by it.
        Width = Math.Max(1, size.X);
        Height = Math.Max(1, size.Y);
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
    }
}
