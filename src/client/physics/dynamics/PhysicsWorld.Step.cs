/*
 * Advances the world in a fixed order: contacts for new fixtures, the contact update, the island
 * solver, the continuous pass and last the clearing of forces. Solve grows an island from each
 * awake, active, non-static body not yet taken, flooding over contacts and joints by way of the
 * shared stack. The one m_island is refilled and solved group by group. Island flags stop the
 * flood from taking anything twice, so they are cleared before the first seed.
 */
namespace Tarquell.Physics.Dynamics;

// A step, and its division into islands. The order of every walk here reaches the solver, and so the results.
public sealed partial class PhysicsWorld
{
    private readonly Stack<Body> stack = new(16);
    private readonly Island m_island = new();
    /// <summary>
    /// Inverse of the last positive dt, and zero before the first such step.
    /// </summary>
    private float m_inv_dt0;

    /// <summary>Moves the world on by dt seconds. With no time to pass it only brings the contacts up to date.</summary>
    public void Step(float dt, int velocityIterations, int positionIterations)
    {
        // CreateFixture only raises this flag, so the pairs are sought here, before Collide needs
        // them.
        if (Has(WorldFlag.e_newFixture))
        {
            m_contactManager.FindNewContacts();
            SetFlag(WorldFlag.e_newFixture, false);
        }

        SetFlag(WorldFlag.e_locked, true);
        // After a step of 0.02 s, one of 0.01 s gets dtRatio 50 * 0.01 = 0.5; the first step gets
        // 0.
        var step = new TimeStep
        {
            dt = dt,
            inv_dt = dt > 0 ? 1 / dt : 0,
            dtRatio = m_inv_dt0 * dt,
            velocityIterations = velocityIterations,
            positionIterations = positionIterations,
            warmStarting = m_warmStarting,
        };

        m_contactManager.Collide();
        if (dt > 0)
        {
            Solve(ref step);
            if (m_continuousPhysics)
                SolveTOI(ref step);
            m_inv_dt0 = step.inv_dt;
        }

        if (GetAutoClearForces())
            ClearForces();
        SetFlag(WorldFlag.e_locked, false);
    }

    public void ClearForces()
    {
        for (var body = m_bodyList; body != null; body = body.m_next)
            body.ClearForces();
    }

    private void Solve(ref TimeStep step)
    {
        m_island.Initialize(m_bodyCount, GetContactCount(), m_jointCount, m_contactManager.m_contactListener);
        ClearIslandFlags();

        for (var seed = m_bodyList; seed != null; seed = seed.m_next)
        {
            if (seed.IsInIsland || !seed.CanMove || !seed.IsActive())
                continue;

            GatherIsland(seed);
            m_island.Solve(ref step, ref m_gravity, m_allowSleep);
            ReleaseStaticBodies();
        }

        // Bodies in no island were not solved, so their proxies can stay. The others are updated
        // before the search for new pairs.
        for (var body = m_bodyList; body != null; body = body.m_next)
        {
            if (body.IsInIsland && !body.IsStatic)
                body.SynchronizeFixtures();
        }

        m_contactManager.FindNewContacts();
    }

    private void ClearIslandFlags()
    {
        for (var body = m_bodyList; body != null; body = body.m_next)
            body.IsInIsland = false;
        for (var contact = GetContactList(); contact != null; contact = contact.m_next)
            contact.IsInIsland = false;
        for (var joint = m_jointList; joint != null; joint = joint.m_next)
            joint.m_islandFlag = false;
    }

    private void GatherIsland(Body seed)
    {
        m_island.Clear();
        stack.Clear();
        Reach(seed);

        while (stack.TryPop(out var body))
        {
            m_island.Add(body);
            // Wakes a sleeper that an awake body has reached. One already awake keeps its sleep
            // time, as SetAwake returns early.
            body.SetAwake(true);

            // Nothing carries across a static body, or all that stands on the ground would be one island.
            if (body.IsStatic)
                continue;

            FollowContacts(body);
            FollowJoints(body);
        }
    }

    private void FollowContacts(Body body)
    {
        for (var edge = body.m_contactList; edge != null; edge = edge.next)
        {
            var contact = edge.contact;
            if (contact.IsInIsland || !contact.IsTouchingAndEnabled || contact.HasSensor)
                continue;

            m_island.Add(contact);
            contact.IsInIsland = true;
            Reach(edge.other);
        }
    }

    private void FollowJoints(Body body)
    {
        for (var edge = body.m_jointList; edge != null; edge = edge.next)
        {
            // Deactivating a body destroys its contacts but not its joints, so inactive bodies are
            // tested for here.
            if (edge.joint.m_islandFlag || !edge.other.IsActive())
                continue;

            m_island.Add(edge.joint);
            edge.joint.m_islandFlag = true;
            Reach(edge.other);
        }
    }

    private void Reach(Body body)
    {
        if (body.IsInIsland)
            return;

        // Flagged on the push, not the pop, so a body reached over two edges is stacked once.
        body.IsInIsland = true;
        stack.Push(body);
    }

    // A static body belongs to every island that touches it.
    private void ReleaseStaticBodies()
    {
        // Their contacts stay flagged, so the next island can take in the ground again without the
        // contacts already solved.
        foreach (var body in m_island.m_bodies)
        {
            if (body.IsStatic)
                body.IsInIsland = false;
        }
    }
}
