namespace SkarnVale.Engine.Web;

/// <summary>Named text fields, posted URL-encoded in the order in which they were added.</summary>
public sealed class WebForm
{
    private readonly List<(string Name, string? Value)> _fields = [];

    public WebForm Add(string name, string? value)
    {
        _fields.Add((name, value));
        return this;
    }

    internal string Encode() => string.Join('&', _fields.Select(pair => $"{Url.Escape(pair.Name)}={Url.Escape(pair.Value)}"));
}
