using System.Numerics;

namespace Tarquell.Physics.Collision;

/// <summary>A hit: the surface's unit normal, and the fraction of the way from p1 to p2.</summary>
public struct RayCastOutput
{
    public Vector2 normal;
    public float fraction;
}
