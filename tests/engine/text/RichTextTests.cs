/*
 * Checks text as laid out and as drawn: direction, glyph coverage, alignment, wrapping, links and
 * decoration. The tests share the setup of one host and one label of 400 by 200, and change the
 * label's properties before reading its Layout or drawing a picture. Pieces of text get their own
 * colours, so that BoundsOf can find their ink in the picture. Picture coordinates count y from
 * the top, pointer positions from the bottom.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using SkiaSharp;
using Tarquell;

namespace SkarnVale.Tests.Text;

public class RichTextTests
{
    private static readonly string[] s_languages =
        ["en", "fr", "de", "it", "es", "tr", "pt-br", "vi", "id", "ru", "ko", "ar", "ja", "zh-cn", "zh-tw"];

    /// <summary>
    /// Field initialisers run before the constructor's body, so the host is running when the label
    /// is shown.
    /// </summary>
    private readonly TestHost _host = TestHost.Start();
    private readonly RichText _text;

    // The box spans x from 368 to 768 and, counted from the top, y from 220 to 420.
    public RichTextTests() => _text = _host.Show("""
        { "name": "label", "rect": { "sizeDelta": [400, 200] }, "components": [{ "type": "RichText", "fontSize": 40 }] }
        """).At<RichText>();

    [FreshFact]
    public void ArabicRunsRightToLeftWithItsNumbersLeftToRight()
    {
        _text.KeepNumbersLeftToRight = true;
        _text.Text = "Title\n<color=red>المستوى</color> <color=green>10</color>-<color=blue>25</color> <color=yellow>فقط</color>";
        // The Arabic line reads from the right, so its last word, yellow, stands leftmost, while
        // 10 stays left of 25. Markup "green" is the full green that SkiaSharp calls Lime.
        AssertFromTheLeft(SKColors.Yellow, SKColors.Lime, SKColors.Blue, SKColors.Red);

        _text.Text = "Hi <color=red>محمد</color> <color=green>1</color><color=blue>2</color> <color=yellow>حسن</color> here";
        // Inside a left-to-right line the Arabic words still swap places, and the digits of 12
        // keep their order.
        AssertFromTheLeft(SKColors.Yellow, SKColors.Lime, SKColors.Blue, SKColors.Red);

        // Joined, the same letter has another shape at the start, in the middle and at the end.
        _text.Text = "ههه";
        Assert.Equal(3, _text.Layout.Runs.Single().Glyphs.Distinct().Count());
    }

    [FreshFact]
    public void EveryLanguageHasItsGlyphsInEveryFont()
    {
        var rows = FixedStringAsset.Instance.strings;
        HashSet<string> fonts = [];
        foreach (string language in s_languages)
        {
            // The font symbol depends on the current language, so that has to be set first.
            // Languages may share a font, hence the set.
            LTOption.SetCurrentLanguageCode(language, saveNewString: false);
            fonts.Add(LTOption.GetFontSymbolName());
        }

        _text.Text = string.Join(
            '\n', s_languages.Select(language => string.Join(' ', rows.Select(row => row.TextIn(language)))));
        foreach (string font in fonts)
        {
            _text.Font = Assert.IsType<FontAsset>(FontAsset.Load(font));
            // Glyph 0 is the one a font shows for a character it lacks. Each font is tried with
            // the texts of all the languages at once.
            Assert.DoesNotContain(_text.Layout.Runs, run => run.Glyphs.Contains((ushort)0));
        }

        _text.Text = "骨";
        // This character has one code point but regional shapes, so the language must choose the
        // typeface; English gets the SC one.
        foreach (var (language, region) in new[] { ("ja", "JP"), ("zh-tw", "TC"), ("ko", "KR"), ("en", "SC") })
        {
            _text.Language = language;
            Assert.EndsWith(region, _text.Layout.Runs.Single().Typeface.FamilyName);
        }

        SaveSpecimen(
            rows.Single(row => row.keyword == "FIX_PELLOQUIN_IACCEPTLABEL_ROW"), rows.Single(row => row.keyword == "FIX_SURE"));
    }

    [FreshFact]
    public void AlignmentPlacesTheInkInTheBox()
    {
        _text.Text = "HHH";
        (int, int, int)[] middles = [(257, 412, 247), (514, 568, 320), (516, 724, 320), (1025, 412, 393), (4097, 412, 320)];
        foreach (var (alignment, x, y) in middles)
        {
            _text.Alignment = (TextAlignment)alignment;
            var ink = _host.BoundsOf(SKColors.White);
            Assert.True(Vector2.Distance(new(x, y), new(ink.MidX, ink.MidY)) < 3, $"{alignment}: {ink}");
        }

        (_text.Text, _text.Alignment) = ("HHH HHH HHH HHHHHH", TextAlignment.Justified);
        // The last word does not fit on the first line. Three words of about 88 with normal gaps
        // would end well short of 768, so reaching it takes stretched gaps.
        Assert.InRange(_host.BoundsOf(SKColors.White).Right, 762, 768);
    }

    [FreshFact]
    public void ItWrapsToItsBoxOrShrinksIntoIt()
    {
        _text.Text = "Nutzungsbedingungen und Datenschutzrichtlinie lesen und bestätigen, um mit dem Spiel fortzufahren";
        Assert.True(_host.BoundsOf(SKColors.White) is { Right: <= 768, Bottom: > 420 });
        Assert.True(_text.PreferredSize(Axis.Vertical) > 200);

        _text.ShrinkToFit = true;
        // The lower bound of 370 shows that the text is shrunk no further than needed.
        Assert.True(_host.BoundsOf(SKColors.White) is { Right: <= 768, Bottom: > 370 and <= 420 });

        _text.Text = "Nutzungsbedingungen";
        Assert.Single(_text.Layout.Lines);

        (_text.ShrinkToFit, _text.Text) = (false, "two words");
        // A box exactly as wide as the preferred size must not wrap; a rounding error between
        // measuring and wrapping would show here.
        _text.LayoutRect.Size = new Vector2(_text.PreferredSize(Axis.Horizontal)!.Value, 200);
        Assert.Single(_text.Layout.Lines);
    }

    [FreshFact]
    public void KoreanWrapsAtSpacesAndChineseAnywhere()
    {
        // Ten of these characters fill a line.
        (string Text, string[] Lines)[] cases =
        [
            ("서비스 이용약관과 개인정보처리방침에 동의", ["서비스 이용약관과 ", "개인정보처리방침에 ", "동의"]),
            ("새로운 업데이트 120MB를 받기", ["새로운 업데이트 ", "120MB를 받기"]),
            ("가나다라마바사아자차카타파", ["가나다라마바사아자차", "카타파"]),
            ("请阅读 用户协议和隐私政策", ["请阅读 用户协议和隐", "私政策"]),
        ];

        Assert.All(cases, row =>
        {
            _text.Text = row.Text;
            // Lines are rebuilt by asking the layout for each character's line, which works
            // because this text has no tags to shift the indexes.
            var lines = row.Text.Index().GroupBy(each => _text.Layout.Characters[each.Index].Line, each => each.Item);
            Assert.Equal(row.Lines, lines.Select(line => string.Concat(line)));
        });

        _text.Text = "<u>이용약관</u>";
        Assert.Single(_text.Layout.Underlines);
        Assert.Equal(_text.PreferredSize(Axis.Horizontal)!.Value, _text.Layout.Width, 0.01);
    }

    [FreshFact]
    public void LinksAreFoundUnderThePointer()
    {
        _text.Alignment = TextAlignment.Center | TextAlignment.Middle;
        _text.Transform.LocalScale = new Vector3(1.3f);
        _text.Text = "<color=blue>اقرأ</color> <link=Terms><color=red>الشروط</color></link>\n"
            + "<link=Privacy><color=green>privacy</color></link>";

        using var picture = _host.Draw();
        // The var pattern matches whatever it is given and serves to name the bounds. Subtracting
        // from the screen height of 640 turns the picture's y into the pointer's.
        int LinkOn(SKColor color) =>
            picture.BoundsOf(color) is var ink ? _text.FindLinkAt(new(ink.MidX, 640 - ink.MidY), null) : 0;
        // Links are numbered in text order, and -1 means none, as for the blue word beside the
        // first link.
        Assert.Equal([0, 1, -1], [LinkOn(SKColors.Red), LinkOn(SKColors.Lime), LinkOn(SKColors.Blue)]);
        Assert.Equal(-1, _text.FindLinkAt(new Vector2(10, 300), null));
    }

    [FreshFact]
    public void SpritesUnderlinesAndOutlinesAreDrawnAndAStillTextAllocatesNothing()
    {
        using var icon = new SKBitmap(20, 10);
        icon.Erase(SKColors.Yellow);
        RichText.DefaultSprites =
            new SpriteAtlas(new Dictionary<string, Sprite> { ["gold"] = new(new Texture(SKImage.FromBitmap(icon))) });
        _text.Material = new Material();
        _text.Material.SetFloat(TextMaterial.FaceDilate, 0.5f);
        _text.Material.SetFloat(TextMaterial.OutlineWidth, 0.5f);
        _text.Material.SetColor(TextMaterial.OutlineColor, new Color(1, 0, 0));
        _text.Text = "H<sprite name=\"gold\"><color=blue><u>H</u></color>";
        // Outline width and colour alone draw nothing; the keyword has to be on as well.
        Assert.True(_host.BoundsOf(SKColors.Red).IsEmpty);

        _text.Material.SetKeyword(TextMaterial.OutlineKeyword, true);
        using var picture = _host.Draw();
        var (first, sprite, second) =
            (picture.BoundsOf(SKColors.White), picture.BoundsOf(SKColors.Yellow), picture.BoundsOf(SKColors.Blue));
        Assert.True(first.Right <= sprite.Left && sprite.Right <= second.Left + 1);
        // The icon's 20 by 10 shape must survive scaling to the text's size.
        Assert.Equal(2, (double)sprite.Width / sprite.Height, 0.1);
        // Only the second H is underlined, so its blue ink reaches lower.
        Assert.True(second.Bottom > first.Bottom + 5);
        Assert.InRange(first.Top - picture.BoundsOf(SKColors.Red).Top, 3, 5);

        using var canvas = new SKCanvas(picture);
        // The first drawing may still fill caches; the allocation count is taken around the
        // second.
        _text.DrawOn(canvas);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _text.DrawOn(canvas);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void AssertFromTheLeft(params SKColor[] colors)
    {
        using var picture = _host.Draw();
        SKRectI[] ink = [.. colors.Select(color => picture.BoundsOf(color))];
        // A missing colour gives an empty rectangle at zero, which could pass as leftmost in the
        // check below.
        Assert.DoesNotContain(SKRectI.Empty, ink);
        // Pairing the list with itself shifted by one compares neighbours: four colours give three
        // pairs.
        Assert.All(ink.Zip(ink[1..]), pair => Assert.True(pair.First.Right <= pair.Second.Left, pair.ToString()));
    }

    /// <summary>
    /// Draws a sheet of labels, one per language, and saves it to be looked at; it asserts nothing
    /// itself.
    /// </summary>
    private void SaveSpecimen(FixedString sentence, FixedString button)
    {
        (_text.Text, var canvas) = ("", _text.Transform.Parent);
        foreach (var (index, language) in s_languages.Index())
        {
            LTOption.SetCurrentLanguageCode(language, saveNewString: false);
            var label = SceneObject.WithRect(language, canvas).AddComponent<RichText>();
            label.LayoutRect.SizeDelta = new Vector2(350, 110);
            // Three columns by five rows around the centre: index 4 gives (0, 1) and so (0, 125),
            // index 14 gives (375, -250).
            label.LayoutRect.AnchoredPosition = new Vector2(index % 3 - 1, 2 - index / 3) * new Vector2(375, 125);
            (label.Language, label.Font) = (language, FontAsset.Load(LTOption.GetFontSymbolName()));
            label.Alignment = TextAlignment.Center | TextAlignment.Middle;
            label.Text = $"<b><color=#0AD686><u>{button.TextIn(language)}</u></color></b> 12.5 MB\n{sentence.TextIn(language)}";
        }

        _host.SaveScreenshot("text-languages");
    }
}
