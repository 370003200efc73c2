/*
 * Measures writing and reading the same five numbers, a short, an int, a long, a float and a
 * double, through two byte-array codecs. The constructor runs the compact write once, because the
 * compact reader is built on the bytes it leaves. Each benchmark rewinds or uses fixed offsets, so
 * repeated calls work on the same bytes, and the reads must follow the order of the writes.
 */
using BenchmarkDotNet.Attributes;
using Tarquell.Tool;

namespace SkarnVale.Benchmarks;

/// <summary>Reads and writes one number of each width in both byte formats.</summary>
public class CodecBenchmarks
{
    /// <summary>
    /// Passed as OperationsPerInvoke, it divides each result, so the figures are for one number and
    /// not for five.
    /// </summary>
    private const int Numbers = 5;

    private readonly ByteWriteArray _writer = new();
    /// <summary>
    /// Holds exactly the five widths: 2 + 4 + 8 + 4 + 8 = 26 bytes.
    /// </summary>
    private readonly FastBytesArray _positional = new(new byte[26]);
    private readonly ByteReadArray _reader;

    public CodecBenchmarks()
    {
        CompactWrite();
        _reader = new ByteReadArray(_writer.Buffer);
    }

    [Benchmark(OperationsPerInvoke = Numbers)]
    public void CompactWrite()
    {
        _writer.Postion = 0;
        _writer.WriteShort(-2);
        _writer.WriteInt(1_193_046);
        _writer.WriteLong(1L << 40);
        _writer.WriteFloat(1.5f);
        _writer.WriteDouble(Math.PI);
    }

    [Benchmark(OperationsPerInvoke = Numbers)]
    public double CompactRead()
    {
        _reader.Postion = 0;
        // Returning the sum keeps the reads from being optimised away as unused.
        return _reader.ReadShort() + _reader.ReadInt() + _reader.ReadLong() + _reader.ReadFloat() + _reader.ReadDouble();
    }

    [Benchmark(OperationsPerInvoke = Numbers)]
    public void BigEndianWrite()
    {
        // Each offset is the sum of the widths before it: 0, 2, 6, 14 and 18.
        _positional.WriteShort(-2, 0);
        _positional.WriteInt(1_193_046, 2);
        _positional.WriteLong(1L << 40, 6);
        _positional.WriteFloat(1.5f, 14);
        _positional.WriteDouble(Math.PI, 18);
    }

    [Benchmark(OperationsPerInvoke = Numbers)]
    public double BigEndianRead()
    {
        var buffer = _positional;
        buffer.SetPos(0);
        return buffer.ReadShort() + buffer.ReadInt() + buffer.ReadLong() + buffer.ReadFloat() + buffer.ReadDouble();
    }
}
