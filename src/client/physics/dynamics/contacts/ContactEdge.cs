namespace Tarquell.Physics.Dynamics.Contacts;

/// <summary>A contact's entry in the contact list of one of its two bodies.</summary>
public sealed class ContactEdge
{
    public Body other = null!;
    public Contact contact = null!;
    public ContactEdge? prev;
    public ContactEdge? next;

    internal void Link(Contact owner, Body body, Body otherBody)
    {
        (contact, other) = (owner, otherBody);
        (prev, next) = (null, body.m_contactList);
        next?.prev = this;
        body.m_contactList = this;
    }

    // Its own links stay, so that a walk which stands on it can go on.
    internal void Unlink(Body body)
    {
        prev?.next = next;
        next?.prev = prev;
        if (body.m_contactList == this)
            body.m_contactList = next;
    }
}
