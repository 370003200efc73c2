using Tarquell.Physics.Dynamics.Contacts;
using Tarquell.Physics.Dynamics.Joints;

namespace Tarquell.Physics.Dynamics;

/// <summary>
/// Bodies that touch or are jointed, which are solved together and fall asleep together. A world refills one such object for
/// each group. Main thread only.
/// </summary>
public sealed partial class Island
{
    public ContactListener? m_listener;
    public readonly List<Body> m_bodies = [];
    public readonly List<Contact> m_contacts = [];

    /// <summary>Only collected: no joint is ever solved.</summary>
    public readonly List<Joint> m_joints = [];

    public SolverPosition[] m_positions = [];
    public SolverVelocity[] m_velocities = [];
    public int m_bodyCount;
    public int m_jointCount;
    public int m_contactCount;
    public int m_bodyCapacity;
    public int m_contactCapacity;
    public int m_jointCapacity;

    private readonly ContactSolver _solver = new();

    internal bool IsFull => m_bodyCount == m_bodyCapacity || m_contactCount == m_contactCapacity;

    /// <summary>Empties the island and makes room; adding more than the capacities works too.</summary>
    public void Initialize(int bodyCapacity, int contactCapacity, int jointCapacity, ContactListener? listener)
    {
        Clear();
        m_bodies.EnsureCapacity(m_bodyCapacity = bodyCapacity);
        m_contacts.EnsureCapacity(m_contactCapacity = contactCapacity);
        m_joints.EnsureCapacity(m_jointCapacity = jointCapacity);
        m_listener = listener;
    }

    public void Clear()
    {
        m_bodyCount = m_contactCount = m_jointCount = 0;
        m_bodies.Clear();
        m_contacts.Clear();
        m_joints.Clear();
        Scratch.Return(ref m_positions);
        Scratch.Return(ref m_velocities);
    }

    public void Add(Body body)
    {
        body.m_islandIndex = m_bodyCount++;
        m_bodies.Add(body);
    }

    public void Add(Contact contact)
    {
        m_contactCount++;
        m_contacts.Add(contact);
    }

    public void Add(Joint joint)
    {
        m_jointCount++;
        m_joints.Add(joint);
    }

    /// <summary>Tells the listener the impulses of each contact.</summary>
    public void Report(ref ContactVelocityConstraint[] constraints)
    {
        if (m_listener == null)
            return;

        for (int i = 0; i < m_contactCount; i++)
        {
            var impulse = new ContactImpulse { count = constraints[i].pointCount };
            for (int j = 0; j < impulse.count; j++)
            {
                impulse.normalImpulses[j] = constraints[i].points[j].normalImpulse;
                impulse.tangentImpulses[j] = constraints[i].points[j].tangentImpulse;
            }

            m_listener.PostSolve(m_contacts[i], ref impulse);
        }
    }
}
