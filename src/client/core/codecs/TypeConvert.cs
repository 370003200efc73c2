namespace Tarquell.Tool;

/// <summary>Numbers to and from byte arrays; <c>asc</c> is true for big-endian. Any thread.</summary>
public static class TypeConvert
{
    // A float travels as a fixed-point integer with two decimals.
    private const float FixedPointScale = 100;

    public static byte[] getBytes(short s, bool asc) => Split(s, sizeof(short), asc);

    public static byte[] getBytes(int s, bool asc) => Split(s, sizeof(int), asc);

    public static byte[] getBytes(long s, bool asc) => Split(s, sizeof(long), asc);

    public static byte[] getBytes(float s, bool asc) => getBytes((int)(s * FixedPointScale), asc);

    public static short getShort(byte[] buf, bool asc) => (short)getLong(buf, asc);

    public static int getInt(byte[] buf, bool asc) => (int)getLong(buf, asc);

    /// <summary>Of an array longer than the number, only the least significant bytes count.</summary>
    public static long getLong(byte[] buf, bool asc)
    {
        long value = 0;
        for (int i = 0; i < buf.Length; i++)
            value = value << 8 | buf[asc ? i : buf.Length - 1 - i];
        return value;
    }

    public static float getFloat(byte[] buf, bool asc) => getInt(buf, asc) / FixedPointScale;

    private static byte[] Split(long value, int size, bool asc)
    {
        byte[] bytes = new byte[size];
        for (int i = 0; i < size; i++)
            bytes[asc ? size - 1 - i : i] = (byte)(value >> 8 * i);
        return bytes;
    }
}
