using System.Numerics;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Dynamics.Joints;

/// <summary>
/// Describes a pulley: one rope from body A over two fixed points to body B. Start from <c>new PulleyJointDef(true)</c>.
/// </summary>
public struct PulleyJointDef : IJointDef
{
    /// <summary>The least rope that stays on either side.</summary>
    public const float MinPulleyLength = 2;

    public Vector2 groundAnchorA;
    public Vector2 groundAnchorB;
    public Vector2 localAnchorA;
    public Vector2 localAnchorB;
    public float lengthA;
    public float maxLengthA;
    public float lengthB;
    public float maxLengthB;

    /// <summary>How much rope side A gives for each unit that side B takes. Not 0.</summary>
    public float ratio;

    /// <summary>The defaults. The flag is ignored.</summary>
    public PulleyJointDef(bool none)
    {
        type = JointType.e_pulleyJoint;
        (groundAnchorA, groundAnchorB) = (new Vector2(-1, 1), new Vector2(1, 1));
        (localAnchorA, localAnchorB) = (new Vector2(-1, 0), new Vector2(1, 0));
        ratio = 1;
        collideConnected = true;
    }

    public JointType type { get; set; }

    public object? userData { get; set; }

    public Body? bodyA { get; set; }

    public Body? bodyB { get; set; }

    public bool collideConnected { get; set; }

    /// <summary>
    /// Takes the bodies, the anchors and the lengths from the scene as it stands. All points are in world coordinates.
    /// </summary>
    public void Initialize(Body b1, Body b2, ref Vector2 ga1, ref Vector2 ga2, ref Vector2 anchor1, ref Vector2 anchor2, float r)
    {
        (bodyA, groundAnchorA, localAnchorA) = (b1, ga1, b1.GetLocalPoint(ref anchor1));
        (bodyB, groundAnchorB, localAnchorB) = (b2, ga2, b2.GetLocalPoint(ref anchor2));
        lengthA = PhysicsMath.Distance(anchor1, ga1);
        lengthB = PhysicsMath.Distance(anchor2, ga2);
        ratio = r;

        float total = lengthA + r * lengthB;
        maxLengthA = total - r * MinPulleyLength;
        maxLengthB = (total - MinPulleyLength) / r;
    }
}
