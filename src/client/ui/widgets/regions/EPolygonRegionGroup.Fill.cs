using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

public partial class EPolygonRegionGroup
{
    private const float ShortestEdge = 0.001f;
    private const float SamePlaceSquared = 1e-10f;

    // Ears below these are slivers, which are clipped only when there is nothing else.
    private const float SliverAngle = 10;
    private const float SliverArea = 0.001f;

    /// <summary>Appends a simple polygon, convex or not and wound either way, to a mesh.</summary>
    public static void AddFilledPolygon(MeshBuilder mesh, Vector2[]? points, Color color)
    {
        var corners = EnsureCounterClockwise(CleanVertices(points ?? []));
        var indices = Triangulate(corners);
        if (indices.Count == 0)
            return;

        int first = mesh.VertexCount;
        foreach (var corner in corners)
            mesh.AddVertex(corner, color);
        for (int i = 0; i < indices.Count; i += 3)
            mesh.AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
    }

    /// <summary>Drops each point that repeats the one before it.</summary>
    public static Vector2[] CleanVertices(Vector2[] points)
    {
        List<Vector2> kept = [];
        foreach (var point in points)
        {
            if (kept.Count == 0 || Vector2.Distance(point, kept[^1]) > ShortestEdge)
                kept.Add(point);
        }

        return [.. kept];
    }

    public static Vector2[] EnsureCounterClockwise(Vector2[] points) =>
        points.Select((point, i) => ExactArea(Vector2.Zero, point, After(points, i))).Sum() < 0 ? [.. points.Reverse()] : points;

    /// <summary>
    /// Cuts a counter-clockwise polygon into triangles by clipping ears, and gives three corner indices for each. Of a polygon
    /// that crosses itself, it gives what it could cut.
    /// </summary>
    public static List<int> Triangulate(Vector2[] points)
    {
        var ring = MakeRing(points);
        List<Vertex> ears = [];
        foreach (var vertex in ring)
            IsVertexEar(vertex, ring, ears);

        List<int> indices = [];
        while (ring.Count > 3 && ears.Count > 0)
        {
            // Of equal ears, and when all are slivers, the first is taken.
            var ear = ears.MaxBy(ScoreOf)!;
            indices.AddRange([ear.prevVertex.originalIndex, ear.originalIndex, ear.nextVertex.originalIndex]);
            Clip(ear, ring, ears);
        }

        if (ring.Count == 3)
            indices.AddRange(ring.Select(vertex => vertex.originalIndex));
        return indices;
    }

    /// <summary>A corner on a straight line counts as reflex.</summary>
    public static void CheckIfReflexOrConvex(Vertex v) =>
        v.isConvex = ExactArea(v.prevVertex.position, v.position, v.nextVertex.position) > 0;

    /// <summary>Whether the corner can be cut off without cutting through another; if so, it is appended to the ears.</summary>
    public static bool IsVertexEar(Vertex v, List<Vertex> ring, List<Vertex> ears)
    {
        var (a, b, c) = v.Triangle;
        bool isEar = v.isConvex && !ring.Exists(other =>
            !other.IsAt(a) && !other.IsAt(b) && !other.IsAt(c) && PointInTriangle(other.position, a, b, c));
        if (isEar)
            ears.Add(v);
        return isEar;
    }

    private static List<Vertex> MakeRing(Vector2[] points)
    {
        List<Vertex> ring = [.. points.Select((point, index) => new Vertex(point, index))];
        for (int i = 0; i < ring.Count; i++)
        {
            (ring[i].prevVertex, ring[i].nextVertex) = (Before(ring, i), After(ring, i));
            CheckIfReflexOrConvex(ring[i]);
        }

        return ring;
    }

    private static float ScoreOf(Vertex ear)
    {
        var (a, b, c) = ear.Triangle;
        float minAngle = GetMinAngle(a, b, c);
        float area = Math.Abs(TriangleArea(a, b, c));
        return minAngle < SliverAngle || area < SliverArea ? 0 : area / (minAngle + 1e-6f);
    }

    private static void Clip(Vertex ear, List<Vertex> ring, List<Vertex> ears)
    {
        var (previous, next) = (ear.prevVertex, ear.nextVertex);
        (previous.nextVertex, next.prevVertex) = (next, previous);
        ring.Remove(ear);
        ears.RemoveAll(candidate => candidate == ear || candidate == previous || candidate == next);

        foreach (var neighbour in (ReadOnlySpan<Vertex>)[previous, next])
        {
            CheckIfReflexOrConvex(neighbour);
            IsVertexEar(neighbour, ring, ears);
        }
    }

    /// <summary>A corner in the shrinking ring of a triangulation.</summary>
    public class Vertex(Vector2 position, int index)
    {
        public Vector2 position = position;
        public Vertex prevVertex = null!;
        public Vertex nextVertex = null!;
        public bool isConvex;
        public int originalIndex = index;

        public bool isReflex => !isConvex;

        internal (Vector2, Vector2, Vector2) Triangle => (prevVertex.position, position, nextVertex.position);

        internal bool IsAt(Vector2 point) => Vector2.DistanceSquared(position, point) < SamePlaceSquared;
    }
}
