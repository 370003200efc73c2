/*
 * Pins the byte layout of a buffer that stores integers with the high byte first, and of the
 * conversions between numbers and byte arrays. The buffer is used in two ways: calls without a
 * position append or read at a cursor, and calls with one address the array directly. The tests
 * also fix what happens on access outside the array, on texts that are too long and on a missing
 * array.
 */
using SkarnVale.Engine;
using Tarquell.Tool;

namespace SkarnVale.Tests.Core;

public sealed class BigEndianBufferTests
{
    [Fact]
    public void AppendedValuesHaveTheirLayoutAndReadBackAtTheCursor()
    {
        var buffer = new FastBytesArray();
        buffer.WriteUTF("ab");
        buffer.WriteUShort(513);
        buffer.WriteFloat(1);
        buffer.WriteInt(1);
        buffer.WriteShort(-2);
        buffer.WriteByte(2);

        // Only the float has its low byte first: 1f is 3F800000 but stands as 0000803F. The text
        // follows a two-byte count of its UTF-8 bytes.
        Assert.Equal("00026162" + "0201" + "0000803F" + "00000001" + "FFFE" + "02", Convert.ToHexString(buffer.GetBytes()!));
        Assert.Equal(("ab", 513, 1f, 1), (buffer.ReadUTF(), buffer.ReadUShort(), buffer.ReadFloat(), buffer.ReadInt()));

        // A negative count is an empty text, and only the byte 1 is true.
        Assert.Equal(("", false, 17), (buffer.ReadUTF(), buffer.ReadBoolean(), buffer.BytesAvailable));
    }

    [Fact]
    public void PositionalWritesGoIntoTheGivenArray()
    {
        // GetByteLen includes the two-byte count, so it gives 5 for this three-byte character and
        // the array has 26 bytes.
        byte[] bytes = new byte[21 + FastBytesArray.GetByteLen("坦")];
        var buffer = new FastBytesArray(bytes);
        buffer.WriteLong(-256, 0);
        buffer.WriteDouble(1, 8);
        buffer.WriteUInt(0x80000102, 16);
        buffer.WriteBoolean(true, 20);
        buffer.WriteUTF("坦", 21);

        Assert.Equal("FFFFFFFFFFFFFF00" + "000000000000F03F" + "80000102" + "01" + "0003E59DA6", Convert.ToHexString(bytes));
        Assert.Equal((0x80000102, "坦"), (buffer.ReadUInt(16), buffer.ReadUTF(21)));
        // Reads without a position still start at 0, as neither the positional writes nor the
        // positional reads move the cursor.
        Assert.Equal((-256L, 1d), (buffer.ReadLong(), buffer.ReadDouble()));
    }

    [Fact]
    public void AccessOutsideTheArrayAndOverlongTextsAreRefusedAndChangeNothing()
    {
        // Read as a text, these bytes announce 9 bytes where 2 follow. The position int.MaxValue
        // would overflow a check that adds the size to it.
        var buffer = new FastBytesArray([0, 9, 1, 2]);
        Action[] outside =
        [
            () => buffer.ReadInt(1), () => buffer.ReadByte(-1), () => buffer.ReadLong(int.MaxValue), () => buffer.ReadUTF(),
            () => buffer.WriteInt(-1, 2), () => buffer.WriteUTF("abc", 0),
        ];

        Assert.All(outside, access => Assert.Throws<IndexOutOfRangeException>(access));
        Assert.Throws<ArgumentException>(() => buffer.WriteUTF(new string('a', 32768)));
        // The array has room for the text, so it is the limit of 32767 bytes that refuses it.
        Assert.Throws<ArgumentException>(() => new FastBytesArray(new byte[40000]).WriteUTF(new string('a', 32768), 0));
        // A failed read must leave the cursor at 0, and a failed write must not store even the
        // bytes that would fit. BytesAvailable still gives the full 4 after the read.
        Assert.Equal((0x00090102, 4), (buffer.ReadInt(), buffer.BytesAvailable));
    }

    [FreshFact]
    public void WritingWithoutAnArrayIsReported()
    {
        var host = TestHost.Start();

        new FastBytesArray().WriteBoolean(true, 0);
        new FastBytesArray().WriteUTF("a", 0);

        Assert.Equal(["write byte error", "write utf error"], host.Messages(LogKind.Error));
    }

    [Fact]
    public void NumbersConvertInEitherOrderAndFloatsAsHundredths()
    {
        // -2.5 becomes -250, which is FFFFFF06; true puts the high byte first.
        Assert.Equal([0xFF, 0xFF, 0xFF, 0x06], TypeConvert.getBytes(-2.5f, true));
        Assert.Equal([0x64, 0, 0, 0], TypeConvert.getBytes(1.005f, false));
        Assert.Equal(-2.5f, TypeConvert.getFloat([0xFF, 0xFF, 0xFF, 0x06], true));
        // Surplus bytes count as the high ones and drop out, here the leading 1, and in the next
        // check everything after the first two.
        Assert.Equal(0x02030405, TypeConvert.getInt([1, 2, 3, 4, 5], true));
        Assert.Equal(0x0201, TypeConvert.getShort([1, 2, 3, 4, 5], false));
        Assert.Equal(long.MinValue + 7, TypeConvert.getLong(TypeConvert.getBytes(long.MinValue + 7, false), false));
    }
}
