using System.Numerics;
using Tarquell.Physics.Collision;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;
using Tarquell.Physics.Dynamics.Contacts;

namespace Tarquell.Physics.Dynamics;

/// <summary>
/// A shape attached to a body, with its material. Once destroyed it has neither, and is not used. Main thread only.
/// </summary>
public sealed class Fixture
{
    internal float m_density;
    internal Fixture? m_next;
    internal Body m_body = null!;
    internal Shape m_shape = null!;
    internal float m_friction;
    internal float m_restitution;
    internal FixtureProxy[] m_proxies = [];
    internal int m_proxyCount;
    internal FilterData m_filter;
    internal bool m_isSensor;
    internal object? m_userData;

    private ReadOnlySpan<FixtureProxy> LiveProxies => m_proxies.AsSpan(0, m_proxyCount);

    /// <summary>For <see cref="Body.CreateFixture(ref FixtureDef)"/>, which also links the fixture in.</summary>
    public void Create(Body body, ref FixtureDef def)
    {
        m_body = body;
        m_userData = def.userData;
        m_friction = def.friction;
        m_restitution = def.restitution;
        m_density = def.density;
        m_filter = def.filter;
        m_isSensor = def.isSensor;
        m_shape = def.shape!.Clone();

        m_proxyCount = 0;
        m_proxies = new FixtureProxy[m_shape.GetChildCount()];
        for (int i = 0; i < m_proxies.Length; i++)
            m_proxies[i] = new FixtureProxy();
    }

    public new Shape.ShapeType GetType() => m_shape.m_type;

    public Shape GetShape() => m_shape;

    public Body GetBody() => m_body;

    public Fixture? GetNext() => m_next;

    public object? GetUserData() => m_userData;

    public void SetUserData(object? data) => m_userData = data;

    public float GetDensity() => m_density;

    /// <summary>Takes effect at the body's next <see cref="Body.ResetMassData"/>.</summary>
    public void SetDensity(float density) => m_density = density;

    public float GetFriction() => m_friction;

    /// <summary>Contacts that already exist keep their value.</summary>
    public void SetFriction(float friction) => m_friction = friction;

    public float GetRestitution() => m_restitution;

    /// <inheritdoc cref="SetFriction"/>
    public void SetRestitution(float restitution) => m_restitution = restitution;

    public bool IsSensor() => m_isSensor;

    public void SetSensor(bool sensor)
    {
        if (sensor == m_isSensor)
            return;

        m_body.SetAwake(true);
        m_isSensor = sensor;
    }

    public FilterData GetFilterData() => m_filter;

    /// <summary>Not for use inside the world's callbacks.</summary>
    public void SetFilterData(ref FilterData filter)
    {
        m_filter = filter;
        Refilter();
    }

    /// <summary>
    /// Has the next step ask the filter again, about its contacts and the pairs refused before. Not inside callbacks.
    /// </summary>
    public void Refilter()
    {
        if (m_body == null)
            return;

        for (var edge = m_body.m_contactList; edge != null; edge = edge.next)
        {
            if (IsPartOf(edge.contact))
                edge.contact.FlagForFiltering();
        }

        foreach (var proxy in LiveProxies)
            m_body.BroadPhase.TouchProxy(proxy.proxyId);
    }

    public bool TestPoint(Vector2 p) => m_shape.TestPoint(m_body.m_xf, p);

    public bool RayCast(ref RayCastOutput output, in RayCastInput input, int childIndex) =>
        m_shape.RayCast(ref output, input, m_body.m_xf, childIndex);

    public void GetMassData(ref MassData massData) => m_shape.ComputeMass(ref massData, m_density);

    /// <summary>The box around the child's last motion, which can be larger than the child.</summary>
    public AABB GetAABB(int childIndex) => m_proxies[childIndex].aabb;

    /// <summary>Does nothing.</summary>
    public void Dump(int bodyIndex)
    {
    }

    internal bool IsPartOf(Contact contact) => contact.m_fixtureA == this || contact.m_fixtureB == this;

    internal void Destroy()
    {
        m_proxies = [];
        m_shape = null!;
    }

    internal void CreateProxies(BroadPhase broadPhase, ref Transform2D xf)
    {
        m_proxyCount = m_shape.GetChildCount();
        for (int i = 0; i < m_proxyCount; i++)
        {
            var proxy = m_proxies[i];
            m_shape.ComputeAABB(ref proxy.aabb, ref xf, i);
            proxy.fixture = this;
            proxy.childIndex = i;
            proxy.proxyId = broadPhase.CreateProxy(proxy.aabb, proxy);
        }
    }

    internal void DestroyProxies(BroadPhase broadPhase)
    {
        foreach (var proxy in LiveProxies)
        {
            broadPhase.DestroyProxy(proxy.proxyId);
            proxy.proxyId = BroadPhase.e_nullProxy;
        }

        m_proxyCount = 0;
    }

    /// <summary>Has the proxies cover both poses, so that whatever the shape passed on its way gets a contact.</summary>
    internal void Synchronize(BroadPhase broadPhase, ref Transform2D transform1, ref Transform2D transform2)
    {
        foreach (var proxy in LiveProxies)
        {
            AABB before = default, after = default;
            m_shape.ComputeAABB(ref before, ref transform1, proxy.childIndex);
            m_shape.ComputeAABB(ref after, ref transform2, proxy.childIndex);
            proxy.aabb.Combine(before, after);
            broadPhase.MoveProxy(proxy.proxyId, proxy.aabb, transform2.p - transform1.p);
        }
    }
}
