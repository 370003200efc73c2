/*
 * Builds a growing byte stream in the layout that ByteReadArray reads back. No type marks are
 * stored, so the reader must call the matching methods in the same order. WriteInt, WriteUInt32
 * and WriteLong go through WriteUlong to WriteCounted, which puts the count byte first. Texts and
 * int arrays are preceded by their length, while WriteBytes adds none.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Tarquell.Tool;

/// <summary>
/// Writes the compact little-endian format: an integer is a count byte and only its significant bytes, and a zero of any kind
/// is one byte. One thread at a time.
/// </summary>
public class ByteWriteArray
{
    private readonly MemoryStream m_Stream = new();

    public MemoryStream Stream => m_Stream;

    /// <summary>A new array with every byte written so far.</summary>
    public byte[] Buffer => m_Stream.ToArray();

    public int Length => (int)m_Stream.Length;

    /// <summary>
    /// Counts from the stream's beginning; after moving it back, writes overwrite, while Buffer and
    /// Length still cover the whole stream.
    /// </summary>
    public int Postion
    {
        get => (int)m_Stream.Position;
        set => m_Stream.Position = value;
    }

    /// <inheritdoc cref="ByteReadArray.inverse"/>
    public static byte[] inverse(byte[] bytes) => ByteReadArray.inverse(bytes);

    public void WriteByte(byte value) => m_Stream.WriteByte(value);

    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>
    /// Two bytes without a count byte, even for 0, as ReadShort expects.
    /// </summary>
    public void WriteShort(short value) => WriteLittleEndian((ushort)value, sizeof(short));

    /// <summary>Writes the low 16 bits.</summary>
    public void WriteShort(int value) => WriteShort((short)value);

    /// <summary>
    /// The cast to uint keeps a negative number at four bytes: -1 becomes 04 FF FF FF FF.
    /// </summary>
    public void WriteInt(int value) => WriteUlong((uint)value);

    public void WriteUInt32(uint value) => WriteUlong(value);

    public void WriteLong(long value) => WriteUlong((ulong)value);

    /// <summary>
    /// 300 has 55 leading zero bits, and 55 / 8 = 6, so 8 - 6 = 2 bytes follow the count: 02 2C 01.
    /// Zero has 64, which leaves the count byte alone.
    /// </summary>
    public void WriteUlong(ulong value) => WriteCounted(value, sizeof(ulong) - BitOperations.LeadingZeroCount(value) / 8);

    /// <summary>
    /// A nonzero value takes all four bytes; negative zero equals 0 and is read back as plain 0.
    /// </summary>
    public void WriteFloat(float value) => WriteCounted(BitConverter.SingleToUInt32Bits(value), value == 0 ? 0 : sizeof(float));

    public void WriteDouble(double value) =>
        WriteCounted(BitConverter.DoubleToUInt64Bits(value), value == 0 ? 0 : sizeof(double));

    /// <exception cref="ArgumentException">The text takes more than 32,767 bytes; nothing is written.</exception>
    public void WriteUTF(string value)
    {
        short length = ShortText.ByteCount(value);
        WriteShort(length);
        WriteText(value, length);
    }

    public void WriteLongUTF(string value)
    {
        int length = Encoding.UTF8.GetByteCount(value);
        WriteInt(length);
        WriteText(value, length);
    }

    public void WirteIntArr(int[] values)
    {
        WriteInt(values.Length);
        foreach (int value in values)
            WriteInt(value);
    }

    public void WriteBytes(byte[]? bytes) => WriteBytes(bytes.AsSpan());

    public void WriteBytes(byte[]? bytes, int offset, int length)
    {
        if (bytes != null)
            WriteBytes(bytes.AsSpan(offset, length));
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => m_Stream.Write(bytes);

    private void WriteCounted(ulong bits, int count)
    {
        WriteByte((byte)count);
        WriteLittleEndian(bits, count);
    }

    private void WriteLittleEndian(ulong bits, int count)
    {
        Span<byte> buffer = stackalloc byte[sizeof(ulong)];
        BinaryPrimitives.WriteUInt64LittleEndian(buffer, bits);
        WriteBytes(buffer[..count]);
    }

    private void WriteText(string text, int length)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(length);
        // The rented array may be longer than the text, so only the bytes that GetBytes reports
        // are written.
        WriteBytes(buffer, 0, Encoding.UTF8.GetBytes(text, buffer));
        ArrayPool<byte>.Shared.Return(buffer);
    }
}
