using System.Numerics;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Collision;

/// <summary>A shape as the distance search sees it: the hull of some vertices, with a radius around it.</summary>
public struct DistanceProxy
{
    /// <summary>For a caller that brings its own vertices; the shapes do not use it.</summary>
    public Vector2[]? m_buffer;

    public Vector2[] m_vertices;
    public int m_count;
    public float m_radius;

    /// <summary>Stands for a circle or a polygon from now on. A polygon's vertices are shared, not copied.</summary>
    public void Set(Shape shape, int index)
    {
        if (shape is CircleShape circle)
            (m_vertices, m_count, m_radius) = (circle.CenterAsVertices, 1, circle.m_radius);
        else if (shape is PolygonShape polygon)
            (m_vertices, m_count, m_radius) = (polygon.m_vertices, polygon.m_vertexCount, polygon.m_radius);
    }

    /// <summary>The index of the vertex farthest along d; the first of several.</summary>
    public readonly int GetSupport(Vector2 d)
    {
        if (m_count < 2)
            return 0;

        int best = 0;
        float farthest = PhysicsMath.Dot(m_vertices[0], d);
        for (int i = 1; i < m_count; i++)
        {
            float reach = PhysicsMath.Dot(m_vertices[i], d);
            if (reach > farthest)
                (best, farthest) = (i, reach);
        }

        return best;
    }

    public readonly Vector2 GetSupportVertex(Vector2 d) => m_vertices[GetSupport(d)];

    public readonly int GetVertexCount() => m_count;

    public readonly Vector2 GetVertex(int index) => m_vertices[index];

    internal static DistanceProxy Of(Shape shape, int index)
    {
        DistanceProxy proxy = default;
        proxy.Set(shape, index);
        return proxy;
    }
}
