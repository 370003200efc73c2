using Tarquell.Util;

namespace Tarquell.DB;

/// <summary>A row of a string table, and the rows of the table loaded last. Main thread only.</summary>
public sealed class DB_STRING_X
{
    // Three texts, each with its 2-byte count.
    private const int SmallestRow = 3 * sizeof(short);

    public static DB_STRING_X[]? dbs;

    public string keyword = "";
    public string text = "";
    public string remark = "";

    public static DB_STRING_X[]? GetStrings() => dbs;

    /// <summary>Reads the table again, in place of the earlier rows; a null name reads nothing. Then calls back.</summary>
    /// <exception cref="KXException">The bundle has no such table.</exception>
    /// <exception cref="EndOfStreamException">The table's body is too short for its rows; the earlier rows stay.</exception>
    public static void LoadStrings(string? _tableName, Action? onLoad)
    {
        if (_tableName != null)
            dbs = ReadRows(_tableName, TableMgr.GetTableMeta(_tableName));

        onLoad?.Invoke();
    }

    /// <summary>Reads this row at the shared reader's position.</summary>
    public void Init()
    {
        keyword = TableMgr.Read_string();
        text = TableMgr.Read_string();
        remark = TableMgr.Read_string();
    }

    private static DB_STRING_X[] ReadRows(string tableName, TableMgr.TableMeta table)
    {
        if (table.rowCount > table.length / SmallestRow)
            throw new EndOfStreamException($"The table \"{tableName}\" is too short for its {table.rowCount} rows.");

        TableMgr.SetPostion(table.postion);
        var rows = new DB_STRING_X[table.rowCount];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = new DB_STRING_X();
            rows[i].Init();
        }

        return rows;
    }
}
