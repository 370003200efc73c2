using System.Numerics;

namespace Tarquell.Physics.Collision;

/// <summary>The segment from p1 towards p2, up to maxFraction of the way.</summary>
public struct RayCastInput
{
    public Vector2 p1;
    public Vector2 p2;
    public float maxFraction;
}
