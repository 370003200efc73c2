/*
 * Pairs a mask of what is wanted in the picture with the abstract primitives that a subclass must
 * supply to paint it.
 */
using System.Numerics;
using SkarnVale.Engine;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Dynamics;

/// <summary>What a world draws itself on, in world coordinates. Vertex arrays are lent for the call. Main thread only.</summary>
public abstract class DebugDraw
{
    /// <summary>
    /// Starts as None, so nothing is asked for until flags are set.
    /// </summary>
    protected DebugDrawFlags m_drawFlags;

    public DebugDrawFlags GetFlags() => m_drawFlags;

    public void SetFlags(DebugDrawFlags flags) => m_drawFlags = flags;

    public void AppendFlags(DebugDrawFlags flags) => m_drawFlags |= flags;

    /// <summary>
    /// Bits that are not set stay clear: 5 without 4 leaves 1, and clearing 4 again changes
    /// nothing.
    /// </summary>
    public void ClearFlags(DebugDrawFlags flags) => m_drawFlags &= ~flags;

    public abstract void DrawPolygon(ref Vector2[] vertices, int vertexCount, ref Color color);

    public abstract void DrawSolidPolygon(ref Vector2[] vertices, int vertexCount, ref Color color);

    public abstract void DrawCircle(ref Vector2 center, float radius, ref Color color);

    public abstract void DrawSolidCircle(ref Vector2 center, float radius, ref Vector2 axis, ref Color color);

    public abstract void DrawSegment(ref Vector2 p1, ref Vector2 p2, ref Color color);

    public abstract void DrawTransform(ref Transform2D xf);
}
