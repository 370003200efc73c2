/*
 * Pins down how ByteBuffer encodes values, moves Position and Length, and behaves at its end and
 * capacity, along with the hexadecimal text of ByteArray. Overflow is logged rather than thrown,
 * so the test for it starts a TestHost to read the error lines.
 */
using SkarnVale.Engine;
using Tarquell.Net;

namespace SkarnVale.Tests.Net;

public sealed class ByteBufferTests
{
    [Theory]
    [InlineData(true, "1C010000 FEFF 0000C0BF")]
    [InlineData(false, "0000011C FFFE BFC00000")]
    public void ValuesTravelInTheBuffersByteOrder(bool littleEndian, string hex)
    {
        var buffer = new ByteBuffer(littleEndian, 16);
        buffer.WriteInt(284);
        buffer.WriteUInt16(0xFFFE);
        // WriteInt and WriteUInt16 move Position only. Length follows with the array Write below,
        // where a count of 0 means everything from offset 6.
        Assert.Equal((0, 6), (buffer.Length, buffer.Position));

        buffer.Write(Wire.Hex(hex), 6, 0);
        Assert.Equal(Wire.Hex(hex), buffer.ToArray());

        buffer.Position = 0;
        Assert.Equal((284, 0xFFFE, -1.5f), (buffer.ReadInt(), buffer.ReadUInt16(), buffer.ReadFloat()));
    }

    [Fact]
    public void ReadsStopAtTheEnd()
    {
        var buffer = new ByteBuffer(true, Wire.Hex("01020304 0506"));
        Assert.Equal(0x04030201u, buffer.ReadUInt());
        // Two bytes remain, 05 06, and become the low half; the high half still holds 03 04 from
        // the read before.
        Assert.Equal(0x04030605, buffer.ReadInt());

        byte[] target = new byte[8];
        buffer.Position = 3;
        Assert.Equal(3, buffer.Read(target, 1, 7));
        Assert.Equal(Wire.Hex("00040506 00000000"), target);
    }

    [FreshFact]
    public void WhatDoesNotFitIsRefusedWithAnErrorLine()
    {
        var host = TestHost.Start();
        var buffer = new ByteBuffer(true, 4);

        buffer.Write(new byte[5], 0, 5);
        Assert.Equal((0, 0), (buffer.Length, buffer.Position));

        buffer.Write([1, 2, 3, 4], 0, -1);
        buffer.WriteInt(9);
        buffer.WriteUInt16(9);
        buffer.Length = 5;
        buffer.DeleteBytes(1, 1);
        Assert.Equal([1, 3, 4], buffer.ToArray());
        Assert.Equal(4, buffer.Position);
        // The four are the five-byte Write, WriteInt, WriteUInt16 and Length = 5.
        Assert.Equal(4, host.Messages(LogKind.Error).Count(line => line.Contains("缓冲区溢出")));

        // Three bytes from index 1 run past the length of 3, so the tail is cut and an error
        // logged.
        buffer.DeleteBytes(1, 3);
        Assert.Equal([1], buffer.ToArray());
        Assert.Contains("删除字节越界", host.Messages(LogKind.Error)[^1]);
    }

    /// <summary>
    /// Bytes are not padded, so 0A gives "a". The end is exclusive, and an end before the offset
    /// gives empty text.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "a0ff")]
    [InlineData(1, 3, "0ff")]
    [InlineData(2, 1, "")]
    public void HexadecimalTextRunsToAnEndIndex(int offset, int end, string expected) =>
        Assert.Equal(expected, ByteArray.ToString([0x0A, 0x00, 0xFF], offset, end));
}
