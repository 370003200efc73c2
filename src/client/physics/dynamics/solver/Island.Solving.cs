/*
 * Advances an island's bodies in working arrays indexed by m_islandIndex. Solve runs a full step:
 * forces, velocity passes, movement, then position passes that mend the overlap left by the
 * movement. SolveTOI goes the other way round, first separating the bodies where they meet and
 * then solving velocities for the remaining time, with no forces and no sleeping. Both begin with
 * ReadBodies and end with Finish; in between, the arrays and not the bodies hold the current poses
 * and velocities.
 */
using System.Numerics;
using static Tarquell.Physics.Common.PhysicsMath;
using static Tarquell.Physics.Common.PhysicsSettings;

namespace Tarquell.Physics.Dynamics;

// Moving the island's bodies through a step.
public sealed partial class Island
{
    public void Solve(ref TimeStep step, ref Vector2 gravity, bool allowSleep)
    {
        ReadBodies();
        StartMotion(step.dt, gravity);

        _solver.Initialize(ref step, m_contacts, m_contactCount, m_positions, m_velocities);
        SolveVelocities(step);
        _solver.StoreImpulses();
        IntegratePositions(step.dt);

        // Stays false if no pass comes through clean or no iterations are allowed; the island then
        // can't fall asleep in this step.
        bool positionsSolved = false;
        for (int i = 0; i < step.positionIterations && !positionsSolved; i++)
            positionsSolved = _solver.SolvePositionConstraints();

        Finish();
        // Finish has to run first, because IsResting reads the velocities from the bodies. The
        // time is counted before positionsSolved is tested, so bodies go on gathering rest while
        // some overlap remains; with allowSleep off it isn't counted at all.
        if (allowSleep && CountRestingTime(step.dt) >= TimeToSleep && positionsSolved)
        {
            foreach (var body in m_bodies)
                body.SetAwake(false);
        }
    }

    /// <summary>Moves the bodies from the moment at which the two given ones meet to the end of the step.</summary>
    public void SolveTOI(ref TimeStep subStep, int toiIndexA, int toiIndexB)
    {
        ReadBodies();
        _solver.Initialize(ref subStep, m_contacts, m_contactCount, m_positions, m_velocities);

        bool positionsSolved = false;
        for (int i = 0; i < subStep.positionIterations && !positionsSolved; i++)
            positionsSolved = _solver.SolveTOIPositionConstraints(toiIndexA, toiIndexB);
        // These two sweeps now start at the corrected poses in m_positions; those of the other
        // bodies keep the start they had.
        StartSweepHere(toiIndexA);
        StartSweepHere(toiIndexB);

        // An impact's impulses are neither warm-started nor stored: they are far too large to begin the next step with.
        SolveVelocities(subStep with { warmStarting = false });
        IntegratePositions(subStep.dt);
        Finish();
    }

    /// <summary>
    /// A speed right at a tolerance still counts as resting. A non-static body that may not sleep
    /// never rests, and so keeps its whole island awake.
    /// </summary>
    private static bool IsResting(Body body) =>
        body.IsSleepingAllowed()
        && !(body.m_angularVelocity * body.m_angularVelocity > AngularSleepTolerance * AngularSleepTolerance
            || Dot(body.m_linearVelocity, body.m_linearVelocity) > LinearSleepTolerance * LinearSleepTolerance);

    /// <summary>
    /// Scales the velocity so that the step covers just the maximum, keeping its direction. If the
    /// maximum were 2, a speed of 300 over a dt of 0.01 would cover 3 and be cut by 2/3 to 200.
    /// </summary>
    private static void LimitSpeed(ref SolverVelocity velocity, float dt)
    {
        var translation = dt * velocity.v;
        if (Dot(translation, translation) > MaxTranslationSquared)
            velocity.v *= MaxTranslation / Length(translation);

        float rotation = dt * velocity.w;
        if (rotation * rotation > MaxRotationSquared)
            velocity.w *= MaxRotation / Abs(rotation);
    }

    private void ReadBodies()
    {
        // Add accepts bodies beyond the capacity, so the count can be the larger of the two.
        int length = Math.Max(m_bodyCapacity, m_bodyCount);
        Scratch.Rent(ref m_positions, length);
        Scratch.Rent(ref m_velocities, length);

        for (int i = 0; i < m_bodyCount; i++)
        {
            var body = m_bodies[i];
            m_positions[i] = new SolverPosition { c = body.m_sweep.c, a = body.m_sweep.a };
            m_velocities[i] = new SolverVelocity { v = body.m_linearVelocity, w = body.m_angularVelocity };
        }
    }

    /// <summary>Begins each body's sweep, and lets gravity, forces and damping act.</summary>
    private void StartMotion(float dt, Vector2 gravity)
    {
        for (int i = 0; i < m_bodyCount; i++)
        {
            StartSweepHere(i);
            var body = m_bodies[i];
            // Other bodies keep their velocity, but their sweep has been started all the same.
            if (!body.IsDynamic)
                continue;

            ref var velocity = ref m_velocities[i];
            velocity.v += dt * (body.m_gravityScale * gravity + body.m_invMass * body.m_force);
            velocity.w += dt * body.m_invI * body.m_torque;
            // The clamp lets strong damping stop a body but not reverse it: with a dt of 0.02, a
            // damping of 10 leaves a factor of 0.8, while 60 would give -0.2 and is held at 0.
            velocity.v *= Clamp(1 - dt * body.m_linearDamping, 0, 1);
            velocity.w *= Clamp(1 - dt * body.m_angularDamping, 0, 1);
        }
    }

    private void StartSweepHere(int index)
    {
        ref var sweep = ref m_bodies[index].m_sweep;
        (sweep.c0, sweep.a0) = (m_positions[index].c, m_positions[index].a);
    }

    private void SolveVelocities(in TimeStep step)
    {
        _solver.InitializeVelocityConstraints();
        if (step.warmStarting)
            _solver.WarmStart();
        for (int i = 0; i < step.velocityIterations; i++)
            _solver.SolveVelocityConstraints();
    }

    private void IntegratePositions(float dt)
    {
        for (int i = 0; i < m_bodyCount; i++)
        {
            // The limit is written back to the array, so the body also leaves the step with the
            // lower speed.
            LimitSpeed(ref m_velocities[i], dt);
            m_positions[i].c += dt * m_velocities[i].v;
            m_positions[i].a += dt * m_velocities[i].w;
        }
    }

    /// <summary>Hands the results to the bodies and the listener.</summary>
    private void Finish()
    {
        for (int i = 0; i < m_bodyCount; i++)
        {
            var body = m_bodies[i];
            (body.m_sweep.c, body.m_sweep.a) = (m_positions[i].c, m_positions[i].a);
            (body.m_linearVelocity, body.m_angularVelocity) = (m_velocities[i].v, m_velocities[i].w);
            body.SynchronizeTransform();
        }

        // The impulses are read from the solver's records, which Clear gives back, so this order
        // must stay.
        Report(ref _solver.m_velocityConstraints);
        _solver.Clear();
    }

    /// <returns>For how long every body has been at rest.</returns>
    private float CountRestingTime(float dt)
    {
        // An island is only as rested as its least rested body: times of 0.6 and 0 give 0. Static
        // bodies don't count, and with nothing else in the island MaxFloat comes back.
        float shortest = MaxFloat;
        foreach (var body in m_bodies)
        {
            if (body.IsStatic)
                continue;

            body.m_sleepTime = IsResting(body) ? body.m_sleepTime + dt : 0;
            shortest = Min(shortest, body.m_sleepTime);
        }

        return shortest;
    }
}
