using System.Numerics;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Collision.Shapes;

/// <summary>A solid circle. Main thread only.</summary>
public class CircleShape : Shape
{
    /// <summary>The centre, in body coordinates.</summary>
    public Vector2 m_p;

    private Vector2[] _centerAsVertices = [Vector2.Zero];

    /// <summary>A radius that is not positive gives the smallest circle, of 0.005.</summary>
    public CircleShape(float radius)
        : base(ShapeType.e_circle)
    {
        if (radius > 0)
            m_radius = radius;
    }

    /// <summary>
    /// The centre as a vertex list. A moved centre gets a new list, so that earlier distance proxies keep theirs.
    /// </summary>
    internal Vector2[] CenterAsVertices => _centerAsVertices[0] == m_p ? _centerAsVertices : _centerAsVertices = [m_p];

    public override Shape Clone() => new CircleShape(m_radius) { m_type = m_type, m_radius = m_radius, m_p = m_p };

    public override int GetChildCount() => 1;

    public int GetSupport(Vector2 d) => 0;

    public Vector2 GetSupportVertex(Vector2 d) => m_p;

    public Vector2 GetVertex(int index) => m_p;

    public override bool TestPoint(in Transform2D xf, Vector2 p) => DistanceSquared(p, Mul(xf, m_p)) <= m_radius * m_radius;

    public override bool RayCast(ref RayCastOutput output, in RayCastInput input, in Transform2D transform, int childIndex)
    {
        // The smaller root t of |start + t * direction| = radius.
        Vector2 start = input.p1 - Mul(transform, m_p), direction = input.p2 - input.p1;
        float clearance = Dot(start, start) - m_radius * m_radius;
        float along = Dot(start, direction), lengthSquared = Dot(direction, direction);
        float discriminant = along * along - lengthSquared * clearance;
        if (lengthSquared < PhysicsSettings.Epsilon || discriminant < 0)
            return false;

        float scaledRoot = -(along + Sqrt(discriminant));
        if (!(0 <= scaledRoot && scaledRoot <= input.maxFraction * lengthSquared))
            return false;

        output.fraction = scaledRoot / lengthSquared;
        output.normal = Normalize(start + output.fraction * direction);
        return true;
    }

    public override void ComputeAABB(ref AABB aabb, ref Transform2D xf, int childIndex)
    {
        var center = Mul(xf, m_p);
        aabb = new AABB(center, center).Enlarged(m_radius);
    }

    public override void ComputeMass(ref MassData massData, float density)
    {
        massData.mass = density * PhysicsSettings.Pi * Square(m_radius);
        massData.center = m_p;
        massData.I = massData.mass * (0.5f * Square(m_radius) + Dot(m_p, m_p));
    }
}
