/*
 * Checks physics results against plain geometry on world-space points. Corners turns a shape and
 * its pose into such points. Gap measures between two sets of them, and Entry casts a segment at
 * one, both working edge by edge. Hulls must run counterclockwise for Encloses, and a circle is a
 * hull of one corner whose radius counts only in Entry.
 */
using System.Numerics;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;

namespace SkarnVale.Tests.Physics;

/// <summary>Answers by brute force, with none of the simulation's algorithms.</summary>
internal static class Geometry
{
    /// <summary>A polygon's corners or a circle's centre, in the world.</summary>
    public static Vector2[] Corners(Shape shape, Transform2D xf)
    {
        var placement = Matrix3x2.CreateRotation(xf.q.GetAngle()) * Matrix3x2.CreateTranslation(xf.p);
        Vector2[] local =
            shape is PolygonShape polygon ? polygon.m_vertices[..polygon.m_vertexCount] : [((CircleShape)shape).m_p];
        return [.. local.Select(corner => Vector2.Transform(corner, placement))];
    }

    /// <summary>The distance between two hulls, without radii.</summary>
    public static float Gap(Vector2[] a, Vector2[] b)
    {
        // Polygons that overlap while neither holds the other's first corner must have crossing
        // edges.
        if (Encloses(a, b[0]) || Encloses(b, a[0]) || Edges(a).Any(edge => Crossings(b, edge.From, edge.To).Any()))
            return 0;

        return Math.Min(a.Min(corner => DistanceToOutline(b, corner)), b.Min(corner => DistanceToOutline(a, corner)));
    }

    /// <summary>The fraction at which a segment from outside enters the shape.</summary>
    public static float? Entry(Shape shape, Transform2D xf, Vector2 from, Vector2 to)
    {
        var corners = Corners(shape, xf);
        // The nullable cast makes Min answer null instead of throwing when nothing is crossed.
        if (shape is PolygonShape)
            return Encloses(corners, from) ? null : Crossings(corners, from, to).Cast<float?>().Min();

        var (toCenter, direction) = (corners[0] - from, Vector2.Normalize(to - from));
        float aside = Vector2.Cross(direction, toCenter);
        // With radius 1, centre (5, 0) and a segment from (0, 0) to (10, 0), this is 5 - 1 = 4, so
        // the fraction is 0.4. A miss gives NaN, which fails the range check below.
        float reached = Vector2.Dot(toCenter, direction) - MathF.Sqrt(shape.m_radius * shape.m_radius - aside * aside);
        return reached / (to - from).Length() is >= 0 and <= 1 and var fraction ? fraction : null;
    }

    /// <summary>
    /// Points on an edge count as inside. Without the length check, a single corner would enclose
    /// every point, as its only edge is zero.
    /// </summary>
    public static bool Encloses(Vector2[] hull, Vector2 point) =>
        hull.Length > 2 && Edges(hull).All(edge => Vector2.Cross(edge.To - edge.From, point - edge.From) >= 0);

    private static IEnumerable<(Vector2 From, Vector2 To)> Edges(Vector2[] hull) =>
        hull.Select((corner, i) => (corner, hull[(i + 1) % hull.Length]));

    /// <summary>
    /// Parallel lines have determinant 0, and the infinity or NaN that follows fails the range
    /// checks.
    /// </summary>
    private static IEnumerable<float> Crossings(Vector2[] hull, Vector2 from, Vector2 to) =>
        from edge in Edges(hull)
        let determinant = Vector2.Cross(to - @from, edge.To - edge.From)
        let onSegment = Vector2.Cross(edge.From - @from, edge.To - edge.From) / determinant
        let onEdge = Vector2.Cross(edge.From - @from, to - @from) / determinant
        where onSegment is >= 0 and <= 1 && onEdge is >= 0 and <= 1
        select onSegment;

    private static float DistanceToOutline(Vector2[] hull, Vector2 point) => Edges(hull).Min(edge =>
    {
        var along = edge.To - edge.From;
        // A single corner has an edge of length zero, which would divide 0 by 0.
        float share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - edge.From, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, edge.From + share * along);
    });
}
