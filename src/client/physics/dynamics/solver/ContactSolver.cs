/*
 * Turns each contact into two flat records, one for velocities and one for positions, and solves
 * them in place on the island's own position and velocity arrays. Initialize must come first and
 * fills both records. InitializeVelocityConstraints then adds what depends on the poses, after
 * which WarmStart and the velocity passes can run. Position passes need only what Initialize
 * copied, and rebuild the bodies' frames from m_positions. StoreImpulses, and whoever else reads
 * m_velocityConstraints, must come before Clear, which gives the records up.
 */
using System.Numerics;
using Tarquell.Physics.Collision;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Dynamics.Contacts;

/// <summary>
/// Solves an island's contacts by sequential impulses: each contact in turn corrects its two bodies, over and over, first their
/// velocities and then their positions. Main thread only.
/// </summary>
public sealed partial class ContactSolver
{
    /// <summary>Beyond this, two points are so nearly one that solving them together would amplify rounding.</summary>
    private const float MaxConditionNumber = 1000;

    public TimeStep m_step;
    /// <summary>
    /// The island's own array, indexed by Body.m_islandIndex and not a copy: position passes write
    /// the corrected poses straight into it.
    /// </summary>
    public SolverPosition[] m_positions = [];
    public SolverVelocity[] m_velocities = [];
    public ContactPositionConstraint[] m_positionConstraints = [];
    public ContactVelocityConstraint[] m_velocityConstraints = [];
    public List<Contact> m_contacts = [];
    public int m_count;

    /// <summary>
    /// Cut to m_count, so that an array longer than the contact list adds no stray contacts to a
    /// pass.
    /// </summary>
    private Span<ContactVelocityConstraint> VelocityConstraints => m_velocityConstraints.AsSpan(0, m_count);

    /// <summary>Copies what does not depend on the bodies' poses out of the first <paramref name="count"/> contacts.</summary>
    public void Initialize(
        ref TimeStep step, List<Contact> contacts, int count, SolverPosition[] positions, SolverVelocity[] velocities)
    {
        (m_step, m_contacts, m_count, m_positions, m_velocities) = (step, contacts, count, positions, velocities);
        Scratch.Rent(ref m_positionConstraints, count);
        Scratch.Rent(ref m_velocityConstraints, count);

        for (int i = 0; i < count; i++)
        {
            // The velocity record takes its indices, masses and point count from the position
            // record of the same index, so the order of these two calls matters.
            Describe(contacts[i], out m_positionConstraints[i]);
            Describe(contacts[i], i, out m_velocityConstraints[i]);
        }
    }

    /// <summary>Works out the lever arms, effective masses and bounces at the bodies' present poses.</summary>
    public void InitializeVelocityConstraints()
    {
        for (int i = 0; i < m_count; i++)
        {
            ref var constraint = ref m_velocityConstraints[i];
            var manifold = PlaceInWorld(m_contacts[constraint.contactIndex].m_manifold, m_positionConstraints[i]);
            // PreparePoint reads the normal, and the tangent derived from it, so it has to be set
            // before the loop.
            constraint.normal = manifold.normal;

            for (int j = 0; j < constraint.pointCount; j++)
                PreparePoint(constraint, ref constraint.points[j], manifold.points[j]);
            // Needs the lever arms of both points, so it follows the loop. It may lower pointCount
            // to 1.
            if (constraint.pointCount == 2)
                PrepareBlock(ref constraint);
        }
    }

    /// <summary>Leaves the impulses in the manifolds for the next step to start from.</summary>
    public void StoreImpulses()
    {
        foreach (ref var constraint in VelocityConstraints)
        {
            var stored = m_contacts[constraint.contactIndex].m_manifold.points;
            for (int j = 0; j < constraint.pointCount; j++)
            {
                stored[j].normalImpulse = constraint.points[j].normalImpulse;
                stored[j].tangentImpulse = constraint.points[j].tangentImpulse;
            }
        }
    }

    /// <summary>
    /// Lets go of the island's arrays as well as the rented ones. m_count keeps its value, so no
    /// pass may run until the next Initialize.
    /// </summary>
    public void Clear()
    {
        Scratch.Return(ref m_positionConstraints);
        Scratch.Return(ref m_velocityConstraints);
        m_positions = [];
        m_velocities = [];
    }

    /// <summary>
    /// The body indices are places in the island's arrays, so both bodies must have been given
    /// theirs by Island.Add beforehand.
    /// </summary>
    private static void Describe(Contact contact, out ContactPositionConstraint constraint)
    {
        var (a, b, manifold) = (contact.BodyA, contact.BodyB, contact.m_manifold);
        constraint = new ContactPositionConstraint
        {
            localNormal = manifold.localNormal,
            localPoint = manifold.localPoint,
            indexA = a.m_islandIndex,
            indexB = b.m_islandIndex,
            invMassA = a.m_invMass,
            invMassB = b.m_invMass,
            localCenterA = a.m_sweep.localCenter,
            localCenterB = b.m_sweep.localCenter,
            invIA = a.m_invI,
            invIB = b.m_invI,
            type = manifold.type,
            radiusA = contact.m_fixtureA.m_shape.m_radius,
            radiusB = contact.m_fixtureB.m_shape.m_radius,
            pointCount = manifold.pointCount,
        };

        for (int j = 0; j < manifold.pointCount; j++)
            constraint.localPoints[j] = manifold.points[j].localPoint;
    }

    /// <summary>The velocity along a direction at the point that a unit impulse along it there causes.</summary>
    private static float Response(in ContactVelocityConstraint constraint, Vector2 direction, in VelocityConstraintPoint point) =>
        constraint.invMassA + constraint.invMassB
        + constraint.invIA * Square(Cross(point.rA, direction)) + constraint.invIB * Square(Cross(point.rB, direction));

    /// <summary>The normal velocity at one point that a unit normal impulse at the other causes.</summary>
    private static float Coupling(
        in ContactVelocityConstraint constraint, in VelocityConstraintPoint first, in VelocityConstraintPoint second) =>
        constraint.invMassA + constraint.invMassB
        + constraint.invIA * Cross(first.rA, constraint.normal) * Cross(second.rA, constraint.normal)
        + constraint.invIB * Cross(first.rB, constraint.normal) * Cross(second.rB, constraint.normal);

    private static void PrepareBlock(ref ContactVelocityConstraint constraint)
    {
        ref VelocityConstraintPoint first = ref constraint.points.Value0, second = ref constraint.points.Value1;
        float k11 = Response(constraint, constraint.normal, first);
        float k22 = Response(constraint, constraint.normal, second);
        float k12 = Coupling(constraint, first, second);

        // Tests the determinant of K against k11 squared. With a summed inverse mass of 1, an
        // inverse inertia of 1 on body B alone and normal arms of 1 and -1, k11 = k22 = 2 and k12
        // = 0, so 4 < 1000 * 4 and the block is used. If both arms are 1, k12 is 2 as well, the
        // determinant is 0 and the test fails.
        if (k11 * k11 < MaxConditionNumber * (k11 * k22 - k12 * k12))
        {
            constraint.K = new Mat22(k11, k12, k12, k22);
            constraint.normalMass = constraint.K.GetInverse();
        }
        else
        {
            // From here on the velocity passes and the listener see only the first point. The
            // position record has its own count and still pushes at both.
            constraint.pointCount = 1;
        }
    }

    private void Describe(Contact contact, int index, out ContactVelocityConstraint constraint)
    {
        ref var bodies = ref m_positionConstraints[index];
        // Wipes whatever a reused slot holds; without warm starting, the impulses therefore begin
        // at 0.
        constraint = default;
        (constraint.indexA, constraint.invMassA, constraint.invIA) = (bodies.indexA, bodies.invMassA, bodies.invIA);
        (constraint.indexB, constraint.invMassB, constraint.invIB) = (bodies.indexB, bodies.invMassB, bodies.invIB);
        (constraint.friction, constraint.restitution) = (contact.m_friction, contact.m_restitution);
        (constraint.contactIndex, constraint.pointCount) = (index, bodies.pointCount);
        if (!m_step.warmStarting)
            return;

        for (int j = 0; j < constraint.pointCount; j++)
        {
            // An impulse is force times time, so it is scaled to the new step: at a dtRatio of
            // 0.5, a stored 4 starts as 2. The result is the running total that WarmStart applies
            // and later passes adjust.
            constraint.points[j].normalImpulse = contact.m_manifold.points[j].normalImpulse * m_step.dtRatio;
            constraint.points[j].tangentImpulse = contact.m_manifold.points[j].tangentImpulse * m_step.dtRatio;
        }
    }

    private WorldManifold PlaceInWorld(Manifold manifold, in ContactPositionConstraint constraint)
    {
        var (xfA, xfB) = FramesOf(constraint);
        WorldManifold placed = default;
        placed.Initialize(manifold, ref xfA, constraint.radiusA, ref xfB, constraint.radiusB);
        return placed;
    }

    /// <summary>
    /// Expects the constraint's normal and masses to be set. The arms start at the centres of mass,
    /// which is what m_positions holds, so their cross products are moments about those centres.
    /// </summary>
    private void PreparePoint(in ContactVelocityConstraint constraint, ref VelocityConstraintPoint point, Vector2 worldPoint)
    {
        point.rA = worldPoint - m_positions[constraint.indexA].c;
        point.rB = worldPoint - m_positions[constraint.indexB].c;
        point.normalMass = EffectiveMass(Response(constraint, constraint.normal, point));
        point.tangentMass = EffectiveMass(Response(constraint, constraint.Tangent, point));

        // Measured before WarmStart changes the velocities, so the bounce answers the approach
        // itself. Negative means closing: at -4, with a restitution of 0.5 and a threshold below
        // 4, the bias is 2 and SolvePoint steers towards parting at 2. Slower approaches get no
        // bounce, which lets resting contacts settle.
        float parting = new PairVelocities(m_velocities, constraint).SpeedAlong(constraint.normal, point);
        point.velocityBias = parting < -PhysicsSettings.VelocityThreshold ? -constraint.restitution * parting : 0;
    }

    /// <summary>
    /// The local centres are needed to get from the centres of mass in m_positions to the bodies'
    /// frames. Built anew on each call, because PushApart moves the bodies between one point and
    /// the next.
    /// </summary>
    private (Transform2D A, Transform2D B) FramesOf(in ContactPositionConstraint constraint)
    {
        SolverPosition a = m_positions[constraint.indexA], b = m_positions[constraint.indexB];
        return (
            Transform2D.AroundCenter(a.c, a.a, constraint.localCenterA),
            Transform2D.AroundCenter(b.c, b.a, constraint.localCenterB));
    }
}
