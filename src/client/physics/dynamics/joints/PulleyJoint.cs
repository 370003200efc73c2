/*
 * Keeps the fixed geometry of the rope and measures its two sides. The constructor derives the
 * rope's total and the longest each side may get from the definition. The lengths are not stored
 * but measured from the bodies' transforms at each call, and the solver works out its slack from
 * them.
 */
using System.Numerics;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Dynamics.Joints;

/// <summary>
/// A rope from body A over two fixed points to body B. Like every joint, it does not hold them. Main thread only.
/// </summary>
public sealed partial class PulleyJoint : Joint
{
    private readonly Vector2 m_groundAnchor1;
    private readonly Vector2 m_groundAnchor2;
    private readonly Vector2 m_localAnchor1;
    private readonly Vector2 m_localAnchor2;

    // The most that length1 + ratio * length2 may be.
    private readonly float m_constant;
    private readonly float m_ratio;
    private readonly float m_maxLength1;
    private readonly float m_maxLength2;

    internal PulleyJoint(PulleyJointDef def)
        : base(def)
    {
        (m_groundAnchor1, m_localAnchor1) = (def.groundAnchorA, def.localAnchorA);
        (m_groundAnchor2, m_localAnchor2) = (def.groundAnchorB, def.localAnchorB);
        m_ratio = def.ratio;
        m_constant = def.lengthA + m_ratio * def.lengthB;
        // Caps each side so that the other can keep MinPulleyLength, even if the definition allows
        // more. Lengths of 4 and 3 with a ratio of 2 make the constant 10; if the minimum were 1,
        // side 1 could reach 10 - 2 = 8 and side 2 (10 - 1) / 2 = 4.5.
        m_maxLength1 = Min(def.maxLengthA, m_constant - m_ratio * PulleyJointDef.MinPulleyLength);
        m_maxLength2 = Min(def.maxLengthB, (m_constant - PulleyJointDef.MinPulleyLength) / m_ratio);
    }

    public override Vector2 GetAnchorA() => Mul(m_bodyA.m_xf, m_localAnchor1);

    public override Vector2 GetAnchorB() => Mul(m_bodyB.m_xf, m_localAnchor2);

    public override Vector2 GetReactionForce(float inv_dt) => inv_dt * m_impulse * m_u2;

    public override float GetReactionTorque(float inv_dt) => 0;

    public Vector2 GetGroundAnchorA() => m_groundAnchor1;

    public Vector2 GetGroundAnchorB() => m_groundAnchor2;

    public float GetLength1() => Distance(GetAnchorA(), m_groundAnchor1);

    public float GetLength2() => Distance(GetAnchorB(), m_groundAnchor2);

    public float GetRatio() => m_ratio;
}
