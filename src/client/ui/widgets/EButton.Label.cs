using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

// Without a label these do nothing.
public partial class EButton
{
    internal const string LabelPath = "text";

    private EText? _text;

    /// <summary>The label: the child "text", unless <see cref="GetText"/> has bound another.</summary>
    public EText? text => GetText(LabelPath);

    /// <summary>Binds the text at that path as the label. A label that is bound already stays, whatever the path.</summary>
    public EText? GetText(string name) => _text.IsAlive() ? _text : _text = Transform.FindComponent<EText>(name);

    public void SetText(string? key) => text?.SetText(key);

    public void SetText(string? key, FSize size) => text?.SetText(key, size);

    /// <param name="rgb">The colour as 0xRRGGBB.</param>
    public void SetText(string? key, FSize size, int rgb, byte alpha) => text?.SetText(key, size, rgb, alpha);

    public void SetText(string? key, FSize size, Color color) => text?.SetText(key, size, color);

    public void SetText(string? key, FSize size, Color color, TextAlignment alignment) =>
        text?.SetText(key, size, color, alignment);

    public void SetText(string? key, Color color) => text?.SetText(key, color);

    /// <summary>Outlines the child "text", even when another label is bound.</summary>
    public void SetOutline(float width, Color color) => Transform.FindComponent<EText>(LabelPath)?.SetOutline(width, color);

    /// <inheritdoc cref="SetOutline(float, Color)"/>
    public void SetOutline(float width) => Transform.FindComponent<EText>(LabelPath)?.SetOutline(width);
}
