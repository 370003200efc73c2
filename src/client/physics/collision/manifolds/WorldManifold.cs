using System.Numerics;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Collision;

/// <summary>A manifold in world coordinates: the normal from A to B, and points midway between the two surfaces.</summary>
public struct WorldManifold
{
    public Vector2 normal;
    public FixedArray2<Vector2> points;

    /// <summary>A manifold without points leaves this one as it is.</summary>
    public void Initialize(Manifold manifold, ref Transform2D xfA, float radiusA, ref Transform2D xfB, float radiusB)
    {
        if (manifold.pointCount == 0)
            return;

        switch (manifold.type)
        {
            case Manifold.ManifoldType.e_circles:
                PlaceBetweenCircles(Mul(xfA, manifold.localPoint), radiusA, Mul(xfB, manifold.points[0].localPoint), radiusB);
                break;
            case Manifold.ManifoldType.e_faceA:
                PlaceOnFace(manifold, xfA, radiusA, xfB, radiusB);
                break;
            case Manifold.ManifoldType.e_faceB:
                PlaceOnFace(manifold, xfB, radiusB, xfA, radiusA);
                normal = -normal;
                break;
        }
    }

    public readonly WorldManifold Clone() => this;

    private void PlaceBetweenCircles(Vector2 centerA, float radiusA, Vector2 centerB, float radiusB)
    {
        normal = DistanceSquared(centerA, centerB) > 0 ? Normalize(centerB - centerA) : Vector2.UnitX;
        points[0] = 0.5f * ((centerA + radiusA * normal) + (centerB - radiusB * normal));
    }

    private void PlaceOnFace(
        Manifold manifold, in Transform2D faceFrame, float faceRadius, in Transform2D otherFrame, float otherRadius)
    {
        normal = Mul(faceFrame.q, manifold.localNormal);
        var facePoint = Mul(faceFrame, manifold.localPoint);
        for (int i = 0; i < manifold.pointCount; i++)
        {
            var point = Mul(otherFrame, manifold.points[i].localPoint);
            var onFace = point + (faceRadius - Dot(point - facePoint, normal)) * normal;
            var onOther = point - otherRadius * normal;
            points[i] = 0.5f * (onFace + onOther);
        }
    }
}
