using SkarnVale.Engine;

namespace Tarquell.Localization;

/// <summary>The style lookup of the localisation layer. It only checks that a style is known. Main thread only.</summary>
public class LocalizationController
{
    internal readonly Dictionary<string, Color> _keyDict = [];
    internal readonly Dictionary<string, Color> _iconKeyDict = [];

    public void Init()
    {
    }

    /// <exception cref="KXException">The style sheet has no such style.</exception>
    public object? GetCustomStyle(string? style, object? custom) => style == null || LTOption.styleSheet.ContainsKey(style)
        ? null
        : throw new KXException("[LocalizationController][getCustomStyle]: style not found!");

    public object? GetCustomStyle(object? style, object? custom) => null;
}
