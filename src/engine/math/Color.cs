using System.Globalization;
using System.Numerics;

namespace SkarnVale.Engine;

/// <summary>A colour of four floats from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    /// <summary>The colour of 0xRRGGBBAA.</summary>
    public static Color FromRgba(uint rgba) =>
        new((rgba >> 24) / 255f, (byte)(rgba >> 16) / 255f, (byte)(rgba >> 8) / 255f, (byte)rgba / 255f);

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#')
            return false;
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;

        color = FromRgba(text.Length == 7 ? value << 8 | 0xFF : value);
        return true;
    }

    /// <summary>The colour as 0xRRGGBBAA: each channel clamped, then rounded with halves to even.</summary>
    public uint ToRgba() => ToByte(R) << 24 | ToByte(G) << 16 | ToByte(B) << 8 | ToByte(A);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The eight upper-case digits RRGGBBAA.</summary>
    public string ToHex() => ToRgba().ToString("X8", CultureInfo.InvariantCulture);

    private static uint ToByte(float channel) => (uint)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
