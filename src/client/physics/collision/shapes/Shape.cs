using System.Numerics;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Collision.Shapes;

/// <summary>Convex geometry in body coordinates. A fixture keeps a clone of it. Main thread only.</summary>
public abstract class Shape(Shape.ShapeType type)
{
    public ShapeType m_type = type;

    /// <summary>A circle's radius, or the skin around a polygon.</summary>
    public float m_radius = PhysicsSettings.LinearSlop;

    /// <summary>The kinds of shape. Only circles and polygons exist.</summary>
    public enum ShapeType
    {
        e_unknown = -1,
        e_circle,
        e_edge,
        e_polygon,
        e_chain,
        e_typeCount,
    }

    public new ShapeType GetType() => m_type;

    public abstract Shape Clone();

    /// <summary>How many pieces it has in the broad-phase. Circles and polygons have one, and ignore the child index.</summary>
    public abstract int GetChildCount();

    /// <summary>Whether the world point lies in the shape or on its boundary.</summary>
    public abstract bool TestPoint(in Transform2D xf, Vector2 p);

    /// <summary>Where the segment enters the shape; one that starts inside misses.</summary>
    public abstract bool RayCast(ref RayCastOutput output, in RayCastInput input, in Transform2D transform, int childIndex);

    public abstract void ComputeAABB(ref AABB aabb, ref Transform2D xf, int childIndex);

    /// <summary>The mass properties for a density in mass per unit area.</summary>
    public abstract void ComputeMass(ref MassData massData, float density);
}
