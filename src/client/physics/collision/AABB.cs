/*
 * Holds the box arithmetic on which the collision tree rests. The tree joins boxes with Union,
 * weighs them by perimeter and compares them with Contains, while RayCast finds where a segment
 * enters one box. The corners are public and nothing puts them in order, so whoever sets them must
 * keep the lower one at or below the upper on both axes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Collision;

/// <summary>An axis-aligned box. Its boundary belongs to it.</summary>
public struct AABB
{
    public Vector2 lowerBound;
    public Vector2 upperBound;

    internal AABB(Vector2 lower, Vector2 upper)
    {
        lowerBound = lower;
        upperBound = upper;
    }

    public readonly bool IsValid()
    {
        // The copies are needed because a readonly method cannot pass its fields by ref. A box
        // without width or height is valid; a NaN size fails the comparisons.
        Vector2 lower = lowerBound, upper = upperBound, size = upper - lower;
        return size.X >= 0 && size.Y >= 0 && PhysicsMath.IsValid(ref lower) && PhysicsMath.IsValid(ref upper);
    }

    public readonly Vector2 GetCenter() => 0.5f * (lowerBound + upperBound);

    /// <summary>Half the width and half the height.</summary>
    public readonly Vector2 GetExtents() => 0.5f * (upperBound - lowerBound);

    public readonly float GetPerimeter() => 2 * ((upperBound.X - lowerBound.X) + (upperBound.Y - lowerBound.Y));

    /// <summary>Grows to hold the other box too.</summary>
    public void Combine(ref AABB aabb) => this = Union(this, aabb);

    /// <summary>Becomes the smallest box that holds both.</summary>
    public void Combine(in AABB aabb1, in AABB aabb2) => this = Union(aabb1, aabb2);

    public readonly bool Contains(in AABB aabb) =>
        lowerBound.X <= aabb.lowerBound.X && lowerBound.Y <= aabb.lowerBound.Y
        && aabb.upperBound.X <= upperBound.X && aabb.upperBound.Y <= upperBound.Y;

    /// <summary>Where the segment enters the box; one that starts inside misses. The output is written only on a hit.</summary>
    public readonly bool RayCast(ref RayCastOutput output, in RayCastInput input)
    {
        // The segment is inside the box between the latest entry and the earliest exit over both
        // axes, so these start as wide as can be.
        float enter = -PhysicsSettings.MaxFloat, leave = PhysicsSettings.MaxFloat;
        Vector2 direction = input.p2 - input.p1, normal = Vector2.Zero;

        for (int axis = 0; axis < 2; axis++)
        {
            float start = input.p1[axis];
            // Parallel to this pair of sides, so dividing is no use: the segment is between them
            // all along or not at all.
            if (Abs(direction[axis]) < PhysicsSettings.Epsilon)
            {
                if (start < lowerBound[axis] || start > upperBound[axis])
                    return false;
                continue;
            }

            // For the box (0,0)-(2,2) and a segment from (-2,1) to (2,1), X gives near 0.5 and far
            // 1; Y is parallel and inside. The hit is at 0.5 with normal (-1,0).
            float near = (lowerBound[axis] - start) / direction[axis];
            float far = (upperBound[axis] - start) / direction[axis];
            float side = -1;
            if (near > far)
                (near, far, side) = (far, near, 1);

            if (near > enter)
                (enter, normal) = (near, axis == 0 ? new Vector2(side, 0) : new Vector2(0, side));
            leave = Min(leave, far);
            if (enter > leave)
                return false;
        }

        // Negative means that the start is inside or past the box. A segment without length also
        // ends here.
        if (enter < 0 || enter > input.maxFraction)
            return false;

        output = new RayCastOutput { normal = normal, fraction = enter };
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static AABB Union(in AABB a, in AABB b) => new(Min(a.lowerBound, b.lowerBound), Max(a.upperBound, b.upperBound));

    internal readonly AABB Enlarged(float margin) => new(lowerBound - new Vector2(margin), upperBound + new Vector2(margin));
}
