/*
 * Covers the text helpers: icon and colour tags, placeholder filling, file reading and writing,
 * and list shuffling. Most cases compare a returned string exactly. Those that may report an error
 * also inspect the host's console, where silence is part of the expected result.
 */
using System.Text;
using SkarnVale.Engine;
using Tarquell;
using Tarquell.DB;
using Tarquell.Util;

namespace SkarnVale.Tests.Core;

public sealed class TextUtilityTests
{
    [Theory]
    [InlineData("gold_BIG.png", "<sprite name=\"gold\">")]
    [InlineData("gold_small_MIDDLE", "<sprite name=\"gold_small\">")]
    [InlineData("gold_big", "<sprite name=\"gold_big\">")]
    [InlineData(null, "")]
    public void AnIconsTagDropsItsExtensionAndOneSize(string? name, string tag)
    {
        Assert.Equal(tag, Utils.GetImgStr(name));
        Assert.Equal("1,234,567" + tag, Utils.GetImgStr(1234567, name));
    }

    [FreshFact]
    public void TagsWrapTheLocalisedText()
    {
        TestHost.Start();
        DB_STRING_X.dbs = [new() { keyword = "PRICE", text = "5 #{gem}" }];
        LTOption.Init();
        // The rows must be in place before the dictionary is built from them, and the dictionary
        // before any lookup.
        LTOption.SetLTDictionary();

        Assert.Equal("5 <sprite name=\"gem\">", Utils.GetImgString("PRICE"));
        Assert.Equal("<color=red>PRICE</color>", Utils.GetTextColor("PRICE", "red"));
        Assert.Equal(
            "<size=24><color=#FF8000FF>5 #{gem}</color></size>",
            Utils.GetStringColorAndSize("PRICE", new Color(2, 0.5f, -1), FSize.T26_5));
    }

    [FreshFact]
    public void EachPassFillsItsOwnPlaceholdersAndRemovesUnknownOnes()
    {
        var host = TestHost.Start();
        // The value looks like both a regex substitution and a format item, so it proves that
        // values are inserted literally.
        Dictionary<string, string> values = new() { ["gold"] = "$1 {0}", ["a\nb"] = "2", ["long"] = new('x', 200) };
        string mixed = $"{Utils.GetVarTag("gold")} {Utils.GetImgMixTag("gold")} (#{{gold}})";

        // Each pass knows one marker only: this one fills "#{gold}" and leaves "#1{gold}", and the
        // image pass below does the reverse.
        Assert.Equal("$1 {0} #1{gold} ($1 {0})", Utils.GetVarString(mixed, values, Utils.MATCH_TEXT_VAR_REG));
        Assert.Equal("#{gold} <sprite name=\"$1 {0}\"> (#{gold})", Utils.GetImgMixString(mixed, values));
        Assert.Equal($"<sprite name=\"{values["long"]}\">", Utils.GetImgMixString("#1{long}", values));
        Assert.Equal("2", Utils.GetVarString("#{a\nb}", values));
        // A custom pattern has to supply the key through its group named "content".
        Assert.Equal("2", Utils.GetVarString("[a\nb]", values, @"\[(?<content>[^]]*)\]"));
        Assert.Empty(host.Console);

        Assert.Equal("1", Utils.GetVarString("#{x}", "x", "1"));
        Assert.Equal("2 of ", Utils.GetVarString("#{y} of #{x}", "y", "2"));
        // Only the unknown "x" is reported; its placeholder becomes empty text.
        Assert.Equal(["valueDic  Key 找不到：x"], host.Messages(LogKind.Error));
    }

    [FreshFact]
    public void FileOperationsAnswerInsteadOfThrowing()
    {
        var host = TestHost.Start();
        string path = App.DataPath + "/note.txt", missing = App.DataPath + "/absent/note.txt";

        Assert.True(Utils.WriteBinaryFile([.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes("a long one")], path));
        Assert.Equal("a long one", Utils.ReadTxt(path));
        Assert.True(Utils.WriteTxt("坦", path));
        // The new text is shorter than the old content, so equality also shows that the file was
        // cut to length and has no byte order mark.
        Assert.Equal("坦"u8.ToArray(), Utils.ReadBinaryFile(path));
        Assert.Equal("", Utils.ReadTxt(missing));
        Assert.Empty(host.Console);

        Assert.Null(Utils.ReadBinaryFile(missing));
        Assert.False(Utils.WriteTxt("a", missing));
        // A missing text file is read as empty without a message, so the two entries come from the
        // failed binary read and the failed write.
        Assert.Equal((2, "read file no find ---  " + missing), (host.Console.Count, host.Messages(LogKind.Info)[0]));
    }

    [Fact]
    public void AShuffleReachesEveryOrder()
    {
        var orders = Enumerable.Range(0, 1000).Select(_ =>
        {
            List<char> list = [.. "abc"];
            Utils.RandList(list);
            return string.Concat(list);
        });

        // If all six orders are equally likely, the chance that 1000 shuffles miss a given one is
        // (5/6)^1000, about 10^-79, so this does not fail by luck.
        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders.Distinct().Order());
    }
}
