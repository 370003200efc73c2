/*
 * Parses the whole file in the constructor with a single cursor, _position, that ReadRow and the
 * cell readers move forward, while _line follows it for error messages. The text is given a final
 * line break, so every cell has a separator after it and the readers need no check for the end of
 * the text.
 */
using System.Text;

namespace SkarnVale.Tool;

/// <summary>
/// Comma-separated values as spreadsheets write them: a heading row, then rows of as many cells. A cell in double quotes may
/// hold commas, line breaks and doubled quotes. Empty lines are skipped.
/// </summary>
internal sealed class CsvFile
{
    private readonly SourceFile _file;
    private readonly string _text;
    private int _position;
    private int _line = 1;

    public CsvFile(SourceFile file)
    {
        _file = file;
        _text = file.ReadText().Replace("\r\n", "\n") + "\n";

        Heading = ReadRow() ?? throw file.Error("the heading row is missing.");
        while (ReadRow() is { } row)
        {
            if (row.Cells.Count != Heading.Cells.Count)
                throw file.Error(row.Line, $"the row has {row.Cells.Count} cells, the heading {Heading.Cells.Count}.");
            Rows.Add(row);
        }
    }

    public Row Heading { get; }

    public List<Row> Rows { get; } = [];

    private Row? ReadRow()
    {
        // Only truly empty lines are skipped; a line with a single space is a row of one cell.
        for (; _position < _text.Length && _text[_position] == '\n'; _position++)
            _line++;
        if (_position == _text.Length)
            return null;

        // The line is noted before the cells are read, because a quoted cell may advance it.
        var row = new Row(_line, []);
        do
        {
            row.Cells.Add(_text[_position] == '"' ? ReadQuotedCell() : ReadPlainCell());
        }
        while (_text[_position++] == ',');

        _line++;
        return row;
    }

    private string ReadPlainCell()
    {
        int start = _position;
        _position += _text.AsSpan(start).IndexOfAny(',', '\n');
        return _text[start.._position];
    }

    /// <summary>
    /// Each round starts on a quote and reads to the next. For "a""b" the first round appends a,
    /// finds a doubled quote and appends one; the second appends b and stops at the separator,
    /// giving a"b.
    /// </summary>
    private string ReadQuotedCell()
    {
        var cell = new StringBuilder();
        while (true)
        {
            int quote = _text.IndexOf('"', _position + 1);
            if (quote < 0)
                throw _file.Error(_line, "a quoted cell is never closed.");

            var piece = _text.AsSpan((_position + 1)..quote);
            cell.Append(piece);
            _line += piece.Count('\n');
            _position = quote + 1;

            if (_text[_position] is ',' or '\n')
                return cell.ToString();
            if (_text[_position] != '"')
                throw _file.Error(_line, "a quote inside a quoted cell must be doubled.");
            cell.Append('"');
        }
    }

    /// <param name="Line">The line of the file on which it begins.</param>
    internal sealed record Row(int Line, List<string> Cells);
}
