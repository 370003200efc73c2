using System.Numerics;
using Tarquell.Physics.Dynamics.Contacts;
using Tarquell.Physics.Dynamics.Joints;

namespace Tarquell.Physics.Dynamics;

/// <summary>
/// A scene of rigid bodies, which its owner steps at its own pace. The same calls give the same results to the bit. While a step
/// runs the world is locked, and creating or destroying anything in it does nothing. Main thread only.
/// </summary>
public sealed partial class PhysicsWorld
{
    internal WorldFlag m_flags = WorldFlag.e_clearForces;
    internal readonly ContactManager m_contactManager = new();
    internal DebugDraw? m_debugDraw;

    private Body? m_bodyList;
    private Joint? m_jointList;
    private int m_bodyCount;
    private int m_jointCount;
    private Vector2 m_gravity;
    private bool m_allowSleep;
    private DestructionListener? m_destructionListener;
    private bool m_warmStarting = true;
    private bool m_continuousPhysics = true;
    private bool m_subStepping;

    public PhysicsWorld(ref Vector2 gravity, bool allowSleep)
    {
        m_gravity = gravity;
        m_allowSleep = allowSleep;
        _search = new FixtureSearch(m_contactManager.m_broadPhase);
    }

    public void SetDestructionListener(DestructionListener? listener) => m_destructionListener = listener;

    public void SetDebugDraw(DebugDraw? debugDraw) => m_debugDraw = debugDraw;

    /// <summary>Without a filter, categories, masks and groups mean nothing.</summary>
    public void SetContactFilter(ContactFilter? filter) => m_contactManager.m_contactFilter = filter;

    public void SetContactListener(ContactListener? listener) => m_contactManager.m_contactListener = listener;

    public bool GetAllowSleeping() => m_allowSleep;

    /// <summary>Forbidding it wakes every body.</summary>
    public void SetAllowSleeping(bool flag)
    {
        if (flag == m_allowSleep)
            return;

        m_allowSleep = flag;
        if (flag)
            return;

        for (var body = m_bodyList; body != null; body = body.m_next)
            body.SetAwake(true);
    }

    public bool GetWarmStarting() => m_warmStarting;

    public void SetWarmStarting(bool flag) => m_warmStarting = flag;

    public bool GetContinuousPhysics() => m_continuousPhysics;

    public void SetContinuousPhysics(bool flag) => m_continuousPhysics = flag;

    public bool GetSubStepping() => m_subStepping;

    /// <summary>Has each step handle one impact at most, so that they can be watched one by one.</summary>
    public void SetSubStepping(bool flag) => m_subStepping = flag;

    public Vector2 GetGravity() => m_gravity;

    public void SetGravity(ref Vector2 gravity) => m_gravity = gravity;

    public bool GetAutoClearForces() => Has(WorldFlag.e_clearForces);

    /// <summary>When off, a force acts in every step until <see cref="ClearForces"/>.</summary>
    public void SetAutoClearForces(bool flag) => SetFlag(WorldFlag.e_clearForces, flag);

    public bool IsLocked() => Has(WorldFlag.e_locked);

    /// <summary>The newest body.</summary>
    public Body? GetBodyList() => m_bodyList;

    /// <summary>The newest joint.</summary>
    public Joint? GetJointList() => m_jointList;

    /// <summary>The newest contact.</summary>
    public Contact? GetContactList() => m_contactManager.m_contactList;

    public int GetBodyCount() => m_bodyCount;

    public int GetJointCount() => m_jointCount;

    public int GetContactCount() => m_contactManager.m_contactCount;

    public int GetProxyCount() => m_contactManager.m_broadPhase.GetProxyCount();

    public int GetTreeHeight() => m_contactManager.m_broadPhase.GetTreeHeight();

    public int GetTreeBalance() => m_contactManager.m_broadPhase.GetTreeBalance();

    public float GetTreeQuality() => m_contactManager.m_broadPhase.GetTreeQuality();

    public ContactManager GetContactManager() => m_contactManager;

    /// <summary>Does nothing.</summary>
    public void Dump()
    {
    }

    private bool Has(WorldFlag flag) => (m_flags & flag) != 0;

    private void SetFlag(WorldFlag flag, bool on) => m_flags = on ? m_flags | flag : m_flags & ~flag;
}
