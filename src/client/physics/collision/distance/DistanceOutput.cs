using System.Numerics;

namespace Tarquell.Physics.Collision;

/// <summary>The closest points of two shapes, in world coordinates. Shapes that overlap have the distance 0.</summary>
public struct DistanceOutput
{
    public Vector2 pointA;
    public Vector2 pointB;
    public float distance;
    public int iterations;
}
