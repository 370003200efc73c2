/*
 * Builds the version file in three steps: defaults, then the checked members of version.json over
 * them, then the choice of the resource directory for the application version at hand. The table
 * s_members is both the list of permitted names and the rule for each value. The constructor does
 * all the checking, so ToFile merely serializes the result.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace SkarnVale.Tool;

/// <summary>
/// The site's version configuration. By default every client version may play and none is under review; the members of the
/// sources' version.json replace the defaults.
/// </summary>
internal sealed partial class VersionConfiguration
{
    private const string DefaultDirectory = "res";
    private const string DirectoryRule = "a relative path of letters, digits, '.', '_' and '-'";

    /// <summary>
    /// The fixed line ending keeps the file's bytes the same on every platform.
    /// </summary>
    private static readonly JsonSerializerOptions s_indented = new() { WriteIndented = true, NewLine = "\n" };

    private static readonly Dictionary<string, (Func<JsonNode?, bool> IsValid, string Expected)> s_members = new()
    {
        ["minpkgvs"] = (IsVersionText, "a text such as \"4.8.0\""),
        ["minpkgvs_dic"] = (MapOf(IsVersionText), "an object of texts such as \"4.8.0\""),
        ["targetpkgvs"] = (IsVersionText, "a text such as \"4.8.0\""),
        ["targetpkgvs_dic"] = (MapOf(IsVersionText), "an object of texts such as \"4.8.0\""),
        ["targetres"] = (IsDirectory, DirectoryRule),
        ["targetres_dic"] = (MapOf(IsDirectory), $"an object whose values are each {DirectoryRule}"),
        ["review_dic"] = (MapOf(mark => mark is JsonValue value && value.TryGetValue(out int _)), "an object of integers"),
    };

    private readonly JsonObject _json;

    public VersionConfiguration(SourceFile? source, PackageConfiguration config, string appVersion)
    {
        _json = new JsonObject
        {
            ["minpkgvs"] = "0.0.0",
            ["minpkgvs_dic"] = new JsonObject(),
            ["targetpkgvs"] = appVersion,
            ["targetpkgvs_dic"] = new JsonObject(),
            ["targetres"] = string.IsNullOrEmpty(config.TargetResources) ? DefaultDirectory : config.TargetResources,
            ["targetres_dic"] = new JsonObject(),
            ["review_dic"] = new JsonObject(),
        };

        if (source != null)
            Apply(source);
        // Checked after the sources are applied, so a bad value in the package configuration
        // matters only if version.json does not replace it. A value from version.json has already
        // passed this rule, which is why the error names the configuration.
        if (!IsDirectory(_json["targetres"]))
            throw config.File.Error($"\"targetres\" must be {DirectoryRule}.");

        // An entry for this exact version wins over the general one: with "targetres" as "res" and
        // "targetres_dic" mapping "4.8.0" to "res/b", version 4.8.0 gets "res/b" and others get
        // "res".
        ResourceDirectory = (_json["targetres_dic"]![appVersion] ?? _json["targetres"]!).ToString();
    }

    /// <summary>The directory of the site in which this application version will look for its packages.</summary>
    public string ResourceDirectory { get; }

    public static bool IsVersion(string text) => VersionPattern().IsMatch(text);

    public byte[] ToFile() => JsonSerializer.SerializeToUtf8Bytes(_json, s_indented);

    private static bool IsVersionText(JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.String && IsVersion(node.ToString());

    /// <summary>
    /// A bare number such as 12 is accepted too and is matched by its text.
    /// </summary>
    private static bool IsDirectory(JsonNode? node) =>
        node?.GetValueKind() is JsonValueKind.String or JsonValueKind.Number && DirectoryPattern().IsMatch(node.ToString());

    /// <summary>
    /// An empty object passes; a null entry fails, since the validators used here reject null.
    /// </summary>
    private static Func<JsonNode?, bool> MapOf(Func<JsonNode?, bool> isValid) =>
        node => node is JsonObject map && map.All(entry => isValid(entry.Value));

    /// <summary>
    /// One to four parts of at most nine digits, so each part fits an int. Unlike $, \z also
    /// refuses a trailing line break.
    /// </summary>
    [GeneratedRegex(@"^[0-9]{1,9}(\.[0-9]{1,9}){0,3}\z")]
    private static partial Regex VersionPattern();

    // No step begins with a dot, which keeps the path inside the site and off the names that web servers hide.
    [GeneratedRegex(@"^[A-Za-z0-9_-][A-Za-z0-9._-]*(/[A-Za-z0-9_-][A-Za-z0-9._-]*)*\z")]
    private static partial Regex DirectoryPattern();

    private void Apply(SourceFile source)
    {
        foreach (var (name, value) in source.ReadJsonObject())
        {
            if (!s_members.TryGetValue(name, out var member))
                throw source.Error($"\"{name}\" is none of {string.Join(", ", s_members.Keys)}.");
            if (!member.IsValid(value))
                throw source.Error($"\"{name}\" must be {member.Expected}.");

            // A node can have only one parent, so it is cloned before it joins this object. It
            // replaces the default whole, without merging, and is not null because no validator
            // accepts null.
            _json[name] = value!.DeepClone();
        }
    }
}
