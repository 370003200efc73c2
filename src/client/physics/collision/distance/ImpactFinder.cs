using static Tarquell.Physics.Collision.TOIOutput.State;
using static Tarquell.Physics.Common.PhysicsMath;
using static Tarquell.Physics.Common.PhysicsSettings;

namespace Tarquell.Physics.Collision;

/// <summary>
/// Finds when two moving shapes first meet. It takes an axis that separates them now, advances to the last moment at which that
/// axis still does, and repeats. Main thread only.
/// </summary>
public static partial class ImpactFinder
{
    private const int MaxAxes = 20;
    private const int MaxRootIterations = 50;
    private const float Tolerance = 0.25f * LinearSlop;

    public static int ToiCalls;
    public static int ToiIters;
    public static int ToiMaxIters;
    public static int ToiRootIters;
    public static int ToiMaxRootIters;

    /// <summary>Never counted.</summary>
    public static int ToiMaxOptIters;

    public static void TimeOfImpact(ref TOIOutput output, ref TOIInput input)
    {
        ToiCalls++;

        // Large angles would leave too few digits for the root finder.
        var motion = input;
        motion.sweepA.Normalize();
        motion.sweepB.Normalize();

        output.state = Search(motion, out float time, out int axisCount);
        output.t = output.state switch
        {
            e_overlapped => 0,
            e_separated => input.tMax,
            _ => time,
        };

        ToiIters += axisCount;
        ToiMaxIters = Max(ToiMaxIters, axisCount);
    }

    private static TOIOutput.State Search(in TOIInput motion, out float time, out int axisCount)
    {
        // The shapes are to end slightly inside each other's radius, so that the contact has points there.
        float target = Max(LinearSlop, motion.proxyA.m_radius + motion.proxyB.m_radius - 3 * LinearSlop);
        var cache = ShapeDistance.ScratchCache;
        SeparationFunction separation = default;

        (time, axisCount) = (0, 0);
        while (axisCount < MaxAxes)
        {
            float distance = DistanceAt(time, motion, ref cache);
            if (distance <= 0)
                return e_overlapped;
            if (distance < target + Tolerance)
                return e_touching;

            separation.Initialize(cache, motion.proxyA, motion.sweepA, motion.proxyB, motion.sweepB, time);
            var state = AdvanceAlongAxis(separation, target, ref time, motion.tMax);
            axisCount++;
            if (state != e_unknown)
                return state;
        }

        return e_failed;
    }

    private static float DistanceAt(float time, in TOIInput motion, ref SimplexCache cache)
    {
        var input = new DistanceInput
        {
            proxyA = motion.proxyA,
            proxyB = motion.proxyB,
            transformA = motion.sweepA.TransformAt(time),
            transformB = motion.sweepB.TransformAt(time),
        };
        DistanceOutput output = default;
        ShapeDistance.Distance(ref output, ref cache, input);
        return output.distance;
    }

    /// <summary>
    /// Pulls the end time back, deepest vertex by deepest vertex, until none is past the target, and advances to it.
    /// </summary>
    /// <returns><see cref="e_unknown"/> when the search has to go on with another axis.</returns>
    private static TOIOutput.State AdvanceAlongAxis(in SeparationFunction separation, float target, ref float time, float end)
    {
        for (int i = 0; i < MaxPolygonVertices; i++)
        {
            float endGap = separation.FindMinSeparation(out int indexA, out int indexB, end);
            if (endGap > target + Tolerance)
                return e_separated;
            if (endGap > target - Tolerance)
            {
                time = end;
                break;
            }

            float startGap = separation.Evaluate(indexA, indexB, time);
            if (startGap < target - Tolerance)
                return e_failed;
            if (startGap <= target + Tolerance)
                return e_touching;

            end = FindRoot(separation, indexA, indexB, target, (time, startGap), (end, endGap)) ?? end;
        }

        return e_unknown;
    }

    /// <summary>
    /// When the two vertices are the target apart. Bisection, which is sure, alternates with the secant, which is quick.
    /// </summary>
    private static float? FindRoot(
        in SeparationFunction separation, int indexA, int indexB, float target,
        (float Time, float Gap) early, (float Time, float Gap) late)
    {
        float? root = null;
        int iterations = 0;
        for (; iterations < MaxRootIterations; iterations++)
        {
            float time = iterations % 2 == 1
                ? early.Time + (target - early.Gap) * (late.Time - early.Time) / (late.Gap - early.Gap)
                : 0.5f * (early.Time + late.Time);
            float gap = separation.Evaluate(indexA, indexB, time);
            if (Abs(gap - target) < Tolerance)
            {
                root = time;
                break;
            }

            (gap > target ? ref early : ref late) = (time, gap);
        }

        ToiRootIters += iterations;
        ToiMaxRootIters = Max(ToiMaxRootIters, iterations);
        return root;
    }
}
