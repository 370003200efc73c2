namespace Tarquell.Util;

/// <summary>
/// The index of the table bundle, and the one reader that row classes read it with: look the table up, move to its body, then
/// read every row before any other table and before any await. Main thread only.
/// </summary>
public static class TableMgr
{
    // An empty name's count, a zero version, and a row count and a length of one byte each.
    private const int SmallestHeader = 5;

    private static ByteReadArray? array;
    private static Dictionary<string, TableMeta> tableMetas = [];

    public static bool isLoaded { get; set; }

    private static ByteReadArray Reader => array ?? throw new InvalidOperationException("No table bundle has been loaded.");

    /// <summary>Indexes the bundle by its headers alone, and keeps its bytes, uncopied, for the reads that follow.</summary>
    /// <exception cref="InvalidDataException">A header is impossible, or a table occurs twice.</exception>
    /// <exception cref="IOException">The bundle ends inside a header, or is too short for as many as it counts.</exception>
    public static void LoadTable(byte[] allBytes)
    {
        array = new ByteReadArray(allBytes);
        tableMetas = [];

        int count = array.ReadInt();
        if (count < 0)
            throw new InvalidDataException($"The table bundle claims {count} tables.");

        // The count sizes the index, so a damaged one must fail here and not after reserving room for it.
        if (count > (array.Length - array.Postion) / SmallestHeader)
            throw new EndOfStreamException($"The table bundle ends before the headers of its {count} tables.");

        tableMetas.EnsureCapacity(count);
        for (int i = 0; i < count; i++)
            IndexNextTable(array);

        isLoaded = true;
    }

    /// <exception cref="KXException">The bundle has no such table.</exception>
    public static TableMeta GetTableMeta(string tableName) => tableMetas.TryGetValue(tableName, out var meta)
        ? meta
        : throw new KXException("not fond tableMeta with tableName:" + tableName);

    public static void SetPostion(int postion) => Reader.Postion = postion;

    public static int Read_int() => Reader.ReadInt();

    public static uint Read_uint() => Reader.ReadUInt32();

    public static long Read_long() => Reader.ReadLong();

    public static float Read_float() => Reader.ReadFloat();

    public static string Read_string() => Reader.ReadUTF();

    private static void IndexNextTable(ByteReadArray reader)
    {
        string name = reader.ReadUTF();
        var meta = new TableMeta
        {
            version = reader.ReadFloat(),
            rowCount = reader.ReadInt(),
            length = reader.ReadInt(),
            postion = reader.Postion,
        };

        if (meta.length < 0 || meta.length > reader.Length - meta.postion)
            throw new InvalidDataException($"The table \"{name}\" claims {meta.length} bytes, which the bundle does not hold.");
        // Every row has a field, and every field a byte at least. Row classes size their arrays by the count, the game
        // logic's as well as ours, so the index is where a count that its body cannot hold must stop.
        if (meta.rowCount < 0 || meta.rowCount > meta.length)
            throw new InvalidDataException($"The table \"{name}\" claims {meta.rowCount} rows in {meta.length} bytes.");
        if (!tableMetas.TryAdd(name, meta))
            throw new InvalidDataException($"The table \"{name}\" occurs twice in the bundle.");

        reader.Postion = meta.postion + meta.length;
    }

    /// <summary>Where a table's body lies in the bundle, and what it holds.</summary>
    public struct TableMeta
    {
        public int length;
        public int postion;
        public float version;
        public int rowCount;
    }
}
