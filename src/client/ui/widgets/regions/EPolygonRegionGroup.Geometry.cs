/*
 * Measures angles, areas and distances for the class's triangulation, outlines and click tests. It
 * keeps no state. The triangle tests rest on one signed area, computed in double precision, while
 * the polygon tests walk the corners as a closed loop, so the first corner need not be repeated at
 * the end.
 */
using System.Numerics;

namespace Tarquell.UI;

public partial class EPolygonRegionGroup
{
    private const float AreaTolerance = 0.0001f;
    private const float ShortestDirection = 0.00001f;

    /// <summary>Positive when the corners run counter-clockwise.</summary>
    public static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) => (float)ExactArea(a, b, c);

    /// <summary>The angle at b, in degrees.</summary>
    public static float ComputeAngle(Vector2 a, Vector2 b, Vector2 c) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(Direction(a - b), Direction(c - b)), -1, 1)));

    public static float GetMinAngle(Vector2 a, Vector2 b, Vector2 c) =>
        Math.Min(ComputeAngle(c, a, b), Math.Min(ComputeAngle(a, b, c), ComputeAngle(b, c, a)));

    /// <summary>A point on an edge counts as inside; a flat triangle holds nothing.</summary>
    public static bool PointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        double area = Math.Abs(ExactArea(a, b, c));
        double parts = Math.Abs(ExactArea(p, a, b)) + Math.Abs(ExactArea(p, b, c)) + Math.Abs(ExactArea(p, c, a));
        // The three triangles that p makes with the sides add up to the whole only when p is
        // inside. With corners (0,0), (4,0), (0,4) the area is 8: (1,1) gives 2 + 4 + 2 = 8, but
        // (3,3) gives 16.
        return area >= AreaTolerance && Math.Abs(parts - area) < AreaTolerance;
    }

    /// <summary>By the even-odd rule.</summary>
    public static bool IsPointInPolygon(Vector2 point, Vector2[] corners)
    {
        if (corners.Length < 3)
            return false;

        bool inside = false;
        var from = corners[^1];
        foreach (var to in corners)
        {
            // Counts the edges crossed by a ray towards greater X. The strict comparison on both
            // ends counts a corner shared by a rising pair of edges once, and skips level edges,
            // which would otherwise divide by zero.
            if (point.Y < from.Y != point.Y < to.Y && point.X < to.X + (point.Y - to.Y) * (from.X - to.X) / (from.Y - to.Y))
                inside = !inside;
            from = to;
        }

        return inside;
    }

    public static bool IsPointOnPolygonEdge(Vector2 point, Vector2[] corners, float tolerance)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            if (DistancePointToLineSegmentSquared(point, corners[i], After(corners, i)) <= tolerance * tolerance)
                return true;
        }

        return false;
    }

    public static float DistancePointToLineSegmentSquared(Vector2 p, Vector2 s, Vector2 e)
    {
        var segment = e - s;
        float lengthSquared = segment.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0,0) to (4,0), the point (7,4)
        // gives t = 1.75, cut to 1, and so 9 + 16 = 25. A segment of no length is measured from
        // its start.
        float t = lengthSquared == 0 ? 0 : Math.Clamp(Vector2.Dot(p - s, segment) / lengthSquared, 0, 1);
        return Vector2.DistanceSquared(p, s + t * segment);
    }

    // In single precision the rounding of a screen-sized area is far above the tolerance: inside would test as outside.
    private static double ExactArea(Vector2 a, Vector2 b, Vector2 c) =>
        (((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X)) / 2;

    /// <summary>
    /// Too short a vector gives zero instead of a division by almost nothing; ComputeAngle then
    /// sees a dot product of 0 and answers 90 degrees.
    /// </summary>
    private static Vector2 Direction(Vector2 vector) => vector.Length() > ShortestDirection ? Vector2.Normalize(vector) : default;

    /// <summary>
    /// Adding the count first keeps the remainder from being negative: in a ring of 5, index 0
    /// gives 4.
    /// </summary>
    private static T Before<T>(IReadOnlyList<T> ring, int index) => ring[(index + ring.Count - 1) % ring.Count];

    private static T After<T>(IReadOnlyList<T> ring, int index) => ring[(index + 1) % ring.Count];
}
