namespace SkarnVale.Tests.Support;

/// <summary>A request as the <see cref="WebServer"/> received it.</summary>
/// <param name="Target">The path and query, not unescaped.</param>
internal sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
{
    public string Path => Target.Split('?')[0];

    /// <summary>The fields of a posted form, unescaped and in order.</summary>
    public (string Name, string Value)[] Form =>
        [.. Body.Split('&').Select(pair => pair.Split('=', 2)).Select(pair => (Unescape(pair[0]), Unescape(pair[1])))];

    private static string Unescape(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
