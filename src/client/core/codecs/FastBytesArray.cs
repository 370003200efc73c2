/*
 * Reads and writes binary values in one byte array. Positional methods reach the bytes through At,
 * which checks the bounds; the cursor readers call them at pos and step on through Advance, and
 * the appenders call them at the position Grow returns. Appending leaves the cursor alone, so
 * written data can be read from the front. Without an array, positional writes of bytes, booleans
 * and texts log an error and return, while numeric writes and the readers throw.
 */
using System.Text;
using SkarnVale.Engine;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tarquell.Tool;

/// <summary>
/// A byte array in the big-endian positional format; floats alone are little-endian. An operation with a position works
/// there, inside the array. Without one, a reader moves the cursor and a writer appends, copying the whole array.
/// One thread at a time.
/// </summary>
/// <param name="bytes">Used as it is, not copied.</param>
public class FastBytesArray(byte[]? bytes = null)
{
    private const int CountSize = sizeof(short);
    private const string WriteByteError = "write byte error";

    private byte[]? bytes = bytes;
    private int pos;

    /// <summary>The array's whole length, wherever the cursor stands.</summary>
    public int BytesAvailable => bytes?.Length ?? 0;

    /// <summary>The size of the text with its count.</summary>
    public static int GetByteLen(string text) => CountSize + Encoding.UTF8.GetByteCount(text);

    /// <summary>
    /// Adds a count for each text but none for the array: texts of 2 and 0 bytes give 4 + 2 = 6.
    /// </summary>
    public static int GetByteLen(string[] texts) => texts.Sum(GetByteLen);

    public byte[]? GetBytes() => bytes;

    /// <summary>
    /// Keeps the cursor, so after earlier reads SetPos(0) is needed to read the new array from its
    /// start.
    /// </summary>
    public void SetBytes(byte[]? bytes) => this.bytes = bytes;

    public void SetPos(int pos) => this.pos = pos;

    public void Destroy() => bytes = null;

    public byte ReadByte(int pos) => At(pos, sizeof(byte))[0];

    /// <summary>
    /// Only 1 is true; another nonzero byte, such as 2, is false.
    /// </summary>
    public bool ReadBoolean(int pos) => ReadByte(pos) == 1;

    public short ReadShort(int pos) => ReadInt16BigEndian(At(pos, sizeof(short)));

    public ushort ReadUShort(int pos) => (ushort)ReadShort(pos);

    public int ReadInt(int pos) => ReadInt32BigEndian(At(pos, sizeof(int)));

    public uint ReadUInt(int pos) => (uint)ReadInt(pos);

    public long ReadLong(int pos) => ReadInt64BigEndian(At(pos, sizeof(long)));

    /// <summary>
    /// The bytes 00 00 80 3F give 1, whereas the int 1 is stored as 00 00 00 01.
    /// </summary>
    public float ReadFloat(int pos) => ReadSingleLittleEndian(At(pos, sizeof(float)));

    public double ReadDouble(int pos) => ReadDoubleLittleEndian(At(pos, sizeof(double)));

    public string ReadUTF(int pos) => Encoding.UTF8.GetString(At(pos + CountSize, TextLength(pos)));

    public byte ReadByte() => Advance(ReadByte(pos), sizeof(byte));

    public bool ReadBoolean() => Advance(ReadBoolean(pos), sizeof(byte));

    public short ReadShort() => Advance(ReadShort(pos), sizeof(short));

    public ushort ReadUShort() => Advance(ReadUShort(pos), sizeof(ushort));

    public int ReadInt() => Advance(ReadInt(pos), sizeof(int));

    public long ReadLong() => Advance(ReadLong(pos), sizeof(long));

    public float ReadFloat() => Advance(ReadFloat(pos), sizeof(float));

    public double ReadDouble() => Advance(ReadDouble(pos), sizeof(double));

    /// <summary>
    /// Both arguments are evaluated before Advance moves the cursor, so TextLength still finds the
    /// count at the old position.
    /// </summary>
    public string ReadUTF() => Advance(ReadUTF(pos), CountSize + TextLength(pos));

    public void WriteByte(byte data, int pos)
    {
        if (HasArray(WriteByteError))
            At(pos, sizeof(byte))[0] = data;
    }

    public void WriteBytes(byte[] data, int pos)
    {
        if (HasArray(WriteByteError))
            data.CopyTo(At(pos, data.Length));
    }

    public void WriteBoolean(bool data, int pos) => WriteByte(data ? (byte)1 : (byte)0, pos);

    public void WriteShort(short data, int pos) => WriteInt16BigEndian(At(pos, sizeof(short)), data);

    public void WriteUShort(ushort data, int pos) => WriteShort((short)data, pos);

    public void WriteInt(int data, int pos) => WriteInt32BigEndian(At(pos, sizeof(int)), data);

    public void WriteUInt(uint data, int pos) => WriteInt((int)data, pos);

    public void WriteLong(long data, int pos) => WriteInt64BigEndian(At(pos, sizeof(long)), data);

    public void WriteFloat(float f, int pos) => WriteSingleLittleEndian(At(pos, sizeof(float)), f);

    public void WriteDouble(double f, int pos) => WriteDoubleLittleEndian(At(pos, sizeof(double)), f);

    /// <exception cref="ArgumentException">The text takes more than 32,767 bytes; nothing is written.</exception>
    public void WriteUTF(string data, int pos)
    {
        if (!HasArray("write utf error"))
            return;

        // The length check and the bounds check in At both precede the first write, so a failure
        // leaves the array unchanged.
        short length = ShortText.ByteCount(data);
        var target = At(pos, CountSize + length);
        WriteInt16BigEndian(target, length);
        Encoding.UTF8.GetBytes(data, target[CountSize..]);
    }

    /// <summary>
    /// Grow runs before the positional write and makes an array when there is none, so appending
    /// also works after Destroy.
    /// </summary>
    public void WriteByte(byte data) => WriteByte(data, Grow(sizeof(byte)));

    public void WriteShort(short data) => WriteShort(data, Grow(sizeof(short)));

    public void WriteUShort(ushort data) => WriteUShort(data, Grow(sizeof(ushort)));

    public void WriteInt(int data) => WriteInt(data, Grow(sizeof(int)));

    public void WriteFloat(float f) => WriteFloat(f, Grow(sizeof(float)));

    /// <inheritdoc cref="WriteUTF(string, int)"/>
    public void WriteUTF(string data) => WriteUTF(data, Grow(CountSize + ShortText.ByteCount(data)));

    /// <summary>
    /// A negative count is taken as 0: the text is empty and the cursor passes just the two count
    /// bytes.
    /// </summary>
    private int TextLength(int at) => Math.Max(0, (int)ReadShort(at));

    private T Advance<T>(T value, int size)
    {
        pos += size;
        return value;
    }

    /// <summary>Makes room at the end, and gives its position.</summary>
    private int Grow(int size)
    {
        int end = BytesAvailable;
        // Resize puts a copy into the field, so an array given to the constructor or got from
        // GetBytes earlier does not see later writes.
        Array.Resize(ref bytes, end + size);
        return end;
    }

    private bool HasArray(string error)
    {
        if (bytes == null)
            EngineLog.Error(error);
        return bytes != null;
    }

    /// <summary>
    /// Subtracting, not adding, keeps a large position from overflowing. With 10 bytes, 4 at
    /// position 8 fail because 4 exceeds 10 - 8 = 2; a null array counts as 0 bytes.
    /// </summary>
    private Span<byte> At(int at, int size) => at >= 0 && size <= BytesAvailable - at
        ? bytes.AsSpan(at, size)
        : throw new IndexOutOfRangeException($"{size} bytes at {at} do not lie inside the {BytesAvailable} of the buffer.");
}
