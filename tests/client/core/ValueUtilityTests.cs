/*
 * Checks conversions and comparisons on plain values: version numbers, byte sizes, age brackets,
 * colours, vectors and in-place sorting. Each case calls an extension method and compares its
 * result with a literal, except the range sort, which is compared with the library's ordering on
 * generated arrays. Only the age test needs a host, because it sets the clock and the time zone.
 */
using System.Numerics;
using CsCheck;
using SkarnVale.Engine;
using Tarquell;

namespace SkarnVale.Tests.Core;

public sealed class ValueUtilityTests
{
    [Theory]
    [InlineData("3.10.12", "", 3_010_012L)]
    [InlineData("1.2.3.4.5", "", 1_002_003_004_005L)]
    [InlineData("2-0", "-", 2_000L)]
    [InlineData("1.2.3", "-", null)]
    [InlineData("1..2", "", null)]
    [InlineData("", "", null)]
    public void AVersionBecomesANumberOrAFormatError(string version, string separators, long? expected)
    {
        if (expected == null)
            Assert.Throws<FormatException>(() => version.VersionToInt([.. separators]));
        else
            Assert.Equal(expected, version.VersionToInt([.. separators]));
    }

    [Theory]
    [InlineData(-5000, "-5000 B")]
    [InlineData(1023, "1023 B")]
    [InlineData(1536, "1.5 KB")]
    [InlineData(1_300_000, "1.24 MB")]
    [InlineData(5L << 50, "5120 TB")]
    public void AByteCountReadsAsASize(long bytes, string expected) => Assert.Equal(expected, bytes.ToFormatSize());

    [FreshFact]
    public void TheAgeBracketTurnsOnTheLocalBirthday()
    {
        var host = TestHost.Start();
        host.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), null, null);
        (string Born, string Today, AgeRange Range)[] cases =
        [
            ("2008-02-29", "2026-02-28", AgeRange.AGE_RANGE_ADULT),
            ("2008-02-29", "2026-02-27", AgeRange.AGE_RANGE_18),
            ("2008-02-29", "2024-02-28", AgeRange.AGE_RANGE_16),
            ("2010-03-05 18:00", "2026-03-05", AgeRange.AGE_RANGE_18),
            ("2018-03-05", "2026-03-05", AgeRange.AGE_RANGE_16),
            ("2018-03-06", "2026-03-05", AgeRange.AGE_RANGE_8),
        ];

        Assert.All(cases, row =>
        {
            // One in the morning at UTC+8 is still the previous day in UTC, so a calculation with
            // the UTC date would miss the birthdays.
            host.Time.Epoch = DateTimeOffset.Parse(row.Today + "T01:00+08:00").ToUniversalTime();
            Assert.Equal(row.Range, DateTime.Parse(row.Born).GetAgeRange());
        });
    }

    [Fact]
    public void ColoursUnpackAndVectorsCompareWithoutTheirFourthComponent()
    {
        // ToColor ignores the top byte and gives full opacity, while ToRGBA reads the alpha from
        // the lowest byte.
        Assert.Equal(new Color(1, 128 / 255f, 0), 0x7FFF8000.ToColor());
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), unchecked((int)0xFF000080).ToRGBA());
        Assert.True(new Vector4(1, 2, 3, 4).ApEqual(new Vector4(1.5f, 2, 3, 99), 0.5f));
        Assert.False(new Vector4(1, 2, 3, 4).ApEqual(new Vector4(1, 2, 3.6f, 4), 0.5f));
    }

    [Fact]
    public void SortingOrdersJustTheGivenRange() => Gen.Int[0, 30].Array[2, 200].Sample(values =>
    {
        List<int> list = [.. values];
        // Both bounds are inclusive. Two values give the range 1 to 0, which is empty and must
        // leave the list alone.
        list.QuickSort(1, list.Count - 2, (a, b) => a - b);
        Assert.Equal([values[0], .. values[1..^1].Order(), values[^1]], list);
    });

    [Fact]
    public void EqualElementsTakeOnePassAndEndInAFixedOrder()
    {
        List<int> list = [.. Enumerable.Range(0, 10_000)];
        int comparisons = 0;

        list.AS3Sort((_, _) => comparisons++ * 0);

        Assert.InRange(comparisons, 0, 20_000);
        // The middle element has changed places with the first, and nothing else has moved among
        // those checked. The limit of 20,000 is two comparisons per element, far below the
        // quadratic cost that equal elements can cause.
        Assert.Equal((5000, 1, 0), (list[0], list[1], list[5000]));
    }
}
