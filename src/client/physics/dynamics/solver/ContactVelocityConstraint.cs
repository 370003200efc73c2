using System.Numerics;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Dynamics.Contacts;

/// <summary>What the velocity solver needs of one contact, in one place in memory.</summary>
public struct ContactVelocityConstraint
{
    public FixedArray2<VelocityConstraintPoint> points;
    public Vector2 normal;

    /// <summary>The inverse of <see cref="K"/>.</summary>
    public Mat22 normalMass;

    /// <summary>How normal impulses at the two points change the normal velocities at both.</summary>
    public Mat22 K;

    public int indexA;
    public int indexB;
    public float invMassA;
    public float invMassB;
    public float invIA;
    public float invIB;
    public float friction;
    public float restitution;
    public int pointCount;
    public int contactIndex;

    internal readonly Vector2 Tangent => new(normal.Y, -normal.X);
}
