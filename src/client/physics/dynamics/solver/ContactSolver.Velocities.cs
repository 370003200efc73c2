using System.Numerics;
using System.Runtime.CompilerServices;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Dynamics.Contacts;

// The limits apply to a point's total impulse, not to one pass's, so that a later pass can take back what an earlier one overdid.
public sealed partial class ContactSolver
{
    /// <summary>Applies the impulses carried over from the last step.</summary>
    public void WarmStart()
    {
        foreach (ref var constraint in VelocityConstraints)
        {
            var pair = new PairVelocities(m_velocities, constraint);
            for (int j = 0; j < constraint.pointCount; j++)
            {
                ref var point = ref constraint.points[j];
                pair.Push(constraint, point, point.normalImpulse * constraint.normal + point.tangentImpulse * constraint.Tangent);
            }

            pair.Store(m_velocities, constraint);
        }
    }

    /// <summary>One pass over the contacts.</summary>
    public void SolveVelocityConstraints()
    {
        foreach (ref var constraint in VelocityConstraints)
        {
            var pair = new PairVelocities(m_velocities, constraint);

            // Friction goes first, so that staying out of each other has the last word.
            for (int j = 0; j < constraint.pointCount; j++)
                SolveFriction(constraint, ref constraint.points[j], ref pair);

            if (constraint.pointCount == 1)
                SolvePoint(constraint, ref constraint.points.Value0, ref pair);
            else
                SolveBlock(ref constraint, ref pair);

            pair.Store(m_velocities, constraint);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void SolveFriction(
        in ContactVelocityConstraint constraint, ref VelocityConstraintPoint point, ref PairVelocities pair)
    {
        float wanted = -point.tangentMass * pair.SpeedAlong(constraint.Tangent, point);
        float limit = constraint.friction * point.normalImpulse;
        float total = Clamp(point.tangentImpulse + wanted, -limit, limit);
        pair.Push(constraint, point, (total - point.tangentImpulse) * constraint.Tangent);
        point.tangentImpulse = total;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void SolvePoint(
        in ContactVelocityConstraint constraint, ref VelocityConstraintPoint point, ref PairVelocities pair)
    {
        float wanted = -point.normalMass * (pair.SpeedAlong(constraint.normal, point) - point.velocityBias);
        float total = Max(point.normalImpulse + wanted, 0);
        pair.Push(constraint, point, (total - point.normalImpulse) * constraint.normal);
        point.normalImpulse = total;
    }

    // Both points at once; one after the other they would set a box rocking.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void SolveBlock(ref ContactVelocityConstraint constraint, ref PairVelocities pair)
    {
        ref VelocityConstraintPoint first = ref constraint.points.Value0, second = ref constraint.points.Value1;
        var applied = new Vector2(first.normalImpulse, second.normalImpulse);
        var speeds = new Vector2(
            pair.SpeedAlong(constraint.normal, first) - first.velocityBias,
            pair.SpeedAlong(constraint.normal, second) - second.velocityBias);
        if (!TryFindBlockImpulses(constraint, speeds - Mul(constraint.K, applied), out var totals))
            return;

        Vector2 push1 = (totals.X - applied.X) * constraint.normal, push2 = (totals.Y - applied.Y) * constraint.normal;
        float momentA = Cross(first.rA, push1) + Cross(second.rA, push2);
        float momentB = Cross(first.rB, push1) + Cross(second.rB, push2);
        pair.Push(constraint, push1 + push2, momentA, momentB);
        (first.normalImpulse, second.normalImpulse) = (totals.X, totals.Y);
    }

    /// <summary>
    /// Given the points' speeds without any impulse, finds impulses with which neither point pulls and neither closes in. It
    /// tries both points pushing, then only the first, only the second, and none.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TryFindBlockImpulses(in ContactVelocityConstraint constraint, Vector2 freeSpeeds, out Vector2 impulses)
    {
        impulses = -Mul(constraint.normalMass, freeSpeeds);
        if (impulses is { X: >= 0, Y: >= 0 })
            return true;

        impulses = new Vector2(-constraint.points.Value0.normalMass * freeSpeeds.X, 0);
        if (impulses.X >= 0 && constraint.K.ex.Y * impulses.X + freeSpeeds.Y >= 0)
            return true;

        impulses = new Vector2(0, -constraint.points.Value1.normalMass * freeSpeeds.Y);
        if (impulses.Y >= 0 && constraint.K.ey.X * impulses.Y + freeSpeeds.X >= 0)
            return true;

        impulses = Vector2.Zero;
        return freeSpeeds is { X: >= 0, Y: >= 0 };
    }
}
