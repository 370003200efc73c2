using Topten.RichTextKit;

namespace SkarnVale.Engine.UI;

/// <summary>
/// The shaper orders runs on two levels only, so in a left-to-right line a number cuts a right-to-left phrase in two. This puts
/// such a phrase together again.
/// </summary>
internal static class EmbeddedNumbers
{
    public static void Reorder(TextLine line)
    {
        if (!line.Runs.Any(IsNumber))
            return;

        // In a phrase, each right-to-left run is a piece, and so are the runs of one number together.
        List<List<FontRun>> phrase = [];
        foreach (var run in line.Runs.Where(run => run.RunKind == FontRunKind.Normal).OrderBy(run => run.Start))
        {
            if (IsNumber(run) && phrase is [.., var last] && IsNumber(last[0]))
                last.Add(run);
            else if (IsNumber(run) || run.Direction == TextDirection.RTL)
                phrase.Add([run]);
            else
                PlaceAndClear(phrase);
        }

        PlaceAndClear(phrase);
    }

    private static bool IsNumber(FontRun run) => ((RunStyle)run.Style).IsEmbeddedNumber;

    private static void PlaceAndClear(List<List<FontRun>> phrase)
    {
        FontRun[] fromTheLeft = [.. Enumerable.Reverse(phrase).SelectMany(piece => piece)];
        float x = fromTheLeft.Select(run => run.XCoord).DefaultIfEmpty().Min();
        foreach (var run in fromTheLeft)
        {
            run.MoveGlyphs(x - run.XCoord, 0);
            run.XCoord = x;
            x += run.Width;
        }

        phrase.Clear();
    }
}
