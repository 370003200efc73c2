using System.Globalization;
using System.Numerics;
using SkarnVale.Engine;

namespace Tarquell;

/// <summary>Small operations on plain values. Any thread.</summary>
public static partial class EStruct
{
    private static readonly string[] sizes = ["B", "KB", "MB", "GB", "TB"];

    /// <summary>A number that orders versions: the parts weighted by powers of 1000, so 1.2.3 gives 1002003.</summary>
    /// <param name="separator">The characters between the parts; "." when none is given.</param>
    /// <exception cref="FormatException">A part is not an integer.</exception>
    public static long VersionToInt(this string version, params char[]? separator)
    {
        long value = 0;
        foreach (string part in version.Split(separator is { Length: > 0 } ? separator : ['.']))
            value = value * 1000 + long.Parse(part, CultureInfo.InvariantCulture);
        return value;
    }

    /// <summary>The bracket of the age on the device's local date.</summary>
    public static AgeRange GetAgeRange(this DateTime birthday)
    {
        var today = Clock.LocalNow.Date;
        int age = today.Year - birthday.Year;

        // AddYears moves 29 February to the 28th in a common year.
        if (today < birthday.Date.AddYears(age))
            age--;

        return age switch
        {
            < 8 => AgeRange.AGE_RANGE_8,
            < 16 => AgeRange.AGE_RANGE_16,
            < 18 => AgeRange.AGE_RANGE_18,
            _ => AgeRange.AGE_RANGE_ADULT,
        };
    }

    /// <summary>A byte count for people: 1536 gives "1.5 KB".</summary>
    public static string ToFormatSize(this long bytes)
    {
        double amount = bytes;
        int unit = 0;
        for (; amount >= 1024 && unit < sizes.Length - 1; unit++)
            amount /= 1024;
        return string.Create(CultureInfo.InvariantCulture, $"{amount:0.##} {sizes[unit]}");
    }

    public static string ToStr(this int value, string format) => value.ToStr(format, NumberFormatInfo.InvariantInfo);

    public static string ToStr(this uint value, string format) => value.ToStr(format, NumberFormatInfo.InvariantInfo);

    public static string ToStr(this long value, string format) => value.ToStr(format, NumberFormatInfo.InvariantInfo);

    public static string ToStr(this int value, string format, NumberFormatInfo info) => value.ToString(format, info);

    public static string ToStr(this uint value, string format, NumberFormatInfo info) => value.ToString(format, info);

    public static string ToStr(this long value, string format, NumberFormatInfo info) => value.ToString(format, info);

    /// <summary>The opaque colour of 0xRRGGBB.</summary>
    public static Color ToColor(this int rgb) => Color.FromRgba((uint)rgb << 8 | 0xFF);

    /// <summary>The colour of 0xRRGGBBAA.</summary>
    public static Color ToRGBA(this int rgba) => Color.FromRgba((uint)rgba);

    /// <inheritdoc cref="ToRGBA(int)"/>
    public static Color ToRGBA(this uint rgba) => Color.FromRgba(rgba);

    /// <summary>Whether x, y and z each differ by at most the tolerance; w is ignored.</summary>
    public static bool ApEqual(this in Vector4 a, in Vector4 b, float tolerance) =>
        a.X.NumberEqual(b.X, tolerance) && a.Y.NumberEqual(b.Y, tolerance) && a.Z.NumberEqual(b.Z, tolerance);

    public static bool NumberEqual(this float a, float b, float tolerance) => Math.Abs(a - b) <= tolerance;

    public static bool Is(this int value) => value != 0;
}
