/*
 * Checks the choice of language, the loading of string tables over one another, rich text tags and
 * the texts built into the client. LTOption holds the current language and the lookup in static
 * state, so the steps within a test build on each other. LoadStrings makes table data available by
 * name, and choosing a language and calling SetLanguage then brings its table into the lookup. The
 * last test reads the repository's own string file and sources instead of running the client.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using SkarnVale.Engine;
using SkarnVale.Tool;
using Tarquell;
using Tarquell.DB;
using Tarquell.Localization;
using Tarquell.Util;

namespace SkarnVale.Tests.Core;

public sealed class LanguageTests
{
    private static readonly string s_builtInStrings = Repository.PathOf("content/resources/AllStringAsset.json");

    [FreshFact]
    public void ThePlayersChoiceComesBeforeTheDevicesLanguageAndAnythingUnknownIsEnglish()
    {
        TestHost.Start(setup => setup with { Device = setup.Device with { Language = DeviceLanguage.ChineseTraditional } });

        LTOption.InitLanguage();
        Assert.Equal(("zh-tw", "NotoSansStaticSDF"), (LTOption.GetCurrentLanguageCode(), LTOption.GetFontSymbolName()));
        // A language taken from the device is not saved, so a later change of the device's
        // language can still take effect.
        Assert.Equal("", KeyValueStore.Get("LANGUAGE_CODE", ""));

        LTOption.SetCurrentLanguageCode("ru", saveNewString: true);
        LTOption.InitLanguage();
        Assert.Equal(("ru", "ALTERNAN_SDF"), (LTOption.GetCurrentLanguageCode(), LTOption.GetFontSymbolName()));

        Assert.Equal("English", LTOption.GetLanguageCode(DeviceLanguage.Other));
        LTOption.SetCurrentLanguageCode("zh_cn", saveNewString: true);
        // The code with an underscore is unknown, and the fallback "en" is what gets saved, not
        // the text passed in.
        Assert.Equal(("en", "en"), (LTOption.GetCurrentLanguageCode(), KeyValueStore.Get("LANGUAGE_CODE", "")));
    }

    [FreshFact]
    public void ALanguagesTextsAreLaidOverTheEarlierOnesAndAKeyWithoutTextShowsItself()
    {
        TestHost.Start();
        // No table is loaded yet, so this entry is lost; "EARLY" still shows itself after the load
        // below.
        LTOption.SetString("EARLY", "dropped");
        Assert.Equal(["A", "", ""], [LTOption.GetString("A"), LTOption.GetString(""), LTOption.GetString(null)]);

        LoadStrings(
            ("string_en", ["A", "tank", "B", "English only", "EMPTY", "", "NEW_NICKNAME", "Recruit"]),
            ("string_fr", ["A", "char"]));
        DB_STRING_X.LoadStrings("string_en", null);
        Assert.Equal(["tank", "EMPTY", "EARLY"], ((string[])["A", "EMPTY", "EARLY"]).Select(LTOption.GetString));
        // LTName does not translate whatever the table holds: "A" has the text "tank" but comes
        // back unchanged.
        Assert.Equal(["Recruit", "A"], [LTOption.LTName("NEW_NICKNAME"), LTOption.LTName("A")]);

        int calls = 0;
        LTOption.SetCurrentLanguageCode("de", saveNewString: false);
        Assert.Throws<KXException>(() => LTOption.SetLanguage(() => calls++));
        // There is no table for "de". The failed switch leaves the earlier texts and the four
        // English rows in place and does not run the callback, which waits for the next successful
        // load.
        Assert.Equal((0, "tank", 4), (calls, LTOption.GetString("A"), DB_STRING_X.dbs!.Length));

        // The callback that stayed pending runs once, even when it loads the language again.
        LTOption.SetCurrentLanguageCode("fr", saveNewString: false);
        LTOption.SetLanguage(null);
        Assert.Equal(1, calls);
        LTOption.SetLanguage(() =>
        {
            // The limit of 5 only keeps a faulty repetition from running forever. The expected
            // count of 2 shows that the inner load does not call the callback again.
            if (++calls < 5)
                LTOption.SetLanguage(null);
        });
        Assert.Equal((2, "char", "English only"), (calls, LTOption.GetString("A"), LTOption.GetString("B")));
        // The raw rows are those of the latest table alone, while the lookup above still finds B
        // from the English one.
        Assert.Single(DB_STRING_X.dbs);

        LTOption.SetString("A", "");
        LTOption.SetString("C", "added");
        // An empty text does not overwrite an existing one, but a new key is accepted now that a
        // table is loaded.
        Assert.Equal(["char", "added"], [LTOption.GetString("A"), LTOption.GetString("C")]);
    }

    [FreshFact]
    public void RichTextsGetTheirSizeAndColourTags()
    {
        var host = TestHost.Start();
        LoadStrings(("string_en", ["HIT", "{who} hit {what}, {who}!"]));

        Assert.Equal([20f, 24f, 20f], [LTOption.LTSize(FSize.T20_2), LTOption.LTSize(FSize.T26_5), LTOption.LTSize((FSize)500)]);
        Assert.Equal(26u, LTOption.GetSize("T20_3"));
        // An undefined size value falls back to 20 silently, whereas TNone gives the same 20 and
        // logs an error.
        Assert.Empty(host.Messages(LogKind.Error));
        Assert.Equal(20, LTOption.LTSize(FSize.TNone));
        Assert.Contains("没有找到对应的字号大小 FSzie:TNone", Assert.Single(host.Messages(LogKind.Error)));

        var parts = TextInfo.GetDictionary();
        parts["{who}"] = new TextInfo("Ann", FSize.TNone, "");
        parts["{what}"] = new TextInfo("abc", FSize.T26, "#FF0000");
        // The keys include their braces, and each occurrence is replaced. TNone and an empty
        // colour add no tag; otherwise the size tag encloses the colour tag.
        Assert.Equal("Ann hit <size=26><color=#FF0000>abc</color></size>, Ann!", LTOption.LTReplace("HIT", parts));
        // An empty key has to be skipped, since there is nothing to search for.
        parts[""] = new TextInfo("x", FSize.TNone, "");
        Assert.Equal("Ann hit <size=26><color=#FF0000>abc</color></size>, Ann!", LTOption.LTReplace("HIT", parts));
        TextInfo.ReleaseDictionary(parts);
        TextInfo.ReleaseDictionary(parts);
        Assert.Empty(TextInfo.GetDictionary());
        // Had the double release stored the dictionary twice, two callers would now share it; the
        // second one must get another instance.
        Assert.NotSame(parts, TextInfo.GetDictionary());

        var color = new Color(2, 0.5f, -1);
        Assert.Equal("<color=#FF8000FF>{who} hit {what}, {who}!</color>", LTOption.GetString("HIT", color));
        // A key without a text comes back bare, without the colour tag.
        Assert.Equal("MISS", LTOption.GetString("MISS", color));
    }

    [FreshFact]
    public void BuiltInTextsFollowTheLanguageFromTheirOwnColumn()
    {
        var host = TestHost.Start();
        var row = BuiltInRows().Single(row => row["keyword"] == "FIX_CONFIG_ERROR");

        var loaded = FixedStringAsset.Instance;
        foreach (var language in Enum.GetValues<LanguageCode>())
        {
            // The cast works only while both enumerations give a language the same number, and the
            // enumeration's names must match the columns of the string file.
            LTOption.SetCurrentLanguageCode(LTOption.GetLanguageCode((DeviceLanguage)language), saveNewString: false);
            Assert.Equal(row[language.ToString()], loaded.GetString("FIX_CONFIG_ERROR"));
        }

        // Only keys of the built-in kind are reported when they are missing, so "plain" passes
        // without a message.
        Assert.Equal(["plain", "FIX_NONE"], [loaded.GetString("plain"), loaded.GetString("FIX_NONE")]);
        Assert.Contains("没有找到对应的字符串: FIX_NONE", Assert.Single(host.Messages(LogKind.Error)));

        FixedStringAsset.Destroy();
        Assert.True(loaded.IsDestroyed);
        Assert.NotSame(loaded, FixedStringAsset.Instance);
        // The loop left its last language selected, which here is zh_tw. A language with a higher
        // number would change this expectation.
        Assert.Equal(row["zh_tw"], FixedStringAsset.Instance.GetString("FIX_CONFIG_ERROR"));
    }

    [Fact]
    public void EveryBuiltInKeyThatIsUsedIsTranslatedAndKeepsWhatTheScreensReplaceInIt()
    {
        // This also fails if a keyword occurs twice.
        var rows = BuiltInRows().ToDictionary(row => row["keyword"]);
        var used = new SourceTree(Repository.PathOf("src/client"), Repository.PathOf("content/resources")).Files
            .Where(file => file.EndsWith(".cs") || file.EndsWith(".json"))
            .SelectMany(file => Regex.Matches(file.ReadText(), "\"(FIX_[A-Z_]+)\"").Select(match => match.Groups[1].Value));
        Assert.Empty(used.Except(rows.Keys));

        Assert.All(Enum.GetNames<LanguageCode>(), language =>
        {
            Assert.All(rows.Values, row => Assert.NotEmpty(row[language]));
            // A text equal to the English one counts as untranslated; "No" is exempt because other
            // languages may share the word.
            Assert.All(rows.Values, row => Assert.True(language == "en" || row[language] != row["en"] || row["en"] == "No"));
            Assert.Contains("#{size}", rows["FIX_DOWNLOADTIPS"][language]);

            string consent = rows["FIX_PELLOQUIN_IACCEPTLABEL_ROW"][language];
            // The link labels must appear in the consent sentence character for character, or a
            // replacement in it would find nothing.
            Assert.Contains(rows["FIX_AGREEMENT_USER_LINK"][language], consent, StringComparison.Ordinal);
            Assert.Contains(rows["FIX_CONFIDENTIALITY_AGREEMENT"][language], consent, StringComparison.Ordinal);
        });
    }

    private static List<Dictionary<string, string>> BuiltInRows() =>
        JsonElement.Parse(File.ReadAllBytes(s_builtInStrings)).GetProperty("strings")
            .Deserialize<List<Dictionary<string, string>>>()!;

    /// <summary>Indexes a bundle of string tables, each given as keywords and texts in turn.</summary>
    private static void LoadStrings(params (string Name, string[] Texts)[] tables)
    {
        var bundle = new ByteWriteArray();
        bundle.WriteInt(tables.Length);
        foreach (var (name, texts) in tables)
        {
            var body = new ByteWriteArray();
            // Each row is written as three fields: keyword, text and a remark. The texts must
            // therefore come in pairs, and the row count below is half their number.
            foreach (string field in texts.Chunk(2).SelectMany(row => row.Append("a remark")))
                body.WriteUTF(field);

            bundle.WriteUTF(name);
            bundle.WriteFloat(0);
            bundle.WriteInt(texts.Length / 2);
            // The body is built separately because its length has to be written before it.
            bundle.WriteInt(body.Length);
            bundle.WriteBytes(body.Buffer);
        }

        TableMgr.LoadTable(bundle.Buffer);
    }
}
