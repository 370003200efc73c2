using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>
/// A text in any script and either direction, with color, size, b, u, link and sprite tags. It is laid out when first needed, and
/// again only after it or its box has changed. Main thread only.
/// </summary>
public class RichText : Graphic
{
    private StyledString? _styled;
    private LayoutCache _shown;
    private LayoutCache _unwrapped;
    private GlyphPainter? _painter;

    /// <summary>The atlas for the sprite tags of texts that have none of their own.</summary>
    public static SpriteAtlas? DefaultSprites { get; set; }

    [AllowNull]
    public string Text { get; set => ChangeSource(ref field, value ?? ""); } = "";

    /// <summary>Whether tags are obeyed rather than shown.</summary>
    public bool Markup { get; set => ChangeSource(ref field, value); } = true;

    public virtual FontAsset? Font { get; set => Change(ref field, value); }

    public float FontSize { get; set => Change(ref field, value); } = 20;

    public bool Bold { get; set => Change(ref field, value); }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    public TextAlignment Alignment { get; set; } = TextAlignment.Left | TextAlignment.Top;

    public bool Wrap { get; set => Change(ref field, value); } = true;

    /// <summary>
    /// Whether a text that would leave its box, or have a word cut, is set smaller, down to <see cref="MinFontSize"/>.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    public float MinFontSize { get; set; } = 10;

    /// <summary>
    /// Whether in right-to-left text a number keeps its sign, separators and per cent sign in left-to-right order.
    /// </summary>
    public bool KeepNumbersLeftToRight { get; set; }

    /// <summary>
    /// A code such as "ja" or "zh-tw". It decides the form of Han characters, and the direction of mixed lines.
    /// </summary>
    public string? Language { get; set => Change(ref field, value); }

    public SpriteAtlas? Sprites { get; set => Change(ref field, value); }

    /// <summary>Holds the outline; see <see cref="TextMaterial"/>. Other texts may share it.</summary>
    [AllowNull]
    public override Material Material
    {
        get => base.Material ?? TextMaterial.Default;
        set => base.Material = value;
    }

    public float OutlineWidth => Material.GetFloat(TextMaterial.OutlineWidth);

    public Color OutlineColor => Material.GetColor(TextMaterial.OutlineColor, Color.Black);

    /// <summary>The links in the order of the text.</summary>
    public IReadOnlyList<TextLink> Links => Styled.Links;

    internal TextLayout Layout => _shown.Get(Styled, Settings);

    /// <summary>Set by the input field that edits this text.</summary>
    internal EditOverlay? Overlay { get; set; }

    /// <summary>The language of a text that names none; without either, the script gives what hints it can.</summary>
    protected virtual string DefaultLanguage => "";

    private StyledString Styled => _styled ??= Markup ? MarkupParser.Parse(Text) : StyledString.Plain(Text);

    private TextSettings Settings => new()
    {
        Font = Font ?? FontAsset.Default,
        Language = Language ?? DefaultLanguage,
        FontSize = Math.Max(FontSize, 1),
        Bold = Bold,
        LineSpacing = LineSpacing,
        Alignment = Alignment,
        Box = ShrinkToFit ? LayoutRect.Size : LayoutRect.Size with { Y = 0 },
        Wrap = Wrap,
        SmallestSize = ShrinkToFit ? Math.Max(MinFontSize, 1) : null,
        KeepNumbersLeftToRight = KeepNumbersLeftToRight,
        Sprites = Sprites ?? DefaultSprites,
    };

    /// <summary>The index in <see cref="Links"/> of the link under the pixel, or -1.</summary>
    public int FindLinkAt(Vector2 screenPoint, Camera? camera)
    {
        int index = Layout.CharacterAt(ScreenToLayout(screenPoint, camera));
        return Array.FindIndex(Styled.Links, link => index >= link.Start && index < link.Start + link.Length);
    }

    /// <summary>The width without wrapping, or the height at its present width; both without shrinking.</summary>
    public override float? PreferredSize(Axis axis)
    {
        var fullSize = Settings with { SmallestSize = null };
        if (axis == Axis.Horizontal)
            return _unwrapped.Get(Styled, fullSize with { Wrap = false, Box = default }).Width;

        return (ShrinkToFit ? Typesetter.Set(Styled, fullSize) : Layout).Height;
    }

    internal Vector2 ScreenToLayout(Vector2 screenPoint, Camera? camera) =>
        Transform.ScreenToLocal(screenPoint, camera) * new Vector2(1, -1) - OriginOf(Layout);

    protected override void Draw(SKCanvas canvas)
    {
        var layout = Layout;
        if (_painter?.Layout != layout)
        {
            _painter?.Dispose();
            _painter = new GlyphPainter(layout);
        }

        if (Overlay == null)
        {
            Paint(canvas, _painter);
            return;
        }

        canvas.Save();
        canvas.ClipRect(SKRect.Inflate(DrawBounds, EditOverlay.CaretWidth, layout.FontSize));
        Paint(canvas, _painter);
        canvas.Restore();
    }

    protected override void OnDestroy()
    {
        _painter?.Dispose();
        _painter = null;
    }

    private void Paint(SKCanvas canvas, GlyphPainter painter)
    {
        var origin = OriginOf(painter.Layout);
        canvas.Translate(origin.X, origin.Y);
        Overlay?.Draw(canvas, painter.Layout, DrawColor);
        painter.Draw(canvas, Color, StateTint, Material);
    }

    /// <summary>Where the layout's upper-left corner lies in the coordinates of <see cref="Draw"/>.</summary>
    private Vector2 OriginOf(TextLayout layout)
    {
        var box = DrawBounds;
        Overlay?.ScrollToCaret(layout, box.Width);
        float top = (Alignment & (TextAlignment.Middle | TextAlignment.Bottom | TextAlignment.Midline)) switch
        {
            TextAlignment.Middle => box.MidY - layout.Height / 2,
            TextAlignment.Bottom => box.Bottom - layout.Height,
            TextAlignment.Midline => box.MidY - layout.MiddleOfInk,
            _ => box.Top,
        };
        return new Vector2(box.Left - (Overlay?.Scroll ?? 0), top);
    }

    private void ChangeSource<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            _styled = null;
    }

    private bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;

        setting = value;
        InvalidateLayout();
        return true;
    }
}
