using static Tarquell.Util.TableMgr;

namespace Tarquell.HF;

/// <summary>A banner of the news, with the release that brought it.</summary>
internal sealed record NewsRow(string Icon, string Title, int Release)
{
    public const string Table = "news";

    public static NewsRow[] All => field ??= Tables.Read(Table, () => new NewsRow(Read_string(), Read_string(), Read_int()));
}
