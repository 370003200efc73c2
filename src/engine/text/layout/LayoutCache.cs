namespace SkarnVale.Engine.UI;

/// <summary>Keeps the last layout until the text or its settings change. Main thread only.</summary>
internal struct LayoutCache
{
    private StyledString? _text;
    private TextSettings _settings;
    private TextLayout? _layout;

    public TextLayout Get(StyledString text, in TextSettings settings)
    {
        if (_layout == null || !ReferenceEquals(text, _text) || settings != _settings)
            (_layout, _text, _settings) = (Typesetter.Set(text, settings), text, settings);
        return _layout;
    }
}
