/*
 * Turns a CSV file into a Table whose body is the bare cell values, row after row, with no column
 * names or types among them. Read resolves a writer for each column from its heading, then sends
 * each cell through its column's writer into one shared buffer. Reordering or retyping a column
 * therefore changes the bytes that the row class must read.
 */
using System.Globalization;
using System.Numerics;

namespace SkarnVale.Tool;

/// <summary>
/// Reads a table from NAME.csv, or from NAME@VERSION.csv. Each heading is "field:type", in the order in which the game logic's
/// row class reads its fields.
/// </summary>
internal static class DataTable
{
    private static readonly Dictionary<string, Action<ByteWriteArray, string>> s_writers = new()
    {
        ["int"] = (body, cell) => body.WriteInt(Number<int>(cell)),
        ["uint"] = (body, cell) => body.WriteUInt32(Number<uint>(cell)),
        ["long"] = (body, cell) => body.WriteLong(Number<long>(cell)),
        ["float"] = (body, cell) => body.WriteFloat(Number<float>(cell)),
        ["string"] = (body, cell) => body.WriteUTF(cell),
    };

    public static Table Read(SourceFile file)
    {
        if (!file.EndsWith(".csv"))
            throw file.Error("a table is a .csv file.");

        var (name, version) = ReadName(file);
        var csv = new CsvFile(file);
        // Resolved before the loop, so a wrong heading is refused even when the table has no rows.
        var writers = csv.Heading.Cells.ConvertAll(heading => WriterOf(heading) ?? throw file.Error(
            csv.Heading.Line, $"the heading \"{heading}\" must end in one of :{string.Join(", :", s_writers.Keys)}."));

        var body = new ByteWriteArray();
        foreach (var row in csv.Rows)
        {
            foreach (var (column, cell) in row.Cells.Index())
            {
                try
                {
                    writers[column](body, cell);
                }
                catch (Exception e) when (e is FormatException or ArgumentException)
                {
                    // The number parser knows only the cell, so the row's line and the column's
                    // heading are added here.
                    throw file.Error(row.Line, $"{csv.Heading.Cells[column]}: {e.Message}");
                }
            }
        }

        return new Table(name, version, csv.Rows.Count, body.Buffer);
    }

    private static (string Name, float Version) ReadName(SourceFile file) => file.Stem.Split('@') switch
    {
        [var name] => (name, 0),
        [var name, var version] when TryParse(version, out float number) => (name, number),
        _ => throw file.Error("what follows \"@\" in a table's file name is its version, a number."),
    };

    /// <summary>
    /// "hp: int" finds the int writer; "hp", "a:b:int" and "hp:Int" find none.
    /// </summary>
    private static Action<ByteWriteArray, string>? WriterOf(string heading) =>
        heading.Split(':') is [_, var type] ? s_writers.GetValueOrDefault(type.Trim()) : null;

    /// <summary>
    /// An empty cell counts as zero, but one of blanks is an error. For an int, "1e3" is 1000,
    /// while "1.5" and values out of range are refused.
    /// </summary>
    private static T Number<T>(string cell)
        where T : struct, INumber<T> => cell.Length == 0 ? T.Zero
        : TryParse(cell, out T number) ? number : throw new FormatException($"\"{cell}\" is not such a number.");

    // No thousands separators: "1,5" from a spreadsheet with decimal commas must not become 15.
    private static bool TryParse<T>(string text, out T number)
        where T : struct, INumber<T> =>
        T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && T.IsFinite(number);
}
