using System.Numerics;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Collision.ContactID.ContactFeature;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Collision;

// Two polygons: the face of least overlap is the reference, and the other polygon's opposing edge is clipped to its width.
public static partial class Collisions
{
    public static void CollidePolygons(
        Manifold manifold, PolygonShape polyA, in Transform2D xfA, PolygonShape polyB, in Transform2D xfB)
    {
        manifold.pointCount = 0;
        float skins = polyA.m_radius + polyB.m_radius;

        float separationA = FindMaxSeparation(out int edgeA, polyA, xfA, polyB, xfB);
        if (separationA > skins)
            return;
        float separationB = FindMaxSeparation(out int edgeB, polyB, xfB, polyA, xfA);
        if (separationB > skins)
            return;

        // B has to be clearly better, or rounding would swap the reference, and with it the points' ids, from step to step.
        if (separationB > 0.98f * separationA + 0.001f)
            ClipToFace(manifold, Manifold.ManifoldType.e_faceB, polyB, xfB, edgeB, polyA, xfA);
        else
            ClipToFace(manifold, Manifold.ManifoldType.e_faceA, polyA, xfA, edgeA, polyB, xfB);
    }

    /// <summary>How far poly2 stays outside an edge of poly1; negative when it reaches past it.</summary>
    public static float EdgeSeparation(PolygonShape poly1, in Transform2D xf1, int edge1, PolygonShape poly2, in Transform2D xf2)
    {
        var normal = Mul(xf1.q, poly1.m_normals[edge1]);
        int deepest = FindLeastAlong(MulT(xf2.q, normal), poly2.m_vertices, poly2.m_vertexCount);
        return Dot(Mul(xf2, poly2.m_vertices[deepest]) - Mul(xf1, poly1.m_vertices[edge1]), normal);
    }

    /// <summary>The edge of poly1 that separates best, found by climbing from the one that faces poly2.</summary>
    public static float FindMaxSeparation(
        out int edge, PolygonShape poly1, in Transform2D xf1, PolygonShape poly2, in Transform2D xf2)
    {
        var towardsOther = MulT(xf1.q, Mul(xf2, poly2.m_centroid) - Mul(xf1, poly1.m_centroid));
        edge = FindLeastAlong(-towardsOther, poly1.m_normals, poly1.m_vertexCount);

        float best = EdgeSeparation(poly1, xf1, edge, poly2, xf2);
        float before = EdgeSeparation(poly1, xf1, poly1.Before(edge), poly2, xf2);
        float after = EdgeSeparation(poly1, xf1, poly1.After(edge), poly2, xf2);
        bool backwards = before > best && before > after;

        int next = backwards ? poly1.Before(edge) : poly1.After(edge);
        float separation = backwards ? before : after;
        while (separation > best)
        {
            (edge, best) = (next, separation);
            next = backwards ? poly1.Before(edge) : poly1.After(edge);
            separation = EdgeSeparation(poly1, xf1, next, poly2, xf2);
        }

        return best;
    }

    /// <summary>Writes the two ends of the edge of poly2 that most opposes an edge of poly1.</summary>
    public static void FindIncidentEdge(
        Span<ClipVertex> ends, PolygonShape poly1, in Transform2D xf1, int edge1, PolygonShape poly2, in Transform2D xf2)
    {
        var normal = MulT(xf2.q, Mul(xf1.q, poly1.m_normals[edge1]));
        int start = FindLeastAlong(normal, poly2.m_normals, poly2.m_vertexCount), end = poly2.After(start);
        ends[0] = new ClipVertex { v = Mul(xf2, poly2.m_vertices[start]), id = new ContactID(edge1, e_face, start, e_vertex) };
        ends[1] = new ClipVertex { v = Mul(xf2, poly2.m_vertices[end]), id = new ContactID(edge1, e_face, end, e_vertex) };
    }

    /// <summary>Keeps the stretch of a segment that lies behind a line.</summary>
    /// <returns>How many ends were written.</returns>
    public static int ClipSegmentToLine(
        Span<ClipVertex> vOut, ReadOnlySpan<ClipVertex> vIn, Vector2 normal, float offset, int vertexIndexA)
    {
        ClipVertex start = vIn[0], end = vIn[1];
        float startHeight = Dot(normal, start.v) - offset, endHeight = Dot(normal, end.v) - offset;

        int count = 0;
        if (startHeight <= 0)
            vOut[count++] = start;
        if (endHeight <= 0)
            vOut[count++] = end;
        if (startHeight * endHeight < 0)
        {
            var crossing = start.v + startHeight / (startHeight - endHeight) * (end.v - start.v);
            var id = new ContactID(vertexIndexA, e_vertex, start.id.feature.indexB, e_face);
            vOut[count++] = new ClipVertex { v = crossing, id = id };
        }

        return count;
    }

    private static void ClipToFace(
        Manifold manifold, Manifold.ManifoldType type,
        PolygonShape poly1, in Transform2D xf1, int edge1, PolygonShape poly2, in Transform2D xf2)
    {
        float skins = poly1.m_radius + poly2.m_radius;
        int faceEnd = poly1.After(edge1);
        Vector2 localStart = poly1.m_vertices[edge1], localEnd = poly1.m_vertices[faceEnd];
        Vector2 localTangent = Normalize(localEnd - localStart), tangent = Mul(xf1.q, localTangent);
        Vector2 start = Mul(xf1, localStart), end = Mul(xf1, localEnd);

        Span<ClipVertex> ends = [default, default], halfClipped = [default, default];
        FindIncidentEdge(ends, poly1, xf1, edge1, poly2, xf2);
        if (ClipSegmentToLine(halfClipped, ends, -tangent, -Dot(tangent, start) + skins, edge1) < 2
            || ClipSegmentToLine(ends, halfClipped, tangent, Dot(tangent, end) + skins, faceEnd) < 2)
        {
            return;
        }

        manifold.SetFace(type, Cross(localTangent, 1), 0.5f * (localStart + localEnd));
        var normal = Cross(tangent, 1);
        foreach (var point in ends)
        {
            if (Dot(normal, point.v) - Dot(normal, start) <= skins)
                manifold.AddPoint(MulT(xf2, point.v), type == Manifold.ManifoldType.e_faceB ? point.id.Flipped : point.id);
        }
    }

    /// <summary>The first of the vectors whose projection on the direction is lowest.</summary>
    private static int FindLeastAlong(Vector2 direction, Vector2[] vectors, int count)
    {
        int best = 0;
        float least = PhysicsSettings.MaxFloat;
        for (int i = 0; i < count; i++)
        {
            float projection = Dot(vectors[i], direction);
            if (projection < least)
                (best, least) = (i, projection);
        }

        return best;
    }
}
