using System.Numerics;

namespace Tarquell.Physics.Dynamics.Joints;

/// <summary>
/// A link between two bodies. It can keep them from colliding, and they wake and sleep together, but it does not hold them: the
/// world never solves joints. Main thread only.
/// </summary>
public abstract class Joint
{
    internal readonly JointType m_type;
    internal Joint? m_prev;
    internal Joint? m_next;
    internal readonly JointEdge m_edgeA = new();
    internal readonly JointEdge m_edgeB = new();
    internal readonly Body m_bodyA;
    internal readonly Body m_bodyB;
    internal bool m_islandFlag;
    internal readonly bool m_collideConnected;
    internal object? m_userData;

    private protected Joint(IJointDef def)
    {
        m_type = def.type;
        m_bodyA = def.bodyA!;
        m_bodyB = def.bodyB!;
        m_collideConnected = def.collideConnected;
        m_userData = def.userData;
    }

    public new JointType GetType() => m_type;

    public Body GetBodyA() => m_bodyA;

    public Body GetBodyB() => m_bodyB;

    public Joint? GetNext() => m_next;

    public object? GetUserData() => m_userData;

    public void SetUserData(object? data) => m_userData = data;

    public bool IsActive() => m_bodyA.IsActive() && m_bodyB.IsActive();

    /// <summary>Where it holds body A, in world coordinates.</summary>
    public abstract Vector2 GetAnchorA();

    /// <summary>Where it holds body B, in world coordinates.</summary>
    public abstract Vector2 GetAnchorB();

    /// <summary>The force on body B; zero for a joint that has not been solved.</summary>
    public abstract Vector2 GetReactionForce(float inv_dt);

    public abstract float GetReactionTorque(float inv_dt);

    internal static Joint? Create(ref IJointDef def) =>
        def.type == JointType.e_pulleyJoint ? new PulleyJoint((PulleyJointDef)def) : null;

    /// <summary>A joint holds nothing that needs releasing.</summary>
    internal static void Destroy(Joint joint)
    {
    }

    internal abstract void InitVelocityConstraints(ref TimeStep step);

    internal abstract void SolveVelocityConstraints(ref TimeStep step);

    /// <returns>Whether the error that it met was within the slop.</returns>
    internal abstract bool SolvePositionConstraints(float baumgarte);
}
