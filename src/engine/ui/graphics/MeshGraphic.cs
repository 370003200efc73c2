using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>A graphic of triangles that a subclass supplies, and supplies again only after a change. Main thread only.</summary>
public abstract class MeshGraphic : Graphic
{
    private readonly MeshBuilder _mesh = new();
    private bool _isStale = true;
    private MeshPainter? _painter;

    /// <summary>Has the mesh filled again before it is next shown.</summary>
    public void InvalidateMesh() => _isStale = true;

    /// <summary>Fills the mesh, which is empty. The graphic's colour multiplies those of the vertices.</summary>
    protected abstract void FillMesh(MeshBuilder mesh);

    protected sealed override void Draw(SKCanvas canvas)
    {
        Refill();
        (_painter ??= new MeshPainter(_mesh)).Draw(canvas, DrawColor);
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

    protected override void OnDestroy() => _painter?.Dispose();

    private void Refill()
    {
        if (!_isStale)
            return;

        _isStale = false;
        _painter?.Dispose();
        _painter = null;
        _mesh.Clear();
        FillMesh(_mesh);
    }
}
