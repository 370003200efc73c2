/*
 * Turns a contact's body-local geometry into a world-space normal, point and separation,
 * overwriting all three on each Initialize call, so one instance can serve many points in turn.
 */
using System.Numerics;
using Tarquell.Physics.Collision;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Dynamics.Contacts;

/// <summary>One contact point at the poses that the position solver has reached. Main thread only.</summary>
public sealed class PositionSolverManifold
{
    /// <summary>From A to B.</summary>
    public Vector2 normal;

    public Vector2 point;

    /// <summary>Negative where the shapes overlap.</summary>
    public float separation;

    public void Initialize(in ContactPositionConstraint pc, in Transform2D xfA, in Transform2D xfB, int index)
    {
        var localPoints = pc.localPoints;
        Vector2 from, to;
        // Circles have a single point, so index is ignored here and the normal comes from the line
        // between the centres.
        if (pc.type == Manifold.ManifoldType.e_circles)
        {
            (from, to) = (Mul(xfA, pc.localPoint), Mul(xfB, localPoints[0]));
            (normal, point) = (Normalize(to - from), 0.5f * (from + to));
        }
        else
        {
            var (face, other) = pc.type == Manifold.ManifoldType.e_faceA ? (xfA, xfB) : (xfB, xfA);
            (from, to) = (Mul(face, pc.localPoint), Mul(other, localPoints[index]));
            (normal, point) = (Mul(face.q, pc.localNormal), to);
        }

        // Measured before the flip below, while the normal still points from the face's body to
        // the other. Circle centres 1.5 apart with radii of 1 give -0.5.
        separation = Dot(to - from, normal) - pc.radiusA - pc.radiusB;
        if (pc.type == Manifold.ManifoldType.e_faceB)
            normal = -normal;
    }
}
