using System.Numerics;
using Tarquell.Physics.Collision;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Dynamics.Contacts;

/// <summary>What the position solver needs of one contact, in one place in memory.</summary>
public struct ContactPositionConstraint
{
    public FixedArray2<Vector2> localPoints;
    public Vector2 localNormal;
    public Vector2 localPoint;
    public int indexA;
    public int indexB;
    public float invMassA;
    public float invMassB;
    public Vector2 localCenterA;
    public Vector2 localCenterB;
    public float invIA;
    public float invIB;
    public Manifold.ManifoldType type;
    public float radiusA;
    public float radiusB;
    public int pointCount;
}
