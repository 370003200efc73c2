using System.Numerics;

namespace Tarquell.Physics.Common;

/// <summary>The position and rotation of a rigid frame.</summary>
public struct Transform2D(Vector2 position, Rot rotation)
{
    public Vector2 p = position;
    public Rot q = rotation;

    public void SetIdentity()
    {
        p = Vector2.Zero;
        q.SetIdentity();
    }

    public void Set(Vector2 p, float angle) => this = new Transform2D(p, new Rot(angle));

    /// <summary>The frame of a body whose centre of mass, at <paramref name="localCenter"/> in the body, has this pose.</summary>
    internal static Transform2D AroundCenter(Vector2 center, float angle, Vector2 localCenter)
    {
        var rotation = new Rot(angle);
        return new Transform2D(center - PhysicsMath.Mul(rotation, localCenter), rotation);
    }
}
