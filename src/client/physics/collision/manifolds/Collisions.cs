using System.Numerics;
using System.Runtime.CompilerServices;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Collision;

/// <summary>Exact tests between two shapes. Shapes that are apart leave a manifold without points. Main thread only.</summary>
public static partial class Collisions
{
    /// <summary>Boxes that only touch overlap too.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TestOverlap(in AABB a, in AABB b)
    {
        // All four sides in one comparison, so that the tree can use the answer without branching.
        var lowers = new Vector4(a.lowerBound.X, a.lowerBound.Y, b.lowerBound.X, b.lowerBound.Y);
        var uppers = new Vector4(b.upperBound.X, b.upperBound.Y, a.upperBound.X, a.upperBound.Y);
        return !Vector4.GreaterThanAny(lowers, uppers);
    }

    /// <summary>Whether the shapes, skins included, overlap or touch.</summary>
    public static bool TestOverlap(Shape shapeA, int indexA, Shape shapeB, int indexB, in Transform2D xfA, in Transform2D xfB)
    {
        var input = new DistanceInput
        {
            proxyA = DistanceProxy.Of(shapeA, indexA),
            proxyB = DistanceProxy.Of(shapeB, indexB),
            transformA = xfA,
            transformB = xfB,
            useRadii = true,
        };
        var cache = ShapeDistance.ScratchCache;
        DistanceOutput output = default;
        ShapeDistance.Distance(ref output, ref cache, input);
        return output.distance < 10 * PhysicsSettings.Epsilon;
    }

    /// <summary>Tells which points of the earlier manifold1 were removed, and which of manifold2 were added.</summary>
    public static void GetPointStates(Span<PointState> state1, Span<PointState> state2, Manifold manifold1, Manifold manifold2)
    {
        Classify(state1, manifold1, manifold2, PointState.RemoveState);
        Classify(state2, manifold2, manifold1, PointState.AddState);
    }

    public static void CollideCircles(
        Manifold manifold, CircleShape circleA, in Transform2D xfA, CircleShape circleB, in Transform2D xfB)
    {
        manifold.pointCount = 0;
        float reach = circleA.m_radius + circleB.m_radius;
        if (DistanceSquared(Mul(xfB, circleB.m_p), Mul(xfA, circleA.m_p)) > reach * reach)
            return;

        manifold.SetFace(Manifold.ManifoldType.e_circles, Vector2.Zero, circleA.m_p);
        manifold.AddPoint(circleB.m_p, default);
    }

    public static void CollidePolygonAndCircle(
        Manifold manifold, PolygonShape polygonA, in Transform2D xfA, CircleShape circleB, in Transform2D xfB)
    {
        manifold.pointCount = 0;
        var center = MulT(xfA, Mul(xfB, circleB.m_p));
        if (FindTouchedFeature(polygonA, center, polygonA.m_radius + circleB.m_radius) is not var (normal, point))
            return;

        manifold.SetFace(Manifold.ManifoldType.e_faceA, normal, point);
        manifold.AddPoint(circleB.m_p, default);
    }

    private static void Classify(Span<PointState> states, Manifold manifold, Manifold other, PointState unmatched)
    {
        states[..PhysicsSettings.MaxManifoldPoints].Fill(PointState.NullState);
        for (int i = 0; i < manifold.pointCount; i++)
            states[i] = other.IndexOf(manifold.points[i].id) >= 0 ? PointState.PersistState : unmatched;
    }

    /// <summary>The face or corner within reach of a circle's centre, all in the polygon's coordinates.</summary>
    private static (Vector2 Normal, Vector2 Point)? FindTouchedFeature(PolygonShape polygon, Vector2 center, float reach)
    {
        int edge = 0;
        float separation = -PhysicsSettings.MaxFloat;
        for (int i = 0; i < polygon.m_vertexCount; i++)
        {
            float height = Dot(polygon.m_normals[i], center - polygon.m_vertices[i]);
            if (height > reach)
                return null;
            if (height > separation)
                (edge, separation) = (i, height);
        }

        Vector2 start = polygon.m_vertices[edge], end = polygon.m_vertices[polygon.After(edge)];
        Vector2 normal = polygon.m_normals[edge], middle = 0.5f * (start + end);
        bool centerIsInside = separation < PhysicsSettings.Epsilon;
        if (centerIsInside)
            return (normal, middle);

        if (Dot(center - start, end - start) <= 0)
            return TouchCorner(start, center, reach);
        if (Dot(center - end, start - end) <= 0)
            return TouchCorner(end, center, reach);
        return Dot(center - middle, normal) > reach ? null : (normal, middle);
    }

    private static (Vector2 Normal, Vector2 Point)? TouchCorner(Vector2 corner, Vector2 center, float reach) =>
        DistanceSquared(center, corner) > reach * reach ? null : (Normalize(center - corner), corner);
}
