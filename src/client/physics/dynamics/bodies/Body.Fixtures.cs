using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Dynamics;

// Its fixtures, and their presence in the broad-phase.
public sealed partial class Body
{
    /// <summary>The newest fixture.</summary>
    public Fixture? GetFixtureList() => m_fixtureList;

    /// <returns>Null during a step.</returns>
    public Fixture? CreateFixture(ref FixtureDef def)
    {
        if (m_world.IsLocked())
            return null;

        var fixture = new Fixture();
        fixture.Create(this, ref def);
        if (IsActive())
            fixture.CreateProxies(BroadPhase, ref m_xf);

        fixture.m_next = m_fixtureList;
        m_fixtureList = fixture;
        m_fixtureCount++;

        if (fixture.m_density > 0)
            ResetMassData();
        m_world.m_flags |= WorldFlag.e_newFixture;
        return fixture;
    }

    /// <summary>
    /// The rest of the definition is zero, not the defaults: no friction, and a filter would let nothing touch it.
    /// </summary>
    /// <returns>Null during a step.</returns>
    public Fixture? CreateFixture(ref Shape shape, float density)
    {
        var def = new FixtureDef { shape = shape, density = density };
        return CreateFixture(ref def);
    }

    /// <summary>Does nothing during a step. The destruction listener is not told.</summary>
    public void DestroyFixture(Fixture fixture)
    {
        if (m_world.IsLocked())
            return;

        Unlink(fixture);
        DestroyContacts(only: fixture);
        fixture.DestroyProxies(BroadPhase);
        fixture.Destroy();
        fixture.m_next = null;
        fixture.m_body = null!;
        m_fixtureCount--;
        ResetMassData();
    }

    public bool IsActive() => Has(BodyFlag.e_activeFlag);

    /// <summary>
    /// An inactive body neither moves nor collides, and no query finds it. Not for use inside the world's callbacks.
    /// </summary>
    public void SetActive(bool flag)
    {
        if (flag == IsActive())
            return;

        SetFlag(BodyFlag.e_activeFlag, flag);
        for (var fixture = m_fixtureList; fixture != null; fixture = fixture.m_next)
        {
            if (flag)
                fixture.CreateProxies(BroadPhase, ref m_xf);
            else
                fixture.DestroyProxies(BroadPhase);
        }

        if (!flag)
            DestroyContacts();
    }

    /// <summary>Destroys its contacts, or only those of one fixture.</summary>
    internal void DestroyContacts(Fixture? only = null)
    {
        for (var edge = m_contactList; edge != null;)
        {
            var contact = edge.contact;
            edge = edge.next;
            if (only == null || only.IsPartOf(contact))
                m_world.m_contactManager.Destroy(contact);
        }
    }

    /// <summary>Has the proxies cover the whole sweep.</summary>
    internal void SynchronizeFixtures()
    {
        var start = Transform2D.AroundCenter(m_sweep.c0, m_sweep.a0, m_sweep.localCenter);
        MoveProxiesFrom(ref start);
    }

    private void MoveProxiesFrom(ref Transform2D start)
    {
        for (var fixture = m_fixtureList; fixture != null; fixture = fixture.m_next)
            fixture.Synchronize(BroadPhase, ref start, ref m_xf);
    }

    private void Unlink(Fixture fixture)
    {
        ref var link = ref m_fixtureList;
        while (link != null && link != fixture)
            link = ref link.m_next;
        link = link?.m_next;
    }
}
