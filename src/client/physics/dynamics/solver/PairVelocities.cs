using System.Numerics;
using System.Runtime.CompilerServices;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Dynamics.Contacts;

/// <summary>The velocities of a contact's two bodies, taken out of the island's array while the contact works on them.</summary>
internal struct PairVelocities
{
    private SolverVelocity _a;
    private SolverVelocity _b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public PairVelocities(SolverVelocity[] velocities, in ContactVelocityConstraint constraint) =>
        (_a, _b) = (velocities[constraint.indexA], velocities[constraint.indexB]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Store(SolverVelocity[] velocities, in ContactVelocityConstraint constraint) =>
        (velocities[constraint.indexA], velocities[constraint.indexB]) = (_a, _b);

    /// <summary>How fast B moves along the direction at the point, as seen from A.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float SpeedAlong(Vector2 direction, in VelocityConstraintPoint point) =>
        Dot(_b.v + Cross(_b.w, point.rB) - _a.v - Cross(_a.w, point.rA), direction);

    /// <summary>Pushes B by the impulse at the point, and A the opposite way.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push(in ContactVelocityConstraint constraint, in VelocityConstraintPoint point, Vector2 impulse) =>
        Push(constraint, impulse, Cross(point.rA, impulse), Cross(point.rB, impulse));

    /// <summary>The same, given the impulse's moments about the two centres of mass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push(in ContactVelocityConstraint constraint, Vector2 impulse, float momentA, float momentB)
    {
        _a.v -= constraint.invMassA * impulse;
        _a.w -= constraint.invIA * momentA;
        _b.v += constraint.invMassB * impulse;
        _b.w += constraint.invIB * momentB;
    }
}
