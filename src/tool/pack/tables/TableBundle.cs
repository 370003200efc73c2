/*
 * Gathers the tables in a list first, because the bundle begins with their count, and then writes
 * each one's name, version, row count, body length and body.
 */
namespace SkarnVale.Tool;

/// <summary>Writes the table bundle: the 15 string tables, then the game logic's tables.</summary>
internal static class TableBundle
{
    public static byte[] Build(SourceFile? strings, SourceTree sources)
    {
        List<Table> tables = [.. StringTables.Read(strings)];
        foreach (var file in sources.Files)
        {
            var table = DataTable.Read(file);
            if (tables.Exists(other => other.Name == table.Name))
                throw file.Error($"there is already a table named \"{table.Name}\".");
            tables.Add(table);
        }

        var bundle = new ByteWriteArray();
        bundle.WriteInt(tables.Count);
        foreach (var (name, version, rowCount, body) in tables)
        {
            bundle.WriteUTF(name);
            bundle.WriteFloat(version);
            bundle.WriteInt(rowCount);
            bundle.WriteInt(body.Length);
            bundle.WriteBytes(body);
        }

        return bundle.Buffer;
    }
}
