/*
 * Converts between numbers and bytes inside larger arrays, for ByteBuffer's reads and writes of
 * single values. A read copies its bytes into the scratch array through Fetch, has FetchReversed
 * flip them for big-endian, and then decodes them as little-endian; the uint and float readers
 * build on the int ones. Writes skip the scratch and go straight into the target. Each read
 * overwrites the scratch, so two threads must not share one.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Tarquell.Net;

/// <summary>
/// Reads and writes values in a chosen byte order. A read goes through the caller's scratch array and stops at the end of
/// the source, so the scratch bytes beyond that keep what they held. Stateless.
/// </summary>
public static class ByteArray
{
    public static int ToInt32ByBigEndian(byte[] _this, int startIndex, byte[] int32Bytes) =>
        BinaryPrimitives.ReadInt32LittleEndian(FetchReversed(_this, startIndex, sizeof(int), int32Bytes));

    public static int ToInt32ByLittleEndian(byte[] _this, int startIndex, byte[] int32Bytes) =>
        BinaryPrimitives.ReadInt32LittleEndian(Fetch(_this, startIndex, sizeof(int), int32Bytes));

    public static uint ToUInt32ByBigEndian(byte[] _this, int startIndex, byte[] int32Bytes) =>
        (uint)ToInt32ByBigEndian(_this, startIndex, int32Bytes);

    public static uint ToUInt32ByLittleEndian(byte[] _this, int startIndex, byte[] int32Bytes) =>
        (uint)ToInt32ByLittleEndian(_this, startIndex, int32Bytes);

    /// <summary>
    /// Reinterprets the bits instead of converting the number: 3F 80 00 00 gives 0x3F800000, which
    /// is 1.0f.
    /// </summary>
    public static float ToFloatByBigEndian(byte[] _this, int startIndex, byte[] bytes) =>
        BitConverter.Int32BitsToSingle(ToInt32ByBigEndian(_this, startIndex, bytes));

    public static float ToFloatByLittleEndian(byte[] _this, int startIndex, byte[] bytes) =>
        BitConverter.Int32BitsToSingle(ToInt32ByLittleEndian(_this, startIndex, bytes));

    public static ushort ToUInt16ByBigEndian(byte[] _this, int startIndex, byte[] int16Bytes) =>
        BinaryPrimitives.ReadUInt16LittleEndian(FetchReversed(_this, startIndex, sizeof(ushort), int16Bytes));

    public static ushort ToUInt16ByLittleEndian(byte[] _this, int startIndex, byte[] int16Bytes) =>
        BinaryPrimitives.ReadUInt16LittleEndian(Fetch(_this, startIndex, sizeof(ushort), int16Bytes));

    /// <summary>
    /// Unlike a read, a write throws when fewer than four bytes remain, so ByteBuffer checks for
    /// room first.
    /// </summary>
    public static void FromInt32ByBigEndian(byte[] _this, int offset, int value) =>
        BinaryPrimitives.WriteInt32BigEndian(_this.AsSpan(offset), value);

    public static void FromInt32ByLittleEndian(byte[] _this, int offset, int value) =>
        BinaryPrimitives.WriteInt32LittleEndian(_this.AsSpan(offset), value);

    public static void FromUInt16ByBigEndian(byte[] _this, int offset, ushort value) =>
        BinaryPrimitives.WriteUInt16BigEndian(_this.AsSpan(offset), value);

    public static void FromUInt16ByLittleEndian(byte[] _this, int offset, ushort value) =>
        BinaryPrimitives.WriteUInt16LittleEndian(_this.AsSpan(offset), value);

    /// <summary>Copies byte by byte from the first, so a target that overlaps further on receives repeats.</summary>
    public static void Copy(byte[] _this, int start, int length, int offset, byte[] target)
    {
        // A zero or negative length copies nothing, which Fetch relies on when the start lies past
        // the end.
        for (int i = 0; i < length; i++)
            target[offset + i] = _this[start + i];
    }

    public static void Copy(byte[] _this, int start, int length, byte[] target) => Copy(_this, start, length, 0, target);

    public static void Reverse(byte[] _this) => Array.Reverse(_this);

    /// <summary>Lower-case hexadecimal without leading zeros or separators.</summary>
    /// <param name="length">The end index, not a count.</param>
    public static string ToString(byte[] _this, int offset, int length)
    {
        var text = new StringBuilder();
        // With offset 1 and length 3, the bytes 10 0A FF give "aff"; an offset at or beyond length
        // gives an empty string.
        for (int i = offset; i < length; i++)
            text.Append(CultureInfo.InvariantCulture, $"{_this[i]:x}");
        return text.ToString();
    }

    private static byte[] Fetch(byte[] source, int start, int width, byte[] scratch)
    {
        Copy(source, start, Math.Min(width, source.Length - start), scratch);
        return scratch;
    }

    /// <summary>
    /// Reverse flips the whole scratch, so it must be exactly width long. If only 01 02 remain and
    /// the scratch held zeros, 01 02 00 00 becomes 00 00 02 01, read as 0x01020000.
    /// </summary>
    private static byte[] FetchReversed(byte[] source, int start, int width, byte[] scratch)
    {
        Reverse(Fetch(source, start, width, scratch));
        return scratch;
    }
}
