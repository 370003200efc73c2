/*
 * Checks the markup parser on nested, unclosed and malformed tags, then feeds random mixes through
 * parser and Typesetter together. The parser's result holds the shown characters, a style for each
 * of them and the link ranges.
 */
using CsCheck;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace SkarnVale.Tests.Text;

public class MarkupParserTests
{
    [Fact]
    public void TagsNestAndRestoreWhatWasAroundThem()
    {
        var text = MarkupParser.Parse(
            """a<size=26><color=#F00>b<color="blue"><u>c</u></color>d</color></size><sprite name="gold"><b>e""");

        Color red = new(1, 0, 0), blue = new(0, 0, 1);
        Assert.Equal("abcd\uFFFCe", text.Characters);
        // One style per character: closing blue brings back red and size 26 for "d", and the
        // unclosed bold lasts to the end.
        Assert.Equal(
            [new(), new(red, 26), new(blue, 26, Underline: true), new(red, 26), new(Sprite: "gold"), new(Bold: true)],
            text.Styles);
    }

    [Fact]
    public void LinksCoverTheShownCharacters() => Assert.Equal(
        [new("Terms", 2, 3), new TextLink("Privacy", 6, 2)],
        MarkupParser.Parse("a <link=Terms><u>bcd</u></link> <link=\"Privacy\">ef").Links);

    [Theory]
    [InlineData("1 < 2 > 0 <> <")]
    [InlineData("<color=nope>x</color>")]
    [InlineData("<color=#12345>x<color>")]
    [InlineData("<size=0>a<size=-3>b<size=NaN>c<size=99999>d</size>")]
    [InlineData("</u></b></link><blink><u=1>")]
    [InlineData("<sprite name=\"\"><link=><color=red")]
    public void MalformedTagsStayInTheText(string markup) => Assert.Equal(markup, MarkupParser.Parse(markup).Characters);

    [FreshFact]
    public void AnyMixOfTagsAndScriptsGivesEveryCharacterAPlace()
    {
        // Awkward input is deliberate: half a surrogate pair, a combining accent, direction
        // controls, a zero-width space and unclosed tags.
        string[] pieces =
        [
            "<u>", "</u>", "<size=40>", "</size>", "<sprite name=\"x\">", "<", " ", "  ", "\n", "\r", "\t",
            "word", "12-3%", "مرحبا", "لا",
            "汉字", "e\u0301", "😀", "\uD83D", "\u202E", "\u2067", "\u200B", "\u2028", "(", "-",
        ];
        Gen.Select(Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]).Array[0, 12], Gen.Float[0, 200], Gen.Bool).Sample(
            (parts, width, shrink) =>
            {
                var text = MarkupParser.Parse(string.Concat(parts));
                var layout = Typesetter.Set(text, new TextSettings
                {
                    Font = FontAsset.Default,
                    Language = "ar",
                    FontSize = 20,
                    LineSpacing = 1,
                    Alignment = TextAlignment.Justified,
                    Box = new(width, 40),
                    Wrap = true,
                    SmallestSize = shrink ? 10 : null,
                    KeepNumbersLeftToRight = true,
                });

                int[] lines = [.. layout.Characters.Select(box => box.Line)];
                // Boxes stand in text order, so their line numbers may never go down, even where
                // right-to-left text is displayed reversed.
                Assert.Equal(lines.Order(), lines);
                // Indexing the last box needs one to exist, even when the parsed text is empty, as
                // for "<u>" alone.
                Assert.Equal(layout.Lines.Count - 1, lines[^1]);
                // The sum is finite only if neither edge is NaN or infinite.
                Assert.All(layout.Characters, box => Assert.True(float.IsFinite(box.Leading + box.Trailing)));
            },
            iter: 500,
            threads: 1);
    }
}
