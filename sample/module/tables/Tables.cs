using Tarquell.Util;

namespace Tarquell.HF;

/// <summary>Reads the tables that were packed from content/tables. Main thread only.</summary>
internal static class Tables
{
    /// <param name="readRow">Reads the fields of one row from <see cref="TableMgr"/>, in the order of the columns.</param>
    public static T[] Read<T>(string table, Func<T> readRow)
    {
        var meta = TableMgr.GetTableMeta(table);
        TableMgr.SetPostion(meta.postion);

        var rows = new T[meta.rowCount];
        for (int i = 0; i < rows.Length; i++)
            rows[i] = readRow();
        return rows;
    }
}
