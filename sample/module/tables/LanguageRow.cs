/*
 * Reads the languages table on first use and keeps the rows, taking code before name.
 */
using static Tarquell.Util.TableMgr;

namespace Tarquell.HF;

/// <summary>A language, under its own name.</summary>
internal sealed record LanguageRow(string Code, string Name)
{
    public const string Table = "languages";

    public static LanguageRow[] All => field ??= Tables.Read(Table, () => new LanguageRow(Read_string(), Read_string()));
}
