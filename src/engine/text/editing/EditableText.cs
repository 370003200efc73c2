using System.Globalization;

namespace SkarnVale.Engine.UI;

/// <summary>A text with a caret and a selection, which never split what the reader sees as one character.</summary>
internal sealed class EditableText
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; at the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public Range Selection => Math.Min(Caret, Anchor)..Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    /// <summary>Replaces all the text and puts the caret at its end.</summary>
    public void Reset(string text)
    {
        Text = text;
        Caret = Anchor = text.Length;
    }

    public void MoveTo(int index, bool select)
    {
        Caret = index >= Text.Length ? Text.Length : BoundaryBefore(index + 1);
        if (!select)
            Anchor = Caret;
    }

    /// <summary>Steps over one character or, without <paramref name="select"/>, to that end of a selection.</summary>
    public void Step(bool forwards, bool select)
    {
        if (HasSelection && !select)
            MoveTo(forwards ? Selection.End.Value : Selection.Start.Value, select);
        else
            MoveTo(forwards ? Caret + StringInfo.GetNextTextElementLength(Text, Caret) : BoundaryBefore(Caret), select);
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Puts the text in place of the selection.</summary>
    public void Insert(string text)
    {
        int start = Selection.Start.Value;
        Text = Text[..start] + text + Text[Selection.End..];
        Caret = Anchor = start + text.Length;
    }

    /// <summary>Deletes the selection, or else the character on that side of the caret.</summary>
    public void Delete(bool forwards)
    {
        if (!HasSelection)
            Step(forwards, select: true);
        Insert("");
    }

    private int BoundaryBefore(int index) => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);
}
