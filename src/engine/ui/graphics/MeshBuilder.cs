using System.Numerics;

namespace SkarnVale.Engine.UI;

/// <summary>Coloured triangles in a graphic's own coordinates; later ones lie over earlier ones. Main thread only.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector2> _positions = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _positions.Count;

    public IReadOnlyList<Vector2> Positions => _positions;

    /// <summary>The colour of each vertex, at 8 bits a channel.</summary>
    public IReadOnlyList<Color> Colors => _colors;

    /// <summary>The vertices of the triangles, three to each.</summary>
    public IReadOnlyList<int> Indices => _indices;

    public void Clear()
    {
        _positions.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    public void AddVertex(Vector2 position, Color color)
    {
        _positions.Add(position);
        _colors.Add(Color.FromRgba(color.ToRgba()));
    }

    public void AddTriangle(int a, int b, int c) => _indices.AddRange([a, b, c]);
}
