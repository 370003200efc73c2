/*
 * Walks the world's linked lists of bodies, fixtures and joints and hands what it finds to the
 * debug sink. DrawDebugData is the way in: it reads the sink's flags once and runs a separate pass
 * for each flag that is set. Only the pass for shapes asks ColorOf, which may leave a body out.
 * Polygons and boxes share one vertex buffer.
 */
using System.Numerics;
using SkarnVale.Engine;
using Tarquell.Physics.Collision;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;
using Tarquell.Physics.Dynamics.Joints;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Dynamics;

// The world's picture of itself. The sink takes its arguments by reference, so it is only ever given copies.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// ColorOf tests for inactivity first, so an inactive static body gets this colour and not the
    /// static one.
    /// </summary>
    public static Color NOACTIVE_COLOR = new(0.5f, 0.5f, 0.3f, 0.6f);
    public static Color STATIC_COLOR = new(0.6f, 0.65f, 0.6f, 0.8f);
    public static Color KINEMATIC_COLOR = new(0.5f, 0.5f, 0.9f, 0.8f);
    public static Color NOAWAKE_COLOR = new(0.6f, 0.6f, 0.6f, 0.8f);

    /// <summary>
    /// Refilled from the start for each polygon or box, so its contents hold only until the next
    /// one is drawn. Entries past the current count are left over from earlier shapes.
    /// </summary>
    private readonly Vector2[] _drawnVertices = new Vector2[PhysicsSettings.MaxPolygonVertices];

    /// <summary>Draws what the flags of the sink, if there is one, ask for.</summary>
    public void DrawDebugData()
    {
        if (m_debugDraw is not { } sink)
            return;

        var flags = sink.GetFlags();
        if (flags.HasFlag(DebugDrawFlags.e_shapeBit))
            DrawShapes(sink);
        if (flags.HasFlag(DebugDrawFlags.e_jointBit))
            DrawJoints(sink);
        if (flags.HasFlag(DebugDrawFlags.e_aabbBit))
            DrawFatBoxes(sink);
        if (flags.HasFlag(DebugDrawFlags.e_centerOfMassBit))
            DrawCenters(sink);
    }

    // Moving bodies are left out: the mini-map, which is drawn once, is to show the terrain.
    private static Color? ColorOf(Body body) => body switch
    {
        { m_ignoreDrawDebug: true } => null,
        _ when !body.IsActive() => NOACTIVE_COLOR,
        { m_type: BodyType.StaticBody } => STATIC_COLOR,
        { m_type: BodyType.KinematicBody } => KINEMATIC_COLOR,
        _ => body.IsAwake() ? null : NOAWAKE_COLOR,
    };

    private static void DrawJoint(DebugDraw sink, Joint joint)
    {
        Vector2 anchorA = joint.GetAnchorA(), anchorB = joint.GetAnchorB();
        switch (joint)
        {
            // Must stay ahead of the last case, which asks only that the type is not the mouse
            // joint and would take a pulley too. The three lines trace the rope: each anchor to
            // its ground anchor, and across between those.
            case PulleyJoint pulley:
                DrawRope(sink, pulley.GetGroundAnchorA(), anchorA);
                DrawRope(sink, pulley.GetGroundAnchorB(), anchorB);
                DrawRope(sink, pulley.GetGroundAnchorA(), pulley.GetGroundAnchorB());
                break;
            case { m_type: JointType.e_distanceJoint }:
                DrawRope(sink, anchorA, anchorB);
                break;
            // A mouse joint matches no case and draws nothing. For the rest, the middle line has
            // no length where the anchors meet, so a joint that is pulled apart shows as a gap
            // bridged by a line.
            case { m_type: not JointType.e_mouseJoint }:
                DrawRope(sink, joint.m_bodyA.GetPosition(), anchorA);
                DrawRope(sink, anchorA, anchorB);
                DrawRope(sink, joint.m_bodyB.GetPosition(), anchorB);
                break;
        }
    }

    private static void DrawRope(DebugDraw sink, Vector2 from, Vector2 to)
    {
        var color = new Color(0.5f, 0.8f, 0.8f);
        sink.DrawSegment(ref from, ref to, ref color);
    }

    private void DrawShapes(DebugDraw sink)
    {
        for (var body = m_bodyList; body != null; body = body.m_next)
        {
            // No colour means that the body is skipped with all its fixtures.
            if (ColorOf(body) is not { } color)
                continue;

            for (var fixture = body.m_fixtureList; fixture != null; fixture = fixture.m_next)
                DrawShape(sink, fixture, body.m_xf, color);
        }
    }

    private void DrawShape(DebugDraw sink, Fixture fixture, in Transform2D xf, Color color)
    {
        if (fixture.m_shape is CircleShape circle)
        {
            // The centre is a point and takes the whole frame; the axis is a direction and is only
            // turned. For a body at (5, 0) after a quarter turn, a local centre of (1, 0) lands on
            // (5, 1) and the axis is (0, 1).
            Vector2 center = Mul(xf, circle.m_p), axis = Mul(xf.q, Vector2.UnitX);
            sink.DrawSolidCircle(ref center, circle.m_radius, ref axis, ref color);
        }
        else if (fixture.m_shape is PolygonShape polygon)
        {
            // A readonly field cannot be passed by reference here, so a local holds the array. A
            // sink that assigns to its argument then replaces only the local.
            var vertices = _drawnVertices;
            for (int i = 0; i < polygon.m_vertexCount; i++)
                vertices[i] = Mul(xf, polygon.m_vertices[i]);
            // The count is needed because the buffer is longer than the shape: a triangle passes 3
            // with an array of 32.
            sink.DrawSolidPolygon(ref vertices, polygon.m_vertexCount, ref color);
        }
    }

    private void DrawJoints(DebugDraw sink)
    {
        for (var joint = m_jointList; joint != null; joint = joint.m_next)
            DrawJoint(sink, joint);
    }

    // An inactive body has no proxies, and so draws nothing.
    private void DrawFatBoxes(DebugDraw sink)
    {
        for (var body = m_bodyList; body != null; body = body.m_next)
        {
            for (var fixture = body.m_fixtureList; fixture != null; fixture = fixture.m_next)
            {
                // A fixture has a box for each proxy. It is read from the broad-phase, not worked
                // out from the shape, so the picture shows the box that pair finding really uses.
                for (int i = 0; i < fixture.m_proxyCount; i++)
                    DrawBox(sink, m_contactManager.m_broadPhase.GetFatAABB(fixture.m_proxies[i].proxyId));
            }
        }
    }

    private void DrawBox(DebugDraw sink, AABB box)
    {
        var (corners, color) = (_drawnVertices, new Color(0.9f, 0.3f, 0.9f));
        // The corners go round the box in order, as crossing over would draw a bow tie. From (0,
        // 0) to (2, 1) they are (0, 0), (2, 0), (2, 1) and (0, 1).
        corners[0] = box.lowerBound;
        corners[1] = new Vector2(box.upperBound.X, box.lowerBound.Y);
        corners[2] = box.upperBound;
        corners[3] = new Vector2(box.lowerBound.X, box.upperBound.Y);
        sink.DrawPolygon(ref corners, 4, ref color);
    }

    private void DrawCenters(DebugDraw sink)
    {
        for (var body = m_bodyList; body != null; body = body.m_next)
        {
            // Pairs the centre of mass with the body's rotation, since the position in m_xf is
            // that of the body's origin.
            var center = new Transform2D(body.GetWorldCenter(), body.m_xf.q);
            sink.DrawTransform(ref center);
        }
    }
}
