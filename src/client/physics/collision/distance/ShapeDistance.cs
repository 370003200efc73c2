using System.Numerics;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Collision;

/// <summary>
/// The distance between two convex shapes, by the GJK algorithm: a simplex of differences between their vertices closes in on
/// the origin. Main thread only, as its scratch space is static.
/// </summary>
public static partial class ShapeDistance
{
    private const int MaxIterations = 20;

    public static int GjkCalls;
    public static int GjkIters;
    public static int GjkMaxIters;

    private static readonly int[] s_saveA = new int[3];
    private static readonly int[] s_savaB = new int[3];
    private static readonly Simplex s_simplex = new();
    private static readonly SimplexCache s_cache = new(none: true);

    /// <summary>An empty cache on shared arrays, good until the next one is taken.</summary>
    internal static SimplexCache ScratchCache => s_cache;

    public static void Distance(ref DistanceOutput output, ref SimplexCache cache, in DistanceInput input)
    {
        GjkCalls++;

        // A search that runs out of iterations reads an unsolved weight, which must not be one left by another search.
        var simplex = s_simplex;
        simplex.m_vertices.AsSpan().Clear();
        simplex.ReadCache(cache, input.proxyA, input.transformA, input.proxyB, input.transformB);

        output.iterations = CloseIn(ref simplex, input);
        GjkIters += output.iterations;
        GjkMaxIters = Math.Max(GjkMaxIters, output.iterations);

        simplex.GetWitnessPoints(out output.pointA, out output.pointB);
        output.distance = PhysicsMath.Distance(output.pointA, output.pointB);
        simplex.WriteCache(ref cache);

        if (input.useRadii)
            MoveToSurfaces(ref output, input.proxyA.m_radius, input.proxyB.m_radius);
    }

    /// <returns>How many support points it took.</returns>
    private static int CloseIn(ref Simplex simplex, in DistanceInput input)
    {
        int iterations = 0;
        while (iterations < MaxIterations)
        {
            int savedCount = SaveIndices(simplex);
            if (simplex.m_count == 2)
                simplex.Solve2();
            else if (simplex.m_count == 3)
                simplex.Solve3();

            bool enclosesOrigin = simplex.m_count == 3;
            if (enclosesOrigin)
                break;

            ref var vertex = ref simplex.m_vertices[simplex.m_count];
            PlaceAtSupport(ref vertex, simplex.GetSearchDirection(), input);
            iterations++;
            if (WasSaved(vertex, savedCount))
                break;

            simplex.m_count++;
        }

        return iterations;
    }

    private static void PlaceAtSupport(ref SimplexVertex vertex, Vector2 direction, in DistanceInput input)
    {
        vertex.indexA = input.proxyA.GetSupport(MulT(input.transformA.q, -direction));
        vertex.indexB = input.proxyB.GetSupport(MulT(input.transformB.q, direction));
        vertex.Locate(input.proxyA, input.transformA, input.proxyB, input.transformB);
    }

    private static int SaveIndices(in Simplex simplex)
    {
        for (int i = 0; i < simplex.m_count; i++)
            (s_saveA[i], s_savaB[i]) = (simplex.m_vertices[i].indexA, simplex.m_vertices[i].indexB);
        return simplex.m_count;
    }

    // Meeting a vertex again means that nothing is closer.
    private static bool WasSaved(in SimplexVertex vertex, int savedCount)
    {
        for (int i = 0; i < savedCount; i++)
        {
            if (vertex.indexA == s_saveA[i] && vertex.indexB == s_savaB[i])
                return true;
        }

        return false;
    }

    private static void MoveToSurfaces(ref DistanceOutput output, float radiusA, float radiusB)
    {
        if (output.distance > radiusA + radiusB && output.distance > PhysicsSettings.Epsilon)
        {
            var normal = Normalize(output.pointB - output.pointA);
            output.distance -= radiusA + radiusB;
            output.pointA += radiusA * normal;
            output.pointB -= radiusB * normal;
        }
        else
        {
            output.pointA = output.pointB = 0.5f * (output.pointA + output.pointB);
            output.distance = 0;
        }
    }
}
