using System.Numerics;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Dynamics.Joints;

/// <summary>How fast a constraint's value changes with the velocities of its two bodies. For the game logic's use.</summary>
public struct Jacobian
{
    public Vector2 linearA;
    public float angularA;
    public Vector2 linearB;
    public float angularB;

    public void SetZero() => this = default;

    public void Set(ref Vector2 x1, float a1, ref Vector2 x2, float a2) =>
        (linearA, angularA, linearB, angularB) = (x1, a1, x2, a2);

    public readonly float Compute(ref Vector2 x1, float a1, ref Vector2 x2, float a2) =>
        PhysicsMath.Dot(linearA, x1) + angularA * a1 + PhysicsMath.Dot(linearB, x2) + angularB * a2;
}
