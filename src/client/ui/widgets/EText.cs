using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>
/// A text that shows the current language's string for its key, in a size from the font-size table. Main thread only.
/// </summary>
public partial class EText : RichText
{
    [Setting]
    protected FSize _fsize = FSize.T20;

    [Setting]
    protected string? _textKey;

    protected string? _lastTextKey;

    public string? TextKey
    {
        get => _textKey;
        set
        {
            if (_textKey == value)
                return;

            _textKey = value;
            if (Enabled)
                SetText();
        }
    }

    public FSize FSize
    {
        get => _fsize;
        set
        {
            if (_fsize == value)
                return;

            _fsize = value;
            if (Enabled)
                SetFontSize();
        }
    }

    public float x
    {
        get => LayoutRect.AnchoredPosition.X;
        set => LayoutRect.SetAnchoredPosX(value);
    }

    public float y
    {
        get => LayoutRect.AnchoredPosition.Y;
        set => LayoutRect.SetAnchoredPosY(value);
    }

    protected override string DefaultLanguage => LTOption.GetCurrentLanguageCode();

    /// <summary>Looks the key up, unless it is the one that was last looked up, even if that was in another language.</summary>
    public virtual void SetText()
    {
        if (TakeNewKey())
            Text = LTOption.GetString(_textKey);
    }

    public virtual void SetFontSize() => FontSize = LTOption.LTSize(_fsize);

    public void SetText(string? key) => TextKey = key;

    public void SetText(string? key, FSize size) => (TextKey, FSize) = (key, size);

    public void SetText(string? key, FSize size, Color color) => (TextKey, FSize, Color) = (key, size, color);

    public void SetText(string? key, FSize size, Color color, TextAlignment alignment) =>
        (TextKey, FSize, Color, Alignment) = (key, size, color, alignment);

    public void SetText(string? key, Color color) => (TextKey, Color) = (key, color);

    public void SetText(string? key, TextAlignment alignment) => (TextKey, Alignment) = (key, alignment);

    /// <param name="rgb">The colour as 0xRRGGBB.</param>
    public void SetText(string? key, FSize size, int rgb, byte alpha) =>
        SetText(key, size, Color.FromRgba((uint)rgb << 8 | alpha));

    public void SetColor(Color color) => Color = color;

    protected override void OnCreate()
    {
        KeepNumbersLeftToRight = true;
        base.OnCreate();
        JoinRegistry();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetFontSize();
        SetText();
        SetOutlineDo();
    }

    protected override void OnDestroy()
    {
        LeaveRegistry();
        base.OnDestroy();
    }

    /// <summary>Whether the key has changed since it was last looked up; from now on it counts as looked up.</summary>
    private protected bool TakeNewKey()
    {
        if (_textKey == _lastTextKey)
            return false;

        _lastTextKey = _textKey;
        return true;
    }
}
