using static Tarquell.Physics.Common.PhysicsMath;
using static Tarquell.Physics.Common.PhysicsSettings;

namespace Tarquell.Physics.Dynamics.Contacts;

// Overlap is removed by moving the bodies, not by speeding them up, so that it adds no energy.
public sealed partial class ContactSolver
{
    private readonly PositionSolverManifold m_psm = new();

    /// <summary>One pass over the contacts.</summary>
    /// <returns>Whether it met no overlap worth another pass.</returns>
    public bool SolvePositionConstraints()
    {
        float deepest = 0;
        foreach (ref var constraint in m_positionConstraints.AsSpan(0, m_count))
            deepest = Min(deepest, PushApart(constraint, movesA: true, Baumgarte));

        return deepest >= -3 * LinearSlop;
    }

    /// <summary>A firmer pass, for the moment at which the two given bodies meet.</summary>
    /// <returns>Whether it met no overlap worth another pass.</returns>
    public bool SolveTOIPositionConstraints(int toiIndexA, int toiIndexB)
    {
        // A bystander is held still only as a contact's body A. As body B it gives way, and recorded games rely on that.
        float deepest = 0;
        foreach (ref var constraint in m_positionConstraints.AsSpan(0, m_count))
        {
            bool movesA = constraint.indexA == toiIndexA || constraint.indexA == toiIndexB;
            deepest = Min(deepest, PushApart(constraint, movesA, ToiBaugarte));
        }

        return deepest >= -1.5f * LinearSlop;
    }

    /// <returns>The lowest separation that it met, or 0.</returns>
    private float PushApart(in ContactPositionConstraint constraint, bool movesA, float share)
    {
        var (invMassA, invIA) = movesA ? (constraint.invMassA, constraint.invIA) : (0, 0);
        ref SolverPosition a = ref m_positions[constraint.indexA], b = ref m_positions[constraint.indexB];

        float deepest = 0;
        for (int j = 0; j < constraint.pointCount; j++)
        {
            var (xfA, xfB) = FramesOf(constraint);
            m_psm.Initialize(constraint, xfA, xfB, j);
            deepest = Min(deepest, m_psm.separation);

            var (rA, rB) = (m_psm.point - a.c, m_psm.point - b.c);
            float armA = Cross(rA, m_psm.normal), armB = Cross(rB, m_psm.normal);
            float response = invMassA + constraint.invMassB + invIA * Square(armA) + constraint.invIB * Square(armB);
            float error = Clamp(share * (m_psm.separation + LinearSlop), -MaxLinearCorrection, 0);
            var push = (response > 0 ? -error / response : 0) * m_psm.normal;

            a.c -= invMassA * push;
            a.a -= invIA * Cross(rA, push);
            b.c += constraint.invMassB * push;
            b.a += constraint.invIB * Cross(rB, push);
        }

        return deepest;
    }
}
