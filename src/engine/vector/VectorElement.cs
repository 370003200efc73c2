using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>
/// A node of a <see cref="VectorDocument"/>: a styled box, then what its callback painted, then its children. The painting is
/// kept until <see cref="MarkForRepaint"/>. Main thread only.
/// </summary>
public sealed class VectorElement
{
    private readonly List<VectorElement> _children = [];
    private SKPicture? _painting;
    private bool _needsRepaint = true;

    public string Name { get; set; } = "";

    public VectorElement? Parent { get; private set; }

    public IReadOnlyList<VectorElement> Children => _children;

    public ElementStyle Style
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    }

    /// <summary>Paints its content. It may add and remove elements under this one, which show in the same picture.</summary>
    public Action<VectorPainter>? Paint { get; set; }

    /// <summary>Whether it, or anything under it, looks different from when it was last drawn.</summary>
    internal bool HasChanged { get; private set; } = true;

    /// <summary>Makes the element its last child, taking it from any other parent.</summary>
    public void Add(VectorElement child)
    {
        for (var above = this; above != null; above = above.Parent)
        {
            if (above == child)
                throw new InvalidOperationException("An element cannot be put under itself.");
        }

        child.Parent?._children.Remove(child);
        child.Parent?.MarkChanged();
        child.Parent = this;
        _children.Add(child);
        MarkChanged();
    }

    /// <summary>Removes all its children.</summary>
    public void Clear()
    {
        foreach (var child in _children)
            child.Parent = null;
        _children.Clear();
        MarkChanged();
    }

    /// <summary>Has <see cref="Paint"/> called again when the document next renders.</summary>
    public void MarkForRepaint()
    {
        _needsRepaint = true;
        MarkChanged();
    }

    internal void MarkChanged()
    {
        HasChanged = true;
        Parent?.MarkChanged();
    }

    internal void Repaint()
    {
        if (_needsRepaint)
        {
            _needsRepaint = false;
            _painting?.Dispose();
            _painting = Paint == null ? null : VectorPainter.Record(Paint);
        }

        for (int i = 0; i < _children.Count; i++)
            _children[i].Repaint();
    }

    internal void Draw(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(Style.Left, Style.Top);
        if (Style is { Width: > 0, Height: > 0 })
            DrawBox(canvas);
        if (_painting != null)
            canvas.DrawPicture(_painting);

        // A callback that asked for another repaint gets it in the next render.
        HasChanged = _needsRepaint;
        foreach (var child in _children)
        {
            child.Draw(canvas);
            HasChanged |= child.HasChanged;
        }

        canvas.Restore();
    }

    private void DrawBox(SKCanvas canvas)
    {
        float rounding = Style.CornerRadiusPercent / 100;
        using var box = new SKRoundRect(
            SKRect.Create(Style.Width, Style.Height), Style.Width * rounding, Style.Height * rounding);
        using var paint = new SKPaint { IsAntialias = true, Color = Style.BackgroundColor.ToSkia() };
        canvas.DrawRoundRect(box, paint);
        if (Style.BorderWidth <= 0)
            return;

        using var inside = new SKRoundRect(box);
        inside.Deflate(Style.BorderWidth, Style.BorderWidth);
        paint.Color = Style.BorderColor.ToSkia();
        canvas.DrawRoundRectDifference(box, inside, paint);
    }
}
