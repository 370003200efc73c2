using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>
/// Draws one filling of a mesh. Skia leaves the edges of triangles jagged, so each stretch of triangles in one colour becomes a
/// path, which it smooths; only triangles that blend colours are drawn as such.
/// </summary>
internal sealed class MeshPainter : IDisposable
{
    private static readonly SKPaint s_paint = new() { IsAntialias = true };

    private readonly List<(Color Color, SKObject Shape)> _stretches = [];

    public MeshPainter(MeshBuilder mesh)
    {
        int[][] triangles = [.. mesh.Indices.Chunk(3)];
        for (int start = 0, end = 0; start < triangles.Length; start = end)
        {
            var color = PlainColorOf(mesh, triangles[start]);
            while (end < triangles.Length && PlainColorOf(mesh, triangles[end]) == color)
                end++;
            var stretch = triangles[start..end];
            _stretches.Add(color is { } plain ? (plain, ToPath(mesh, stretch)) : (Color.White, ToVertices(mesh, stretch)));
        }
    }

    public void Draw(SKCanvas canvas, Color tint)
    {
        foreach (var (color, shape) in _stretches)
        {
            s_paint.Color = (color * tint).ToSkia();
            if (shape is SKPath path)
                canvas.DrawPath(path, s_paint);
            else
                canvas.DrawVertices((SKVertices)shape, SKBlendMode.Modulate, s_paint);
        }
    }

    public void Dispose() => _stretches.ForEach(stretch => stretch.Shape.Dispose());

    private static Color? PlainColorOf(MeshBuilder mesh, int[] triangle) =>
        triangle.All(index => mesh.Colors[index] == mesh.Colors[triangle[0]]) ? mesh.Colors[triangle[0]] : null;

    private static SKPath ToPath(MeshBuilder mesh, int[][] triangles)
    {
        using var builder = new SKPathBuilder();
        foreach (int[] triangle in triangles)
        {
            // All wind the same way, or two that overlap would cancel out.
            var (a, b, c) = (mesh.Positions[triangle[0]], mesh.Positions[triangle[1]], mesh.Positions[triangle[2]]);
            if (Vector2.Cross(b - a, c - a) < 0)
                (b, c) = (c, b);
            builder.MoveTo(a.ToSkia());
            builder.LineTo(b.ToSkia());
            builder.LineTo(c.ToSkia());
            builder.Close();
        }

        return builder.Detach();
    }

    // Skia's indices have only 16 bits, so every triangle gets vertices of its own.
    private static SKVertices ToVertices(MeshBuilder mesh, int[][] triangles) => SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        [.. triangles.SelectMany(corners => corners).Select(index => mesh.Positions[index].ToSkia())],
        [.. triangles.SelectMany(corners => corners).Select(index => mesh.Colors[index].ToSkia())]);
}
