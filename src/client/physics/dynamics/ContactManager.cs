using Tarquell.Physics.Collision;
using Tarquell.Physics.Dynamics.Contacts;

namespace Tarquell.Physics.Dynamics;

/// <summary>
/// Keeps a world's contacts: one for each pair of fixtures that may collide and whose fat boxes overlap. Main thread only.
/// </summary>
public sealed class ContactManager
{
    /// <summary>The filter that new worlds start with.</summary>
    public static ContactFilter? DefaultFilter;

    /// <summary>The listener that new worlds start with.</summary>
    public static ContactListener? DefaultListener;

    public readonly BroadPhase m_broadPhase = new();

    /// <summary>The newest contact.</summary>
    public Contact? m_contactList;

    public int m_contactCount;
    public ContactFilter? m_contactFilter = DefaultFilter;
    public ContactListener? m_contactListener = DefaultListener;

    private readonly Action<object?, object?> _addPair;

    public ContactManager() => _addPair = AddPair;

    public void FindNewContacts() => m_broadPhase.UpdatePairs(_addPair);

    /// <summary>Makes the contact of two <see cref="FixtureProxy"/> records, unless they have one or may not collide.</summary>
    public void AddPair(object? proxyUserDataA, object? proxyUserDataB)
    {
        FixtureProxy a = (FixtureProxy)proxyUserDataA!, b = (FixtureProxy)proxyUserDataB!;
        if (a.fixture.m_body == b.fixture.m_body || HaveContact(a, b) || !MayCollide(a.fixture, b.fixture))
            return;
        if (Contact.Create(a.fixture, a.childIndex, b.fixture, b.childIndex) is not { } contact)
            return;

        Link(contact);
        contact.WakeBodies();
    }

    /// <summary>
    /// Updates the contacts of the bodies that can move, and drops those that have come apart or are now refused.
    /// </summary>
    public void Collide()
    {
        for (var contact = m_contactList; contact != null; contact = contact.m_next)
        {
            if (contact.Has(Contact.Flags.e_filterFlag) && !MayCollide(contact.m_fixtureA, contact.m_fixtureB))
            {
                Destroy(contact);
                continue;
            }

            contact.SetFlag(Contact.Flags.e_filterFlag, false);
            if (!contact.BodyA.CanMove && !contact.BodyB.CanMove)
                continue;

            if (FatBoxesOverlap(contact))
                contact.Update(m_contactListener);
            else
                Destroy(contact);
        }
    }

    public void Destroy(Contact contact)
    {
        if (contact.IsTouching())
            m_contactListener?.EndContact(contact);

        Unlink(contact);
        Contact.Destroy(contact);
    }

    private static bool HaveContact(FixtureProxy a, FixtureProxy b)
    {
        // Either body's list would tell, and that of a wall or the ground can be very long.
        if (!b.fixture.m_body.IsDynamic)
            (a, b) = (b, a);

        for (var edge = b.fixture.m_body.m_contactList; edge != null; edge = edge.next)
        {
            if (edge.other == a.fixture.m_body && (Joins(edge.contact, a, b) || Joins(edge.contact, b, a)))
                return true;
        }

        return false;
    }

    private static bool Joins(Contact contact, FixtureProxy a, FixtureProxy b) =>
        contact.m_fixtureA == a.fixture && contact.m_indexA == a.childIndex
        && contact.m_fixtureB == b.fixture && contact.m_indexB == b.childIndex;

    private bool MayCollide(Fixture fixtureA, Fixture fixtureB) =>
        fixtureB.m_body.ShouldCollide(ref fixtureA.m_body) && (m_contactFilter?.ShouldCollide(fixtureA, fixtureB) ?? true);

    private bool FatBoxesOverlap(Contact contact) => m_broadPhase.TestOverlap(
        contact.m_fixtureA.m_proxies[contact.m_indexA].proxyId, contact.m_fixtureB.m_proxies[contact.m_indexB].proxyId);

    private void Link(Contact contact)
    {
        contact.m_next = m_contactList;
        m_contactList?.m_prev = contact;
        m_contactList = contact;
        m_contactCount++;

        contact.m_nodeA.Link(contact, contact.BodyA, contact.BodyB);
        contact.m_nodeB.Link(contact, contact.BodyB, contact.BodyA);
    }

    // The contact's own links stay, so that a walk which stands on it can go on.
    private void Unlink(Contact contact)
    {
        contact.m_prev?.m_next = contact.m_next;
        contact.m_next?.m_prev = contact.m_prev;
        if (m_contactList == contact)
            m_contactList = contact.m_next;
        m_contactCount--;

        contact.m_nodeA.Unlink(contact.BodyA);
        contact.m_nodeB.Unlink(contact.BodyB);
    }
}
