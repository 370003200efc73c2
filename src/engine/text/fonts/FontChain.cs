using System.Globalization;
using System.Text;

namespace SkarnVale.Engine.UI;

/// <summary>
/// Chooses the face for each character of one text: the font's own families first, then those that cover the other scripts.
/// </summary>
internal sealed class FontChain
{
    private const int BoldWeight = 700;

    private static readonly string[] s_standardFamilies =
        ["Noto Sans", "Noto Sans Arabic", "Noto Sans CJK {region}", "Noto Sans Symbols", "Noto Sans Symbols2"];

    private static readonly Rune s_anyHanCharacter = new('一');

    private readonly string[] _families;
    private readonly int _weight;
    private readonly bool _hasHan;

    public FontChain(FontAsset font, string language, string text)
    {
        string region = HanRegion(language, text);
        _families = [.. font.Families.Concat(s_standardFamilies).Select(family => family.Replace("{region}", region))];
        _weight = font.Weight;
        _hasHan = text.AsSpan().ContainsAnyInRange('\u4E00', '\u9FFF');
    }

    /// <param name="previous">The face of the character before, if that has the same style.</param>
    public InstalledFace FaceFor(Rune character, bool bold, InstalledFace? previous = null)
    {
        if (previous != null && FollowsItsNeighbour(character) && previous.Has(character.Value))
            return previous;

        // Among Han characters, quotes, dashes and ellipses are as wide as they are.
        if (_hasHan && character.Value is ('“' or '”' or '—' or '…'))
            return FaceFor(s_anyHanCharacter, bold);

        InstalledFace? first = null;
        foreach (string family in _families)
        {
            var face = InstalledFace.Find(family, bold ? Math.Max(_weight, BoldWeight) : _weight);
            if (face != null && face.Has(character.Value))
                return face;
            first ??= face;
        }

        // The shaper searches all the machine's fonts for a character that its face lacks.
        return first ?? InstalledFace.LastResort;
    }

    // A mark is placed by the font of its letter.
    private static bool FollowsItsNeighbour(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    private static string HanRegion(string language, string text) => language.ToLowerInvariant() switch
    {
        "ja" => "JP",
        "ko" => "KR",
        "zh-tw" => "TC",
        "zh-cn" => "SC",
        _ when text.AsSpan().ContainsAnyInRange('\u3041', '\u30FA') => "JP",
        _ when text.AsSpan().ContainsAnyInRange('\uAC00', '\uD7A3') => "KR",
        _ => "SC",
    };
}
