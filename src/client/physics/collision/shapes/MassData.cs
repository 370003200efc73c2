using System.Numerics;

namespace Tarquell.Physics.Collision.Shapes;

/// <summary>The mass properties of a shape or body, in body coordinates.</summary>
public struct MassData
{
    public float mass;
    public Vector2 center;

    /// <summary>The rotational inertia about the body's origin, not about the centre.</summary>
    public float I;
}
