using Tarquell.Physics.Collision;
using Tarquell.Physics.Common;
using Tarquell.Physics.Dynamics.Contacts;
using static Tarquell.Physics.Common.PhysicsSettings;

namespace Tarquell.Physics.Dynamics;

// Continuous collision. After the islands have moved, a fast body may have passed through another. The earliest such impact is
// found, its bodies are taken back to that moment and solved for the rest of the step, and so on until none is left.
// A time called alpha is a fraction of the step.
public sealed partial class PhysicsWorld
{
    private const int ImpactPositionIterations = 20;

    private readonly Body[] mSolveTOI_bodies = new Body[2];

    // False while sub-stepping has left impacts for the next step.
    private bool m_stepComplete = true;

    private void SolveTOI(ref TimeStep step)
    {
        m_island.Initialize(2 * MaxTOIContacts, MaxTOIContacts, m_jointCount, m_contactManager.m_contactListener);
        if (m_stepComplete)
            ForgetImpacts();

        while (FindFirstImpact(out float alpha) is { } contact)
        {
            if (!TryRewindToImpact(contact, alpha))
                continue;

            GatherImpactIsland(contact, alpha);
            SolveImpactIsland(contact, (1 - alpha) * step.dt, step.velocityIterations);
            if (m_subStepping)
            {
                m_stepComplete = false;
                return;
            }
        }

        m_stepComplete = true;
    }

    // Two ordinary dynamic bodies are left to pass through each other: watching every such pair would cost too much.
    private static bool MustNotPassThrough(Body a, Body b) => !a.IsDynamic || !b.IsDynamic || a.IsBullet() || b.IsBullet();

    /// <returns>The contact's alpha, 1 when it has no impact in this step.</returns>
    private static float ImpactTimeOf(Contact contact)
    {
        if (!contact.IsEnabled() || contact.m_toiCount > MaxSubSteps)
            return 1;
        if (contact.Has(Contact.Flags.e_toiFlag))
            return contact.m_toi;

        Body a = contact.BodyA, b = contact.BodyB;
        if (contact.HasSensor || !(a.CanMove || b.CanMove) || !MustNotPassThrough(a, b))
            return 1;

        contact.m_toi = ComputeImpactTime(contact, AlignSweeps(ref a.m_sweep, ref b.m_sweep));
        contact.SetFlag(Contact.Flags.e_toiFlag, true);
        return contact.m_toi;
    }

    /// <returns>The alpha at which both sweeps now start.</returns>
    private static float AlignSweeps(ref Sweep a, ref Sweep b)
    {
        if (a.alpha0 < b.alpha0)
            a.Advance(b.alpha0);
        else if (b.alpha0 < a.alpha0)
            b.Advance(a.alpha0);
        return a.alpha0;
    }

    private static float ComputeImpactTime(Contact contact, float start)
    {
        var input = new TOIInput
        {
            proxyA = DistanceProxy.Of(contact.m_fixtureA.m_shape, contact.m_indexA),
            proxyB = DistanceProxy.Of(contact.m_fixtureB.m_shape, contact.m_indexB),
            sweepA = contact.BodyA.m_sweep,
            sweepB = contact.BodyB.m_sweep,
            tMax = 1,
        };
        TOIOutput output = default;
        ImpactFinder.TimeOfImpact(ref output, ref input);
        return output.state == TOIOutput.State.e_touching ? PhysicsMath.Min(start + (1 - start) * output.t, 1) : 1;
    }

    private void ForgetImpacts()
    {
        for (var body = m_bodyList; body != null; body = body.m_next)
        {
            body.IsInIsland = false;
            body.m_sweep.alpha0 = 0;
        }

        for (var contact = GetContactList(); contact != null; contact = contact.m_next)
        {
            contact.SetFlag(Contact.Flags.e_toiFlag | Contact.Flags.e_islandFlag, false);
            contact.m_toiCount = 0;
            contact.m_toi = 1;
        }
    }

    private Contact? FindFirstImpact(out float firstAlpha)
    {
        Contact? first = null;
        firstAlpha = 1;
        for (var contact = GetContactList(); contact != null; contact = contact.m_next)
        {
            float alpha = ImpactTimeOf(contact);
            if (alpha < firstAlpha)
                (first, firstAlpha) = (contact, alpha);
        }

        return first;
    }

    /// <returns>False when the bodies only graze or the listener lets them pass; they are then back where they were.</returns>
    private bool TryRewindToImpact(Contact contact, float alpha)
    {
        Body a = contact.BodyA, b = contact.BodyB;
        Sweep sweepA = a.m_sweep, sweepB = b.m_sweep;
        a.Advance(alpha);
        b.Advance(alpha);

        contact.Update(m_contactManager.m_contactListener);
        contact.SetFlag(Contact.Flags.e_toiFlag, false);
        contact.m_toiCount++;
        if (contact.IsTouchingAndEnabled)
            return true;

        contact.SetEnabled(false);
        a.Restore(sweepA);
        b.Restore(sweepB);
        return false;
    }

    private void GatherImpactIsland(Contact contact, float alpha)
    {
        contact.WakeBodies();
        m_island.Clear();
        AddToImpactIsland(mSolveTOI_bodies[0] = contact.BodyA);
        AddToImpactIsland(mSolveTOI_bodies[1] = contact.BodyB);
        AddToImpactIsland(contact);

        // What else they touch at that moment comes along, so that solving the impact does not push them through it.
        foreach (var body in mSolveTOI_bodies)
        {
            if (!body.IsDynamic)
                continue;

            for (var edge = body.m_contactList; edge != null && !m_island.IsFull; edge = edge.next)
            {
                if (!edge.contact.IsInIsland && MustNotPassThrough(body, edge.other) && !edge.contact.HasSensor)
                    AddNeighbourIfTouching(edge.contact, edge.other, alpha);
            }
        }
    }

    private void AddNeighbourIfTouching(Contact contact, Body neighbour, float alpha)
    {
        var sweep = neighbour.m_sweep;
        if (!neighbour.IsInIsland)
            neighbour.Advance(alpha);

        contact.Update(m_contactManager.m_contactListener);
        if (!contact.IsTouchingAndEnabled)
        {
            neighbour.Restore(sweep);
            return;
        }

        AddToImpactIsland(contact);
        if (neighbour.IsInIsland)
            return;

        if (!neighbour.IsStatic)
            neighbour.SetAwake(true);
        AddToImpactIsland(neighbour);
    }

    private void AddToImpactIsland(Body body)
    {
        body.IsInIsland = true;
        m_island.Add(body);
    }

    private void AddToImpactIsland(Contact contact)
    {
        contact.IsInIsland = true;
        m_island.Add(contact);
    }

    private void SolveImpactIsland(Contact contact, float timeLeft, int velocityIterations)
    {
        var subStep = new TimeStep
        {
            dt = timeLeft,
            inv_dt = 1 / timeLeft,
            dtRatio = 1,
            velocityIterations = velocityIterations,
            positionIterations = ImpactPositionIterations,
        };
        m_island.SolveTOI(ref subStep, contact.BodyA.m_islandIndex, contact.BodyB.m_islandIndex);

        foreach (var body in m_island.m_bodies)
        {
            body.IsInIsland = false;
            if (!body.IsDynamic)
                continue;

            // It is on a new course, so the impacts foreseen for it no longer hold.
            body.SynchronizeFixtures();
            for (var edge = body.m_contactList; edge != null; edge = edge.next)
                edge.contact.SetFlag(Contact.Flags.e_toiFlag | Contact.Flags.e_islandFlag, false);
        }

        m_contactManager.FindNewContacts();
    }
}
