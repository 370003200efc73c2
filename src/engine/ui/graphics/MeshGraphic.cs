using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>A graphic of triangles that a subclass supplies, and supplies again only after a change. Main thread only.</summary>
public abstract class MeshGraphic : Graphic
{
    private readonly MeshBuilder _mesh = new();
    private bool _isStale = true;
    private SKVertices? _vertices;
    private SKPaint? _paint;

    /// <summary>Has the mesh filled again before it is next shown.</summary>
    public void InvalidateMesh() => _isStale = true;

    /// <summary>Fills the mesh, which is empty. The graphic's colour multiplies those of the vertices.</summary>
    protected abstract void FillMesh(MeshBuilder mesh);

    protected sealed override void Draw(SKCanvas canvas)
    {
        Refill();
        if (_mesh.Indices.Count == 0)
            return;

        _paint ??= new SKPaint();
        _paint.Color = DrawColor.ToSkia();
        canvas.DrawVertices(_vertices ??= ToVertices(_mesh), SKBlendMode.Modulate, _paint);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InvalidateMesh();
    }

    // What a subclass works out while filling may serve its hit test, so frames that draw nothing fill it too.
    protected override void OnLateUpdate() => Refill();

    protected override void OnRectResized()
    {
        base.OnRectResized();
        InvalidateMesh();
    }

    protected override void OnDestroy()
    {
        _vertices?.Dispose();
        _paint?.Dispose();
    }

    // Skia's indices have only 16 bits, so every triangle gets vertices of its own.
    private static SKVertices ToVertices(MeshBuilder mesh) => SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        [.. mesh.Indices.Select(index => new SKPoint(mesh.Positions[index].X, -mesh.Positions[index].Y))],
        [.. mesh.Indices.Select(index => mesh.Colors[index].ToSkia())]);

    private void Refill()
    {
        if (!_isStale)
            return;

        _isStale = false;
        _vertices?.Dispose();
        _vertices = null;
        _mesh.Clear();
        FillMesh(_mesh);
    }
}
