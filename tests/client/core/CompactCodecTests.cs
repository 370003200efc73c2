/*
 * Pins a compact binary format in which a number is a count byte followed by that many bytes, low
 * byte first, without its leading zero bytes. A table pairs the write and read call of each form,
 * so the theories can pick one by name. Fixed examples check both directions, malformed and random
 * data check the errors, and the remaining tests cover the limit of short texts and the reader's
 * position.
 */
using CsCheck;
using Form = (System.Action<ByteWriteArray, object> Write, System.Func<ByteReadArray, object> Read);

namespace SkarnVale.Tests.Core;

public sealed class CompactCodecTests
{
    /// <summary>
    /// The casts unbox, which needs the exact type, so the test data must supply a short as
    /// (short)-2 and not as -2.
    /// </summary>
    private static readonly Dictionary<string, Form> s_forms = new()
    {
        ["bool"] = ((w, v) => w.WriteBoolean((bool)v), r => r.ReadBoolean()),
        ["short"] = ((w, v) => w.WriteShort((short)v), r => r.ReadShort()),
        ["int"] = ((w, v) => w.WriteInt((int)v), r => r.ReadInt()),
        ["uint"] = ((w, v) => w.WriteUInt32((uint)v), r => r.ReadUInt32()),
        ["long"] = ((w, v) => w.WriteLong((long)v), r => r.ReadLong()),
        ["ulong"] = ((w, v) => w.WriteUlong((ulong)v), r => r.ReadUlong()),
        ["float"] = ((w, v) => w.WriteFloat((float)v), r => r.ReadFloat()),
        ["double"] = ((w, v) => w.WriteDouble((double)v), r => r.ReadDouble()),
        ["text"] = ((w, v) => w.WriteUTF((string)v), r => r.ReadUTF()),
        ["long text"] = ((w, v) => w.WriteLongUTF((string)v), r => r.ReadLongUTF()),
        ["array"] = ((w, v) => w.WirteIntArr((int[])v), r => r.ReadIntArr()),
    };

    /// <summary>
    /// 1193046 is 0x123456 and takes three bytes, 56 34 12, after the count 03. A negative number
    /// has high bytes of FF and so keeps its full width. Zero is the count 00 alone, and so is -0f,
    /// which reads back as a zero that compares equal. A bool and a short have no count. A text
    /// starts with a fixed two-byte count, whereas long texts and arrays use a compact int: 0107
    /// announces 7 bytes.
    /// </summary>
    [Theory]
    [InlineData("bool", true, "01")]
    [InlineData("short", (short)-2, "FEFF")]
    [InlineData("int", 0, "00")]
    [InlineData("int", 255, "01FF")]
    [InlineData("int", 256, "020001")]
    [InlineData("int", 1193046, "03563412")]
    [InlineData("int", -256, "0400FFFFFF")]
    [InlineData("uint", 0x80000000, "0400000080")]
    [InlineData("long", -1L, "08FFFFFFFFFFFFFFFF")]
    [InlineData("ulong", 1UL << 40, "06000000000001")]
    [InlineData("float", 1f, "040000803F")]
    [InlineData("float", -0f, "00")]
    [InlineData("double", 1d, "08000000000000F03F")]
    [InlineData("text", "abc", "0300616263")]
    [InlineData("text", "", "0000")]
    [InlineData("long text", "坦😀", "0107E59DA6F09F9880")]
    [InlineData("array", new[] { 0, 128 }, "0102000180")]
    public void AValueHasItsBytesAndReadsBack(string form, object value, string hex)
    {
        var writer = new ByteWriteArray();
        s_forms[form].Write(writer, value);
        // The reader gets the expected bytes and not the writer's output, so that matching
        // mistakes on both sides can't cancel out.
        var reader = new ByteReadArray(Convert.FromHexString(hex));

        Assert.Equal(hex, Convert.ToHexString(writer.Buffer));
        Assert.Equal(value, s_forms[form].Read(reader));
        // A reader that stopped early would misread whatever value comes next in a message.
        Assert.Equal(reader.Length, reader.Postion);
    }

    /// <summary>
    /// The error type must match exactly, although EndOfStreamException is itself an IOException.
    /// Data that ends before its announced length is an end of stream. The short text count 0080 is
    /// 0x8000, negative as a short, and gives a plain IOException. A number with more bytes than
    /// its type holds, or an array count of -1, is invalid data.
    /// </summary>
    [Theory]
    [InlineData("bool", "", typeof(EndOfStreamException))]
    [InlineData("int", "035634", typeof(EndOfStreamException))]
    [InlineData("double", "08000000", typeof(EndOfStreamException))]
    [InlineData("text", "03006162", typeof(EndOfStreamException))]
    [InlineData("text", "0080", typeof(IOException))]
    [InlineData("int", "050102030405", typeof(InvalidDataException))]
    [InlineData("long", "09010203040506070809", typeof(InvalidDataException))]
    [InlineData("array", "04FFFFFFFF", typeof(InvalidDataException))]
    public void MalformedDataRaisesItsError(string form, string hex, Type error) =>
        Assert.Throws(error, () => s_forms[form].Read(new ByteReadArray(Convert.FromHexString(hex))));

    [Fact]
    public void ArbitraryBytesGiveAValueOrAClearErrorAndNoHugeAllocation()
    {
        // Small bytes are plausible counts, and lead deeper into the readers.
        var bytes = Gen.OneOf(Gen.Byte[0, 9], Gen.Byte).Array[0, 24];
        Gen.Select(Gen.Int[0, s_forms.Count - 1].Select(index => s_forms.Keys.ElementAt(index)), bytes).Sample(
            (form, data) =>
            {
                // The counter belongs to the current thread, so samples that run in parallel don't
                // disturb each other's measurement.
                long before = GC.GetAllocatedBytesForCurrentThread();
                var error = Record.Exception(() => s_forms[form].Read(new ByteReadArray(data)));
                // At most 24 bytes come in, yet they can announce a count of up to two billion. A
                // reader that allocated by the count before checking it would exceed this 1 MiB.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
                Assert.True(error is null or IOException or InvalidDataException, error?.ToString());
            },
            iter: 5000);
    }

    [Fact]
    public void AShortTextOverTheLimitIsRefusedBeforeAnythingIsWritten()
    {
        // One byte and 10922 characters of three bytes make 32767, the largest count that fits a
        // short.
        string longest = "a" + new string('坦', 10922);
        var writer = new ByteWriteArray();

        // The same writer is used on, so a count left behind by the refused text would spoil the
        // reads below.
        Assert.Throws<ArgumentException>(() => writer.WriteUTF(longest + "a"));
        writer.WriteUTF(longest);
        writer.WriteLongUTF(longest + longest);

        var reader = new ByteReadArray(writer.Buffer);
        Assert.Equal([longest, longest + longest], [reader.ReadUTF(), reader.ReadLongUTF()]);
    }

    [Fact]
    public void ThePositionIsReadFromTheBeginningButSetFromTheStartOffset()
    {
        var reader = new ByteReadArray([0, 1, 2, 3, 4, 5, 6], 5);
        Assert.Equal((5, 5), (reader.Postion, reader.ReadByte()));

        // With the start offset 5 this moves to index 6, where the value 6 lies; a position from
        // the beginning would give 1.
        reader.Postion = 1;
        Assert.Equal(6, reader.ReadByte());
    }
}
