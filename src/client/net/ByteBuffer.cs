namespace Tarquell.Net;

/// <summary>
/// A positional buffer that never grows: what does not fit is refused with an error line. Reads of single values do not
/// look at <see cref="Length"/>, and writes of them do not move it. One user at a time.
/// </summary>
public class ByteBuffer
{
    private const string Overflow = "缓冲区溢出";

    private readonly byte[] _buffer;
    private readonly bool isLittleEndian;
    private readonly byte[] int32Bytes = new byte[sizeof(int)];
    private readonly byte[] int16Bytes = new byte[sizeof(ushort)];
    private int _pos;
    private int _len;

    public ByteBuffer(bool _isLittleEndian, int size)
    {
        isLittleEndian = _isLittleEndian;
        _buffer = new byte[size];
    }

    /// <summary>Works on the array itself, all of which counts as content.</summary>
    public ByteBuffer(bool _isLittleEndian, byte[] buffer)
    {
        isLittleEndian = _isLittleEndian;
        _buffer = buffer;
        _len = buffer.Length;
    }

    public int Position
    {
        get => _pos;
        set => _pos = value;
    }

    public int Length
    {
        get => _len;
        set
        {
            if (value > _buffer.Length)
                EDebug.LogError(Overflow);
            _len = Math.Clamp(value, 0, _buffer.Length);
        }
    }

    /// <summary>The backing array itself.</summary>
    public byte[] Buffer => _buffer;

    /// <param name="count">0 or less takes the rest of the source.</param>
    public void Write(byte[] buffer, int offset, int count)
    {
        if (count <= 0)
            count = buffer.Length - offset;
        if (!HasRoomFor(count))
            return;

        Array.Copy(buffer, offset, _buffer, _pos, count);
        _pos += count;
        _len = Math.Max(_len, _pos);
    }

    /// <returns>The number of bytes copied, which is less than asked for at the end of the content.</returns>
    public int Read(byte[] buffer, int offset, int count)
    {
        count = Math.Min(count, _len - _pos);
        Array.Copy(_buffer, _pos, buffer, offset, count);
        _pos += count;
        return count;
    }

    public int ReadInt() => isLittleEndian
        ? ByteArray.ToInt32ByLittleEndian(_buffer, Advance(sizeof(int)), int32Bytes)
        : ByteArray.ToInt32ByBigEndian(_buffer, Advance(sizeof(int)), int32Bytes);

    public uint ReadUInt() => (uint)ReadInt();

    public float ReadFloat() => BitConverter.Int32BitsToSingle(ReadInt());

    public int ReadUInt16() => isLittleEndian
        ? ByteArray.ToUInt16ByLittleEndian(_buffer, Advance(sizeof(ushort)), int16Bytes)
        : ByteArray.ToUInt16ByBigEndian(_buffer, Advance(sizeof(ushort)), int16Bytes);

    public void WriteInt(int value)
    {
        if (!HasRoomFor(sizeof(int)))
            return;

        if (isLittleEndian)
            ByteArray.FromInt32ByLittleEndian(_buffer, Advance(sizeof(int)), value);
        else
            ByteArray.FromInt32ByBigEndian(_buffer, Advance(sizeof(int)), value);
    }

    public void WriteUInt16(ushort value)
    {
        if (!HasRoomFor(sizeof(ushort)))
            return;

        if (isLittleEndian)
            ByteArray.FromUInt16ByLittleEndian(_buffer, Advance(sizeof(ushort)), value);
        else
            ByteArray.FromUInt16ByBigEndian(_buffer, Advance(sizeof(ushort)), value);
    }

    /// <summary>Closes the gap and leaves the position alone. A range past the end is logged and cut off there.</summary>
    public void DeleteBytes(int start, int count)
    {
        if (count > _len - start)
        {
            EDebug.LogError("删除字节越界");
            _len = Math.Clamp(start, 0, _len);
            return;
        }

        _buffer.AsSpan((start + count).._len).CopyTo(_buffer.AsSpan(start, _len - start));
        _len -= count;
    }

    public void Clear() => _pos = _len = 0;

    public byte[] ToArray() => _buffer[.._len];

    private int Advance(int count)
    {
        _pos += count;
        return _pos - count;
    }

    private bool HasRoomFor(int count)
    {
        if (count <= _buffer.Length - _pos)
            return true;

        EDebug.LogError(Overflow);
        return false;
    }
}
