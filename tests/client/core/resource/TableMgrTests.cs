/*
 * Feeds TableMgr hand-written hexadecimal bundles and checks the index, the field readers and the
 * refusal of bad counts. Load turns the text into bytes for TableMgr.LoadTable, which fills static
 * state that GetTableMeta, the Read methods and DB_STRING_X.LoadStrings then use. Numbers are a
 * size byte followed by that many little-endian bytes, with 00 for zero; texts start with a
 * two-byte length.
 */
using Tarquell;
using Tarquell.DB;
using Tarquell.Util;

namespace SkarnVale.Tests.Core;

public sealed class TableMgrTests
{
    // The table "ab": version 0, two rows, three bytes.
    private const string TableAb = "02006162 00 0102 0103 010700";

    [FreshFact]
    public void TablesAreIndexedByTheirHeadersAndReadFieldByField()
    {
        var missing = Assert.Throws<KXException>(() => TableMgr.GetTableMeta("ab"));
        Assert.Equal("not fond tableMeta with tableName:ab", missing.Message);

        const string Row = "04FFFFFFFF 04FFFFFFFF 06000000000001 040000803F 0300616263";
        Load($"0102 {TableAb} 010063 040000C03F 0101 011B {Row} FFFF");

        var (ab, c) = (TableMgr.GetTableMeta("ab"), TableMgr.GetTableMeta("c"));
        // Position 11 is the two-byte table count plus nine header bytes: four for the name, one
        // for version 0, two each for rows and length.
        Assert.Equal((11, 3, 0f, 2), (ab.postion, ab.length, ab.version, ab.rowCount));
        Assert.Equal(1.5f, c.version);
        TableMgr.SetPostion(c.postion);
        Assert.Equal(
            (-1, uint.MaxValue, 1L << 40, 1f, "abc"),
            (TableMgr.Read_int(), TableMgr.Read_uint(), TableMgr.Read_long(), TableMgr.Read_float(), TableMgr.Read_string()));

        // A bundle without tables is valid and replaces the index, so "ab" is gone.
        Load("00");
        Assert.True(TableMgr.isLoaded);
        Assert.Throws<KXException>(() => TableMgr.GetTableMeta("ab"));
    }

    /// <summary>
    /// In order, the second table repeats the name "ab", has length -1, has length 2 with one byte
    /// left, has length int.MaxValue, has -1 rows, has 2147483584 rows in no bytes, and has two
    /// rows in one byte.
    /// </summary>
    [FreshFact]
    public void AMalformedBundleFailsAndKeepsTheTablesBeforeTheFault()
    {
        (string Count, string SecondTable, Type Error)[] bundles =
        [
            ("0102", TableAb, typeof(InvalidDataException)),
            ("0102", "010063 00 00 04FFFFFFFF", typeof(InvalidDataException)),
            ("0102", "010063 00 00 0102 00", typeof(InvalidDataException)),
            ("0102", "010063 00 00 04FFFFFF7F", typeof(InvalidDataException)),
            ("0102", "010063 00 04FFFFFFFF 00", typeof(InvalidDataException)),
            ("0102", "010063 00 04C0FFFF7F 00", typeof(InvalidDataException)),
            ("0102", "010063 00 0102 0101 00", typeof(InvalidDataException)),
        ];

        Assert.All(bundles, bundle =>
        {
            Assert.Throws(bundle.Error, () => Load(bundle.Count + TableAb + bundle.SecondTable));
            Assert.False(TableMgr.isLoaded);
            Assert.Equal(2, TableMgr.GetTableMeta("ab").rowCount);
            Assert.Throws<KXException>(() => TableMgr.GetTableMeta("c"));
        });
    }

    [FreshFact]
    public void CountsThatTheBytesCannotHoldFailBeforeAnythingIsAllocatedForThem()
    {
        // A megabyte of zeros: empty tables to the index, rows of empty texts to a string table.
        string zeros = new('0', 2 << 20);
        // Table "s" claims 0x100000 rows in as many bytes. That satisfies the index, but a row of
        // three texts needs at least six bytes.
        Load($"0102 02006F6B 00 0101 0107 0100610000 0000 010073 00 0300001003000010 {zeros}");
        DB_STRING_X.LoadStrings("ok", null);
        byte[] countOfTables = Hex("04FFFFFF7F" + zeros);
        (Action Read, Type Error)[] cases =
        [
            (() => DB_STRING_X.LoadStrings("s", null), typeof(EndOfStreamException)),
            (() => TableMgr.LoadTable(countOfTables), typeof(EndOfStreamException)),
        ];

        // LoadStrings has to run first, because LoadTable replaces the index that holds "s".
        Assert.All(cases, row =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Throws(row.Error, row.Read);
            // The 64 KiB allowed must also cover the exception itself.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10);
        });
        Assert.Equal("a", Assert.Single(DB_STRING_X.dbs!).keyword);
    }

    private static void Load(string hex) => TableMgr.LoadTable(Hex(hex));

    private static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
