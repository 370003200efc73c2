using Tarquell.Physics.Collision;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Dynamics.Contacts;

/// <summary>Two fixtures whose fat boxes overlap. The shapes themselves need not touch. Main thread only.</summary>
public abstract partial class Contact
{
    internal Flags m_flags = Flags.e_enabledFlag;
    internal Contact? m_prev;
    internal Contact? m_next;
    internal readonly ContactEdge m_nodeA = new();
    internal readonly ContactEdge m_nodeB = new();
    internal readonly Fixture m_fixtureA;
    internal readonly Fixture m_fixtureB;
    internal readonly int m_indexA;
    internal readonly int m_indexB;
    internal Manifold m_manifold = new();
    internal Manifold m_oldManifold = new();

    /// <summary>How many impacts it has had in this step.</summary>
    internal int m_toiCount;

    internal float m_toi;
    internal float m_friction;
    internal float m_restitution;

    protected Contact(Fixture fixtureA, int indexA, Fixture fixtureB, int indexB)
    {
        (m_fixtureA, m_indexA, m_fixtureB, m_indexB) = (fixtureA, indexA, fixtureB, indexB);
        ResetFriction();
        ResetRestitution();
    }

    /// <summary>The switches of a contact.</summary>
    [Flags]
    public enum Flags
    {
        /// <summary>The search for islands has reached it.</summary>
        e_islandFlag = 1,
        e_touchingFlag = 2,
        e_enabledFlag = 4,

        /// <summary>The next step asks again whether the two may collide.</summary>
        e_filterFlag = 8,
        e_bulletHitFlag = 16,

        /// <summary>Its time of impact is known.</summary>
        e_toiFlag = 32,
    }

    internal Body BodyA => m_fixtureA.m_body;

    internal Body BodyB => m_fixtureB.m_body;

    internal bool HasSensor => m_fixtureA.m_isSensor || m_fixtureB.m_isSensor;

    internal bool IsTouchingAndEnabled => IsTouching() && IsEnabled();

    internal bool IsInIsland
    {
        get => Has(Flags.e_islandFlag);
        set => SetFlag(Flags.e_islandFlag, value);
    }

    /// <summary>The geometric mean, so that everything slides on ice.</summary>
    public static float MixFriction(float friction1, float friction2) => PhysicsMath.Sqrt(friction1 * friction2);

    /// <summary>The larger, so that a ball bounces on everything.</summary>
    public static float MixRestitution(float restitution1, float restitution2) =>
        restitution1 > restitution2 ? restitution1 : restitution2;

    public Manifold GetManifold() => m_manifold;

    public void GetWorldManifold(ref WorldManifold worldManifold) => worldManifold.Initialize(
        m_manifold, ref BodyA.m_xf, m_fixtureA.m_shape.m_radius, ref BodyB.m_xf, m_fixtureB.m_shape.m_radius);

    public bool IsTouching() => Has(Flags.e_touchingFlag);

    public bool IsEnabled() => Has(Flags.e_enabledFlag);

    /// <summary>For <see cref="ContactListener.PreSolve"/>: every update enables the contact again.</summary>
    public void SetEnabled(bool flag) => SetFlag(Flags.e_enabledFlag, flag);

    public Contact? GetNext() => m_next;

    public Fixture GetFixtureA() => m_fixtureA;

    public Fixture GetFixtureB() => m_fixtureB;

    public int GetChildIndexA() => m_indexA;

    public int GetChildIndexB() => m_indexB;

    public float GetFriction() => m_friction;

    public void SetFriction(float friction) => m_friction = friction;

    public void ResetFriction() => m_friction = MixFriction(m_fixtureA.m_friction, m_fixtureB.m_friction);

    public float GetRestitution() => m_restitution;

    public void SetRestitution(float restitution) => m_restitution = restitution;

    public void ResetRestitution() => m_restitution = MixRestitution(m_fixtureA.m_restitution, m_fixtureB.m_restitution);

    public void FlagForFiltering() => SetFlag(Flags.e_filterFlag, true);

    /// <summary>Computes the manifold of the two shapes for these poses of their bodies.</summary>
    public abstract void Evaluate(Manifold manifold, ref Transform2D xfA, ref Transform2D xfB);

    /// <summary>Finds out whether and where the shapes touch now, and tells the listener.</summary>
    public void Update(ContactListener? listener)
    {
        (m_manifold, m_oldManifold) = (m_oldManifold, m_manifold);
        SetEnabled(true);

        bool sensor = HasSensor, wasTouching = IsTouching();
        bool touching = sensor ? Sense() : Collide();
        if (!sensor && touching != wasTouching)
            WakeBodies();
        SetFlag(Flags.e_touchingFlag, touching);

        if (touching && !wasTouching)
            listener?.BeginContact(this);
        if (wasTouching && !touching)
            listener?.EndContact(this);
        if (touching && !sensor)
        {
            // Through a copy of the reference, so that the listener cannot take the manifold away.
            var oldManifold = m_oldManifold;
            listener?.PreSolve(this, ref oldManifold);
        }
    }

    internal bool Has(Flags flag) => (m_flags & flag) != 0;

    internal void SetFlag(Flags flags, bool on) => m_flags = on ? m_flags | flags : m_flags & ~flags;

    internal void WakeBodies()
    {
        BodyA.SetAwake(true);
        BodyB.SetAwake(true);
    }

    private bool Sense()
    {
        m_manifold.pointCount = 0;
        return Collisions.TestOverlap(m_fixtureA.m_shape, m_indexA, m_fixtureB.m_shape, m_indexB, BodyA.m_xf, BodyB.m_xf);
    }

    private bool Collide()
    {
        Evaluate(m_manifold, ref BodyA.m_xf, ref BodyB.m_xf);

        // A point that persists keeps its impulses, which is what lets a stack stand on few iterations.
        foreach (ref var point in m_manifold.points.AsSpan(0, m_manifold.pointCount))
        {
            int index = m_oldManifold.IndexOf(point.id);
            var before = index >= 0 ? m_oldManifold.points[index] : default;
            (point.normalImpulse, point.tangentImpulse) = (before.normalImpulse, before.tangentImpulse);
        }

        return m_manifold.pointCount > 0;
    }
}
