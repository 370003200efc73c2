using System.Buffers;
using System.Buffers.Binary;
using System.Text;

/// <summary>
/// Reads the compact little-endian format that <see cref="ByteWriteArray"/> writes. Data that ends inside a value raises
/// <see cref="EndOfStreamException"/>, and an impossible count <see cref="InvalidDataException"/>. One thread at a time.
/// </summary>
public class ByteReadArray
{
    private readonly MemoryStream m_Stream;
    private readonly int start_offset;

    public ByteReadArray(byte[] bytes, int start_offset = 0)
        : this(new MemoryStream(bytes), start_offset)
    {
    }

    /// <summary>Shares the stream, and moves it to the offset.</summary>
    public ByteReadArray(MemoryStream stream, int start_offset)
    {
        m_Stream = stream;
        this.start_offset = start_offset;
        stream.Position = start_offset;
    }

    public MemoryStream Stream => m_Stream;

    public int Length => (int)m_Stream.Length;

    /// <summary>Read, it counts from the stream's beginning; set, it counts from the start offset.</summary>
    public int Postion
    {
        get => (int)m_Stream.Position;
        set => m_Stream.Position = (long)start_offset + value;
    }

    /// <summary>A new array with the bytes in reverse order.</summary>
    public static byte[] inverse(byte[] bytes)
    {
        byte[] reversed = [.. bytes];
        Array.Reverse(reversed);
        return reversed;
    }

    public byte ReadByte() => m_Stream.ReadByte() is >= 0 and int value ? (byte)value : throw new EndOfStreamException();

    public bool ReadBoolean() => ReadByte() != 0;

    public short ReadShort() => (short)ReadLittleEndian(sizeof(short));

    public int ReadInt() => (int)ReadCompact(sizeof(int));

    public uint ReadUInt32() => (uint)ReadCompact(sizeof(uint));

    public long ReadLong() => (long)ReadCompact(sizeof(long));

    public ulong ReadUlong() => ReadCompact(sizeof(ulong));

    public float ReadFloat() => ReadByte() == 0 ? 0 : BitConverter.UInt32BitsToSingle((uint)ReadLittleEndian(sizeof(float)));

    public double ReadDouble() => ReadByte() == 0 ? 0 : BitConverter.UInt64BitsToDouble(ReadLittleEndian(sizeof(double)));

    public string ReadUTF() => ReadUTFBytes(ReadShort());

    public string ReadLongUTF() => ReadUTFBytes(ReadInt());

    public string ReadUTFBytes(int length)
    {
        if (length < 0)
            throw new IOException("Invalid binary file (string len < 0)");
        RequireRemaining(length);

        byte[] buffer = ArrayPool<byte>.Shared.Rent(length);
        ReadBytes(buffer, 0, length);
        string text = Encoding.UTF8.GetString(buffer, 0, length);
        ArrayPool<byte>.Shared.Return(buffer);
        return text;
    }

    public int[] ReadIntArr()
    {
        int count = ReadInt();
        if (count < 0)
            throw new InvalidDataException("Invalid binary file (array len < 0)");

        // Every element takes at least its count byte.
        RequireRemaining(count);

        int[] values = new int[count];
        for (int i = 0; i < count; i++)
            values[i] = ReadInt();
        return values;
    }

    public void ReadBytes(byte[] destination, int offset, int length) => ReadBytes(destination.AsSpan(offset, length));

    /// <summary>Fills the destination with raw bytes.</summary>
    public void ReadBytes(Span<byte> destination) => m_Stream.ReadExactly(destination);

    private ulong ReadCompact(int width)
    {
        int count = ReadByte();
        if (count > width)
            throw new InvalidDataException($"Invalid binary file ({count} bytes for a number of {width})");
        return ReadLittleEndian(count);
    }

    private ulong ReadLittleEndian(int count)
    {
        Span<byte> buffer = stackalloc byte[sizeof(ulong)];
        ReadBytes(buffer[..count]);
        return BinaryPrimitives.ReadUInt64LittleEndian(buffer);
    }

    private void RequireRemaining(int count)
    {
        if (count > 0 && count > m_Stream.Length - m_Stream.Position)
            throw new EndOfStreamException();
    }
}
