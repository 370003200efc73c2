using System.Numerics;
using Tarquell.Physics.Collision;
using Tarquell.Physics.Common;
using Tarquell.Physics.Dynamics.Contacts;
using Tarquell.Physics.Dynamics.Joints;

namespace Tarquell.Physics.Dynamics;

/// <summary>A rigid body, made by <see cref="PhysicsWorld.CreateBody"/> and shaped by its fixtures. Main thread only.</summary>
public sealed partial class Body
{
    /// <summary>The game logic's own mark; the simulation only carries it.</summary>
    public bool IsQN002;

    internal BodyType m_type;
    internal BodyFlag m_flags;
    internal int m_islandIndex;
    internal Transform2D m_xf;
    internal Sweep m_sweep;

    // Of the centre of mass, not of the origin.
    internal Vector2 m_linearVelocity;
    internal float m_angularVelocity;
    internal Vector2 m_force;
    internal float m_torque;

    internal readonly PhysicsWorld m_world;
    internal Body? m_prev;
    internal Body? m_next;
    internal Fixture? m_fixtureList;
    internal int m_fixtureCount;
    internal JointEdge? m_jointList;
    internal ContactEdge? m_contactList;

    // All zero unless the body is dynamic. The inertia is about the centre of mass.
    internal float m_mass;
    internal float m_invMass;
    internal float m_I;
    internal float m_invI;

    internal float m_linearDamping;
    internal float m_angularDamping;
    internal float m_gravityScale;
    internal float m_sleepTime;
    internal object? m_userData;
    internal bool m_ignoreDrawDebug;

    internal Body(ref BodyDef def, PhysicsWorld world)
    {
        m_world = world;
        m_type = def.type;
        SetFlag(BodyFlag.e_bulletFlag, def.bullet);
        SetFlag(BodyFlag.e_fixedRotationFlag, def.fixedRotation);
        SetFlag(BodyFlag.e_autoSleepFlag, def.allowSleep);
        SetFlag(BodyFlag.e_awakeFlag, def.awake);
        SetFlag(BodyFlag.e_activeFlag, def.active);

        m_xf.Set(def.position, def.angle);
        m_sweep = new Sweep { c0 = def.position, c = def.position, a0 = def.angle, a = def.angle };
        m_linearVelocity = def.linearVelocity;
        m_angularVelocity = def.angularVelocity;
        m_linearDamping = def.linearDamping;
        m_angularDamping = def.angularDamping;
        m_gravityScale = def.gravityScale;
        m_mass = m_invMass = IsDynamic ? 1 : 0;
        m_userData = def.userData;
    }

    internal bool IsDynamic => m_type == BodyType.DynamicBody;

    internal bool IsStatic => m_type == BodyType.StaticBody;

    internal bool CanMove => IsAwake() && !IsStatic;

    internal bool IsInIsland
    {
        get => Has(BodyFlag.e_islandFlag);
        set => SetFlag(BodyFlag.e_islandFlag, value);
    }

    internal BroadPhase BroadPhase => m_world.m_contactManager.m_broadPhase;

    public new BodyType GetType() => m_type;

    /// <summary>Does nothing during a step.</summary>
    public void SetType(BodyType type)
    {
        if (m_world.IsLocked() || type == m_type)
            return;

        m_type = type;
        ResetMassData();
        if (IsStatic)
        {
            Halt();
            SynchronizeFixtures();
        }

        SetAwake(true);
        ClearForces();
        for (var fixture = m_fixtureList; fixture != null; fixture = fixture.m_next)
            fixture.Refilter();
    }

    public bool IsBullet() => Has(BodyFlag.e_bulletFlag);

    /// <inheritdoc cref="BodyDef.bullet"/>
    public void SetBullet(bool flag) => SetFlag(BodyFlag.e_bulletFlag, flag);

    public bool IsSleepingAllowed() => Has(BodyFlag.e_autoSleepFlag);

    public void SetSleepingAllowed(bool flag)
    {
        SetFlag(BodyFlag.e_autoSleepFlag, flag);
        if (!flag)
            SetAwake(true);
    }

    public bool IsAwake() => Has(BodyFlag.e_awakeFlag);

    /// <summary>A body that is put to sleep loses its velocities and forces.</summary>
    public void SetAwake(bool flag)
    {
        if (flag && IsAwake())
            return;

        SetFlag(BodyFlag.e_awakeFlag, flag);
        m_sleepTime = 0;
        if (!flag)
        {
            Halt();
            ClearForces();
        }
    }

    public bool GetIgnoreDrawDebug() => m_ignoreDrawDebug;

    /// <summary>Keeps its shapes out of the debug drawing, and so off the mini-map.</summary>
    public void SetIgnoreDrawDebug(bool ignore) => m_ignoreDrawDebug = ignore;

    public JointEdge? GetJointList() => m_jointList;

    /// <summary>Its contacts, including those that do not touch.</summary>
    public ContactEdge? GetContactList() => m_contactList;

    public Body? GetNext() => m_next;

    public PhysicsWorld GetWorld() => m_world;

    public object? GetUserData() => m_userData;

    public void SetUserData(object? data) => m_userData = data;

    /// <summary>Does nothing.</summary>
    public void Dump()
    {
    }

    /// <summary>Whether the two may have contacts: one has to be dynamic, and no joint between them may forbid it.</summary>
    internal bool ShouldCollide(ref Body other)
    {
        for (var edge = m_jointList; edge != null; edge = edge.next)
        {
            if (edge.other == other && !edge.joint.m_collideConnected)
                return false;
        }

        return IsDynamic || other.IsDynamic;
    }

    private bool Has(BodyFlag flag) => (m_flags & flag) != 0;

    private void SetFlag(BodyFlag flag, bool on) => m_flags = on ? m_flags | flag : m_flags & ~flag;
}
