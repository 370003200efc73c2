/*
 * Holds the version rules read from JSON and picks those that apply to the running client.
 * JsonParse empties the maps, then reads the defaults and maps through Member and Fill with a
 * converter for the values. The properties look up the maps at every read, so they need a
 * successful JsonParse first.
 */
using System.Text.Json;
using SkarnVale.Engine;

namespace Tarquell;

/// <summary>The version configuration: which application packages are supported, and where each one's resources lie.</summary>
public sealed class PKGVersion
{
    public string? default_targetpkgvs;
    public string? default_minpkgvs;
    public Dictionary<string, string> minpkgvsDic = new(5);
    public Dictionary<string, string> targetpkgvsDic = new(5);
    public string? default_targetres;
    public Dictionary<string, string> targetresDic = new(5);
    public Dictionary<string, bool> reviewDic = new(5);

    /// <summary>
    /// An identifier without an entry gets the default; an entry with empty text still wins, as
    /// only null falls through.
    /// </summary>
    public string? minpkgvs => minpkgvsDic.GetValueOrDefault(App.Identifier) ?? default_minpkgvs;

    public string? targetpkgvs => targetpkgvsDic.GetValueOrDefault(App.Identifier) ?? default_targetpkgvs;

    /// <summary>
    /// Goes by client version, not by package: with the default 7 and an entry 8 for client 1.2,
    /// that client gets 8 and others 7.
    /// </summary>
    public string? targetres => targetresDic.GetValueOrDefault(Configuration.clientVersion) ?? default_targetres;

    /// <summary>An app store is reviewing this client version, which must then run on the resources it shipped with.</summary>
    public bool isReview => reviewDic.GetValueOrDefault(Configuration.clientVersion);

    /// <summary>Fills the record afresh. Every member is required.</summary>
    /// <exception cref="JsonException">A member is missing or of the wrong type.</exception>
    public void JsonParse(JsonElement jobj)
    {
        // A retry fills the same record again, and entries of the former attempt must not survive.
        minpkgvsDic.Clear();
        targetpkgvsDic.Clear();
        targetresDic.Clear();
        reviewDic.Clear();

        default_minpkgvs = Member(jobj, "minpkgvs", JsonValueKind.String).GetString();
        Fill(minpkgvsDic, jobj, "minpkgvs_dic", TextOf);
        default_targetpkgvs = Member(jobj, "targetpkgvs", JsonValueKind.String).GetString();
        Fill(targetpkgvsDic, jobj, "targetpkgvs_dic", TextOf);
        default_targetres = TextOf(Member(jobj, "targetres"));
        Fill(targetresDic, jobj, "targetres_dic", TextOf);
        Fill(reviewDic, jobj, "review_dic", IsAboveZero);
    }

    private static JsonElement Member(JsonElement jobj, string name, JsonValueKind? kind = null)
    {
        if (jobj.ValueKind != JsonValueKind.Object || !jobj.TryGetProperty(name, out var value))
            throw new JsonException($"The version configuration lacks \"{name}\".");
        // Without a kind, any value passes, as for targetres, which may be a number.
        if (kind != null && value.ValueKind != kind)
            throw new JsonException($"\"{name}\" of the version configuration must be of the kind {kind}.");
        return value;
    }

    private static void Fill<T>(Dictionary<string, T> map, JsonElement jobj, string name, Func<JsonElement, T> read)
    {
        // A name that occurs twice keeps its last value.
        foreach (var entry in Member(jobj, name, JsonValueKind.Object).EnumerateObject())
            map[entry.Name] = read(entry.Value);
    }

    private static string TextOf(JsonElement value) => value.ToString();

    /// <summary>
    /// 1 gives true, 0 and -1 give false; 1.5 or a quoted 1 throws.
    /// </summary>
    private static bool IsAboveZero(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long mark)
            ? mark > 0
            : throw new JsonException("The values of \"review_dic\" must be integers.");
}
