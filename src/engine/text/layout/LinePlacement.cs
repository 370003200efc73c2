/*
 * Works out in its constructor how far a line moves and how much its spaces widen, after which Map
 * converts the shaper's x values on that line.
 */
using Topten.RichTextKit;

namespace SkarnVale.Engine.UI;

/// <summary>Moves the shaper's horizontal positions on one line to where the alignment wants them.</summary>
internal readonly struct LinePlacement
{
    private readonly float _shift;
    private readonly float _extraPerSpace;
    private readonly float[] _spaces = [];

    public LinePlacement(TextLine line, TextSettings settings, bool rightToLeft)
    {
        float spare = settings.Box.X - line.Width;
        bool justified = settings.Alignment.HasFlag(TextAlignment.Justified);
        // A line without a successor or without room to spare is not stretched. With a box of 100,
        // a width of 80 and 4 spaces, each space widens by 5.
        if (justified && line.NextLine != null && spare > 0)
            _spaces = [.. VisibleRuns(line).SelectMany(MiddlesOfSpaces)];

        if (_spaces.Length > 0)
            _extraPerSpace = spare / _spaces.Length;
        else if (settings.Alignment.HasFlag(TextAlignment.Center))
            _shift = spare / 2;
        else if (settings.Alignment.HasFlag(TextAlignment.Right) || (justified && rightToLeft))
            _shift = spare;

        // Brings the leftmost visible run to the chosen edge, wherever the shaper began it.
        _shift -= VisibleRuns(line).Select(run => run.XCoord).DefaultIfEmpty().Min();
    }

    public float Map(float x)
    {
        float placed = x + _shift;
        foreach (float space in _spaces)
        {
            // Compares x, not placed, because the spaces are in the shaper's coordinates too.
            if (space < x)
                placed += _extraPerSpace;
        }

        return placed;
    }

    private static IEnumerable<FontRun> VisibleRuns(TextLine line) => line.Runs.Where(run => run.RunKind == FontRunKind.Normal);

    /// <summary>
    /// A middle is the same in either direction, and Map then moves only a space's right edge.
    /// </summary>
    private static IEnumerable<float> MiddlesOfSpaces(FontRun run) => Enumerable.Range(run.Start, run.Length)
        .Where(i => run.CodePoints[i - run.Start] == ' ')
        .Select(i => (run.GetXCoordOfCodePointIndex(i) + run.GetXCoordOfCodePointIndex(i + 1)) / 2);
}
