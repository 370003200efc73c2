using System.Numerics;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Collision;

/// <summary>
/// Where two shapes touch, in body coordinates so that it holds while the solver moves the bodies. Its contact reuses it:
/// clone it to keep it. Main thread only.
/// </summary>
public sealed class Manifold
{
    public ManifoldPoint[] points = new ManifoldPoint[PhysicsSettings.MaxManifoldPoints];

    /// <summary>The normal of the face; zero between circles.</summary>
    public Vector2 localNormal;

    /// <summary>A point of the face, or the centre of circle A.</summary>
    public Vector2 localPoint;

    public ManifoldType type;
    public int pointCount;

    /// <summary>Which shape gives the face that the points are measured from.</summary>
    public enum ManifoldType
    {
        e_circles,
        e_faceA,
        e_faceB,
    }

    public Manifold Clone() =>
        new() { points = [.. points], localNormal = localNormal, localPoint = localPoint, type = type, pointCount = pointCount };

    /// <summary>The first point with this id, or -1.</summary>
    internal int IndexOf(ContactID id)
    {
        for (int i = 0; i < pointCount; i++)
        {
            if (points[i].id.key == id.key)
                return i;
        }

        return -1;
    }

    internal void SetFace(ManifoldType faceType, Vector2 normal, Vector2 point) =>
        (type, localNormal, localPoint) = (faceType, normal, point);

    internal void AddPoint(Vector2 point, ContactID id)
    {
        points[pointCount].localPoint = point;
        points[pointCount].id = id;
        pointCount++;
    }
}
