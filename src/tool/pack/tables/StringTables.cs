using System.Text;
using Tarquell.Localization;

namespace SkarnVale.Tool;

/// <summary>
/// Makes a string table for each language from one CSV file, with the columns "keyword", "en", any of the other languages, and
/// "remark". Every language gets its table, since the client cannot switch to one without; English stands in for missing texts.
/// </summary>
internal static class StringTables
{
    private const string Keyword = "keyword";
    private const string Remark = "remark";
    private const string English = nameof(LanguageCode.en);

    private static readonly string[] s_languages = Enum.GetNames<LanguageCode>();

    public static IEnumerable<Table> Read(SourceFile? file)
    {
        var rows = file == null ? [] : ReadRows(file);
        return s_languages.Select(language => ToTable(language, rows));
    }

    /// <summary>Each row's cells by heading, without the empty ones.</summary>
    private static List<Dictionary<string, string>> ReadRows(SourceFile file)
    {
        var csv = new CsvFile(file);
        CheckHeading(file, csv.Heading);

        HashSet<string> keywords = [];
        return csv.Rows.ConvertAll(row =>
        {
            var cells = csv.Heading.Cells.Zip(row.Cells).Where(cell => cell.Second.Length > 0).ToDictionary();
            if (!cells.TryGetValue(Keyword, out string? keyword))
                throw file.Error(row.Line, "the keyword is empty.");
            if (!keywords.Add(keyword))
                throw file.Error(row.Line, $"the keyword \"{keyword}\" occurs twice.");
            if (cells.Values.Any(text => Encoding.UTF8.GetByteCount(text) > short.MaxValue))
                throw file.Error(row.Line, $"a text may take at most {short.MaxValue} bytes.");
            return cells;
        });
    }

    private static void CheckHeading(SourceFile file, CsvFile.Row heading)
    {
        string[] known = [Keyword, .. s_languages, Remark];
        HashSet<string> unused = [.. known];
        if (heading.Cells.Find(column => !unused.Remove(column)) is { } wrong)
            throw file.Error(heading.Line, $"the column \"{wrong}\" is repeated, or none of {string.Join(", ", known)}.");
        if (unused.Overlaps([Keyword, English]))
            throw file.Error(heading.Line, $"the columns \"{Keyword}\" and \"{English}\" are required.");
    }

    private static Table ToTable(string language, List<Dictionary<string, string>> rows)
    {
        var body = new ByteWriteArray();
        foreach (var row in rows)
        {
            body.WriteUTF(row[Keyword]);
            body.WriteUTF(row.GetValueOrDefault(language) ?? row.GetValueOrDefault(English, ""));
            body.WriteUTF(row.GetValueOrDefault(Remark, ""));
        }

        return new Table("string_" + language, 0, rows.Count, body.Buffer);
    }
}
