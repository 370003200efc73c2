/*
 * Solves the pulley's three length limits with impulses along the rope. InitVelocityConstraints
 * must come first: it fixes the directions, masses and states, and applies the impulses kept from
 * the last step. SolveVelocityConstraints then refines those impulses, and
 * SolvePositionConstraints shifts the bodies to take out excess length. Both skip a limit that was
 * slack at the start.
 */
using System.Numerics;
using static Tarquell.Physics.Common.PhysicsMath;
using static Tarquell.Physics.Common.PhysicsSettings;

namespace Tarquell.Physics.Dynamics.Joints;

// Three limits, each of which can only pull: the whole rope's length, and that of either side. The world does not call this.
public sealed partial class PulleyJoint
{
    private Vector2 m_u1;
    private Vector2 m_u2;
    private float m_pulleyMass;
    private float m_limitMass1;
    private float m_limitMass2;
    private float m_impulse;
    private float m_limitImpulse1;
    private float m_limitImpulse2;
    private LimitState m_state;
    private LimitState m_limitState1;
    private LimitState m_limitState2;

    private RopeEnd End1 => new(m_bodyA, m_localAnchor1, m_groundAnchor1);

    private RopeEnd End2 => new(m_bodyB, m_localAnchor2, m_groundAnchor2);

    /// <summary>
    /// Rope left before it is taut, negative when overstretched. With a constant of 10, a ratio of
    /// 2 and lengths of 4 and 3.5, it is 10 - 4 - 7 = -1.
    /// </summary>
    private float Slack => m_constant - GetLength1() - m_ratio * GetLength2();

    internal override void InitVelocityConstraints(ref TimeStep step)
    {
        RopeEnd end1 = End1, end2 = End2;
        (m_u1, m_u2) = (end1.Direction, end2.Direction);
        m_limitMass1 = EffectiveMass(end1.Response);
        m_limitMass2 = EffectiveMass(end2.Response);
        // Side 2 counts by the square of the ratio: it receives ratio times the impulse, and its
        // speed is weighted by the ratio again.
        m_pulleyMass = EffectiveMass(end1.Response + m_ratio * m_ratio * end2.Response);

        float carriedOver = step.warmStarting ? step.dtRatio : 0;
        m_state = Engage(Slack, ref m_impulse, carriedOver);
        m_limitState1 = Engage(m_maxLength1 - GetLength1(), ref m_limitImpulse1, carriedOver);
        m_limitState2 = Engage(m_maxLength2 - GetLength2(), ref m_limitImpulse2, carriedOver);

        // The bodies must receive the kept totals here, since the later passes apply only the
        // changes to them.
        end1.Pull(m_u1, m_impulse + m_limitImpulse1);
        end2.Pull(m_u2, m_ratio * m_impulse + m_limitImpulse2);
    }

    internal override void SolveVelocityConstraints(ref TimeStep step)
    {
        RopeEnd end1 = End1, end2 = End2;
        if (m_state == LimitState.e_atUpperLimit)
        {
            float impulse = Accumulate(ref m_impulse, m_pulleyMass * (end1.SpeedAlong(m_u1) + m_ratio * end2.SpeedAlong(m_u2)));
            end1.Pull(m_u1, impulse);
            end2.Pull(m_u2, m_ratio * impulse);
        }

        if (m_limitState1 == LimitState.e_atUpperLimit)
            end1.Pull(m_u1, Accumulate(ref m_limitImpulse1, m_limitMass1 * end1.SpeedAlong(m_u1)));
        if (m_limitState2 == LimitState.e_atUpperLimit)
            end2.Pull(m_u2, Accumulate(ref m_limitImpulse2, m_limitMass2 * end2.SpeedAlong(m_u2)));
    }

    internal override bool SolvePositionConstraints(float baumgarte)
    {
        float leastSlack = 0;
        if (m_state == LimitState.e_atUpperLimit)
        {
            float shift = m_pulleyMass * Excess(Slack, ref leastSlack);
            End1.Shift(shift);
            End2.Shift(m_ratio * shift);
        }

        if (m_limitState1 == LimitState.e_atUpperLimit)
            End1.Shift(m_limitMass1 * Excess(m_maxLength1 - GetLength1(), ref leastSlack));
        if (m_limitState2 == LimitState.e_atUpperLimit)
            End2.Shift(m_limitMass2 * Excess(m_maxLength2 - GetLength2(), ref leastSlack));

        return leastSlack > -LinearSlop;
    }

    private static LimitState Engage(float slack, ref float impulse, float carriedOver)
    {
        // A slack limit drops its stored impulse. A slack of exactly 0 already counts as taut.
        impulse = slack > 0 ? 0 : impulse * carriedOver;
        return slack > 0 ? LimitState.e_inactiveLimit : LimitState.e_atUpperLimit;
    }

    /// <returns>As much of the wanted impulse as keeps the total a pull.</returns>
    private static float Accumulate(ref float total, float wanted)
    {
        // Limiting the total and not the single change lets a later pass take back an earlier
        // pull: with a total of 3 and -5 wanted, the total becomes 0 and -3 is returned.
        float before = total;
        total = Max(before + wanted, 0);
        return total - before;
    }

    /// <returns>How much rope to take in during this pass.</returns>
    private static float Excess(float slack, ref float leastSlack)
    {
        leastSlack = Min(leastSlack, slack);
        // An overrun within the slop gives 0; a larger one gives only the part beyond the slop, up
        // to MaxLinearCorrection.
        return -Clamp(slack + LinearSlop, -MaxLinearCorrection, 0);
    }
}
