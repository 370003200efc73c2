using System.Numerics;

namespace Tarquell.Physics.Dynamics;

/// <summary>A body's linear and angular velocity while its island is solved.</summary>
public struct SolverVelocity
{
    public Vector2 v;
    public float w;
}
