/*
 * Checks the records and text helpers below the channels: price formatting, JSON parsing into
 * records, separator-joined text and the OPPO callback JSON. The tests are independent and need no
 * running host: each parses or builds a value, converts it and compares the result with a literal
 * or with its own input. The name test uses random input instead of chosen cases.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using Tarquell;

namespace SkarnVale.Tests.Platforms;

public sealed class RecordTests
{
    /// <summary>
    /// A non-zero testPrice replaces the price: with -1, the 648 is dropped and the three texts
    /// become 1, 1 and 0.01.
    /// </summary>
    [Theory]
    [InlineData("""{"price":4.99}""", "499", "4.99", "4.99")]
    [InlineData("""{"price":6}""", "600", "6", "6")]
    [InlineData("""{"price":19999.99}""", "1999999", "19999.99", "19999.99")]
    [InlineData("""{"price":648,"testPrice":-1}""", "1", "1", "0.01")]
    public void Prices_are_written_in_seven_digits(string json, string cents, string units, string small)
    {
        var info = PayInfo.Parse(JsonNode.Parse(json));

        Assert.Equal((cents, units, small), (info.Cents().ToPriceText(), info.Units().ToPriceText(), info.Small().ToPriceText()));
    }

    [Fact]
    public void Unknown_keys_are_ignored_and_a_wrong_type_is_an_error_that_names_its_key()
    {
        // Keys match the member's own spelling, so "roleId" leaves roldId at 0.
        Assert.Equal(0, LoginUserInfo.Parse(new JsonObject { ["roleId"] = 5 }).roldId);
        Assert.Equal(5, LoginUserInfo.Parse(new JsonObject { ["roldId"] = 5 }).roldId);

        var error = Assert.Throws<JsonException>(() => PayInfo.Parse(new JsonObject { ["code"] = "a", ["testPrice"] = "yes" }));
        Assert.Contains("testPrice", error.Message);
    }

    /// <summary>
    /// A name may break the separator without containing it: "a~!" joined to "~!~after" gives
    /// "a~!~!~after", which splits after "a". Hence the "~" appended in the condition, which picks
    /// the names that must come through unchanged.
    /// </summary>
    [Fact]
    public void No_player_name_disturbs_the_fields_around_it() => Gen.String[Gen.Char["~!a"], 0, 14].Sample(name =>
    {
        string[] fields = NativeText.Split(NativeText.Join("before", NativeText.PlayerName(name), "after"));

        Assert.Equal(["before", NativeText.PlayerName(name)!, "after"], fields);
        if (!(name + "~").Contains("~!~"))
            Assert.Equal(name, fields[1]);
    }, iter: 5000);

    [Fact]
    public void The_pay_callback_text_escapes_only_what_would_break_it()
    {
        var channel = new OppoImp();
        // Quote, backslash and newline must stay inside the one value and not open a second
        // "server" field.
        const string Hostile = "\",\"server\":\"9\\\n";

        Assert.Equal(
            """{"roleId":"","code":"金币+<60>/😀","type":"t","server":"-3"}""",
            channel.GetPayCallbackParam(new PayInfo { code = "金币+<60>/😀", type = "t", server = -3 }));
        Assert.Equal(Hostile, (string?)JsonNode.Parse(channel.GetPayCallbackParam(new PayInfo { code = Hostile }))!["code"]);
    }
}
