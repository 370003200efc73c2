/*
 * Checks how EText and FixedText turn a key into shown text, how outlines share materials, and how
 * the frame counter reports. Create puts one label on the canvas that the constructor made, with
 * extra settings spliced into its JSON. The string tables, EText.outLineMaterials and the
 * counter's switch are static, so their state is not tied to one label.
 */
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using SkiaSharp;
using Tarquell;
using Tarquell.DB;
using Tarquell.UI;

namespace SkarnVale.Tests.Widgets;

public class ETextTests
{
    private static readonly Color s_red = new(1, 0, 0);

    private readonly TestHost _host = TestHost.Start();
    private readonly LayoutRect _canvas;

    public ETextTests() => _canvas = _host.CreateCanvas();

    [FreshFact]
    public void AKeyIsLookedUpWhenItChangesAndWaitsWhileDisabled()
    {
        DB_STRING_X.dbs = [new() { keyword = "PLAY", text = "Play" }];
        var text = Create("EText", """ "_textKey": "PLAY", "_fsize": "T26_5" """);
        // T26_5 gives a font size of 24, not 26.
        Assert.Equal(("Play", 24), (text.Text, text.FontSize));

        // The table changes, but neither setting the same key again nor switching the label off
        // and on may cause a new lookup.
        LTOption.SetString("PLAY", "Jouer");
        text.TextKey = "PLAY";
        text.Enabled = false;
        text.Enabled = true;
        Assert.Equal("Play", text.Text);

        text.Enabled = false;
        text.SetText("UNKNOWN", FSize.T40, 0xFF8000, 128);
        // Colour and alpha (128 is hex 80) apply at once, while text and size wait until the label
        // is enabled.
        Assert.Equal(("Play", 24, "FF800080"), (text.Text, text.FontSize, text.Color.ToHex()));
        text.Enabled = true;
        Assert.Equal(("UNKNOWN", 40), (text.Text, text.FontSize));
    }

    [FreshFact]
    public void FixedTextReadsTheBuiltInStringsAndUnescapesItsKey()
    {
        LTOption.SetCurrentLanguageCode("fr", saveNewString: false);
        var text = Create("FixedText", """ "_textKey": "FIX_YES", "fontSize": 33, "_fsize": "T80" """);
        Assert.Equal(("Oui", 33), (text.Text, text.FontSize));

        // The key holds a backslash and an n, which become a line break; an unknown escape and a
        // lone backslash at the end stay as they are.
        Assert.Equal("a\nb", Create("FixedText", """ "_textKey": "a\\nb" """).Text);
        Assert.Equal(@"a\qb\", Create("FixedText", """ "_textKey": "a\\qb\\" """).Text);
        Assert.Equal("", Create("FixedText", """ "_textKey": null """).Text);
    }

    [FreshFact]
    public void TextsOfOneFontAndOutlineShareAMaterialWhileAnyUsesIt()
    {
        EText[] texts = [Create(), Create(), Create()];
        texts[0].SetOutline(0, s_red);
        // Width 0 has an entry too, and all three texts share it.
        Assert.Equal(3, Assert.Single(EText.outLineMaterials).eTexts.Count);

        // Keeps the red set before, so the first two texts match; an alpha of 0.99 is enough to
        // part the third.
        texts[0].SetOutline(1.5f);
        texts[1].SetOutline(s_red, 1.5f);
        texts[2].SetOutline(new TextOutLineInfo(1.5f, s_red with { A = 0.99f }));
        Assert.Same(texts[0].Material, texts[1].Material);
        Assert.NotSame(texts[0].Material, texts[2].Material);

        texts[1].Font = FontAsset.Load(LTOption.FONT_KO_CFF);
        // The new font gives the second text an entry of its own, and the one for width 0 is gone
        // because no text uses it.
        Assert.Equal([1, 1, 1], EText.outLineMaterials.Select(entry => entry.eTexts.Count));
        foreach (var text in texts)
            text.Object.DestroyNow();
        Assert.Empty(EText.outLineMaterials);
    }

    [FreshFact]
    public void AnOutlineComesWhenTheTextIsActiveAndGoesAgain()
    {
        var text = Create("EText", """ "_textKey": "H", "_fsize": "T80" """);
        text.Object.SetActive(false);
        text.SetOutline(LTOption.OUTLINE_STYLE1, s_red);
        Assert.Equal(0, text.OutlineWidth);

        text.Object.SetActive(true);
        Assert.False(_host.BoundsOf(SKColors.Red).IsEmpty);

        text.SetOutline(0);
        Assert.True(_host.BoundsOf(SKColors.Red).IsEmpty);
    }

    [FreshFact]
    public void TheFrameCounterShowsEachSecondsFramesOnceSwitchedOn()
    {
        var counter = _host.Instantiate("""
            { "name": "counter", "components": [{ "type": "FpsCounter" }], "children": [
              { "name": "bg", "children": [{ "name": "fps", "rect": {}, "components": [{ "type": "RichText" }] }] }] }
            """);
        Assert.False(counter.IsActive);

        FpsCounter.SetEnable(true);
        // 20 frames of 0.125 seconds make 2.5 seconds, enough for a full second of 8 frames to be
        // counted.
        _host.Step(20, frameLength: 0.125);
        Assert.Equal("ufps:8\n", counter.At<RichText>("bg/fps").Text);
    }

    private EText Create(string type = "EText", string settings = """ "wrap": true """) => _host.Instantiate(
        $$"""{ "name": "text", "rect": { "sizeDelta": [300, 120] }, "components": [{ "type": "{{type}}", {{settings}} }] }""",
        _canvas).At<EText>();
}
