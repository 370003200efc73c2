using System.Numerics;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Collision.Shapes;

/// <summary>A solid convex polygon of 3 to 32 vertices in counter-clockwise order. Main thread only.</summary>
public class PolygonShape : Shape
{
    private const float Third = 1f / 3;

    public Vector2 m_centroid;
    public Vector2[] m_vertices = new Vector2[PhysicsSettings.MaxPolygonVertices];

    /// <summary>The outward unit normal of the edge that starts at each vertex.</summary>
    public Vector2[] m_normals = new Vector2[PhysicsSettings.MaxPolygonVertices];

    public int m_vertexCount;

    public PolygonShape()
        : base(ShapeType.e_polygon) => m_radius = PhysicsSettings.PolygonRadius;

    public static Vector2 ComputeCentroid(Vector2[] vertices, int count)
    {
        var moment = Vector2.Zero;
        float area = 0;
        for (int i = 0; i < count; i++)
        {
            Vector2 from = vertices[i], to = vertices[(i + 1) % count];
            float triangleArea = 0.5f * Cross(from, to);
            area += triangleArea;
            moment += triangleArea * Third * (from + to);
        }

        return moment * (1 / area);
    }

    public override Shape Clone()
    {
        var clone = new PolygonShape { m_type = m_type, m_radius = m_radius, m_centroid = m_centroid };
        clone.m_vertexCount = m_vertexCount;
        Array.Copy(m_vertices, clone.m_vertices, m_vertexCount);
        Array.Copy(m_normals, clone.m_normals, m_vertexCount);
        return clone;
    }

    public override int GetChildCount() => 1;

    public Vector2 GetVertex(int index) => m_vertices[index];

    /// <summary>Takes the vertices as they are: convexity and winding are the caller's care.</summary>
    public void Set(Vector2[] vertices, int count)
    {
        m_vertexCount = count;
        for (int i = 0; i < count; i++)
            m_vertices[i] = vertices[i];
        for (int i = 0; i < count; i++)
            m_normals[i] = Normalize(Cross(m_vertices[After(i)] - m_vertices[i], 1));

        m_centroid = ComputeCentroid(m_vertices, count);
    }

    /// <summary>Becomes a box of the given half-width and half-height around the origin.</summary>
    public void SetAsBox(float hx, float hy)
    {
        m_vertexCount = 4;
        m_centroid = Vector2.Zero;
        (m_vertices[0], m_normals[0]) = (new Vector2(-hx, -hy), new Vector2(0, -1));
        (m_vertices[1], m_normals[1]) = (new Vector2(hx, -hy), new Vector2(1, 0));
        (m_vertices[2], m_normals[2]) = (new Vector2(hx, hy), new Vector2(0, 1));
        (m_vertices[3], m_normals[3]) = (new Vector2(-hx, hy), new Vector2(-1, 0));
    }

    public void SetAsBox(float hx, float hy, Vector2 center, float angle)
    {
        SetAsBox(hx, hy);
        m_centroid = center;

        var placement = new Transform2D(center, new Rot(angle));
        for (int i = 0; i < m_vertexCount; i++)
        {
            m_vertices[i] = Mul(placement, m_vertices[i]);
            m_normals[i] = Mul(placement.q, m_normals[i]);
        }
    }

    public override bool TestPoint(in Transform2D xf, Vector2 p)
    {
        var local = MulT(xf, p);
        for (int i = 0; i < m_vertexCount; i++)
        {
            if (Dot(m_normals[i], local - m_vertices[i]) > 0)
                return false;
        }

        return true;
    }

    public override bool RayCast(ref RayCastOutput output, in RayCastInput input, in Transform2D transform, int childIndex)
    {
        Vector2 start = MulT(transform, input.p1), direction = MulT(transform, input.p2) - start;
        float enter = 0, leave = input.maxFraction;
        int enteredEdge = -1;

        // Each edge cuts off the stretch of the segment that lies outside it.
        for (int i = 0; i < m_vertexCount; i++)
        {
            float depth = Dot(m_normals[i], m_vertices[i] - start), outward = Dot(m_normals[i], direction);
            if (outward == 0 && depth < 0)
                return false;

            if (outward < 0 && depth < enter * outward)
                (enter, enteredEdge) = (depth / outward, i);
            else if (outward > 0 && depth < leave * outward)
                leave = depth / outward;

            if (leave < enter)
                return false;
        }

        if (enteredEdge < 0)
            return false;

        output = new RayCastOutput { normal = Mul(transform.q, m_normals[enteredEdge]), fraction = enter };
        return true;
    }

    public override void ComputeAABB(ref AABB aabb, ref Transform2D xf, int childIndex)
    {
        Vector2 lower = Mul(xf, m_vertices[0]), upper = lower;
        for (int i = 1; i < m_vertexCount; i++)
        {
            var vertex = Mul(xf, m_vertices[i]);
            lower = Min(lower, vertex);
            upper = Max(upper, vertex);
        }

        aabb = new AABB(lower, upper).Enlarged(m_radius);
    }

    public override void ComputeMass(ref MassData massData, float density)
    {
        // A fan of triangles from a point inside keeps the terms small however far the polygon is from the origin.
        Vector2 hub = MeanVertex(), moment = Vector2.Zero;
        float area = 0, inertia = 0;
        for (int i = 0; i < m_vertexCount; i++)
        {
            Vector2 a = m_vertices[i] - hub, b = m_vertices[After(i)] - hub;
            float doubleArea = Cross(a, b);
            area += 0.5f * doubleArea;
            moment += 0.5f * doubleArea * Third * (a + b);
            inertia += 0.25f * Third * doubleArea * (a.X * a.X + b.X * a.X + b.X * b.X + a.Y * a.Y + b.Y * a.Y + b.Y * b.Y);
        }

        var fromHub = moment * (1 / area);
        massData.mass = density * area;
        massData.center = fromHub + hub;
        massData.I = density * inertia + massData.mass * (Dot(massData.center, massData.center) - Dot(fromHub, fromHub));
    }

    /// <summary>The next vertex or edge counter-clockwise.</summary>
    internal int After(int index) => index + 1 < m_vertexCount ? index + 1 : 0;

    internal int Before(int index) => index > 0 ? index - 1 : m_vertexCount - 1;

    private Vector2 MeanVertex()
    {
        var sum = Vector2.Zero;
        for (int i = 0; i < m_vertexCount; i++)
            sum += m_vertices[i];
        return new Vector2(sum.X / m_vertexCount, sum.Y / m_vertexCount);
    }
}
