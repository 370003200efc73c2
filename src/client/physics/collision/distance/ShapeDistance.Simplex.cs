/*
 * Narrows down, for the GJK search, which vertex differences of two shapes lie nearest the origin.
 * ShapeDistance.Distance fills the simplex through ReadCache; CloseIn then solves it, asks for a
 * search direction, writes a candidate into the slot after the last vertex and raises the count.
 * That repeats until a triangle encloses the origin, a candidate turns up again or the iterations
 * run out. Solving a segment or triangle drops the vertices that do not matter and weights the
 * rest. GetWitnessPoints turns those weights into points on the shapes, and WriteCache keeps the
 * indices for the next search.
 */
using System.Numerics;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Collision;

public static partial class ShapeDistance
{
    /// <summary>A point, segment or triangle of differences between the two shapes' vertices.</summary>
    public struct Simplex()
    {
        /// <summary>
        /// Copies of the struct share this array but have their own count, so a search on one copy
        /// overwrites the vertices of the others.
        /// </summary>
        public SimplexVertex[] m_vertices = new SimplexVertex[3];
        public int m_count;

        public readonly SimplexVertex m_v1 { get => m_vertices[0]; set => m_vertices[0] = value; }

        public readonly SimplexVertex m_v2 { get => m_vertices[1]; set => m_vertices[1] = value; }

        public readonly SimplexVertex m_v3 { get => m_vertices[2]; set => m_vertices[2] = value; }

        /// <summary>
        /// Starts from the cached vertices or, if the shapes have moved too much for those, from the first of each.
        /// </summary>
        public void ReadCache(
            in SimplexCache cache,
            in DistanceProxy proxyA, in Transform2D transformA, in DistanceProxy proxyB, in Transform2D transformB)
        {
            m_count = cache.count;
            for (int i = 0; i < m_count; i++)
            {
                m_vertices[i] = new SimplexVertex { indexA = cache.indexA[i], indexB = cache.indexB[i] };
                m_vertices[i].Locate(proxyA, transformA, proxyB, transformB);
            }

            // A single vertex has no length or area to compare, so it is reused however far the
            // shapes have moved.
            if (m_count == 0 || (m_count > 1 && HasChangedMuchFrom(cache.metric)))
            {
                m_count = 1;
                // Clearing sets both indices to 0, which Locate then reads.
                m_vertices[0] = default;
                m_vertices[0].Locate(proxyA, transformA, proxyB, transformB);
            }
        }

        public readonly void WriteCache(ref SimplexCache cache)
        {
            cache.metric = GetMetric();
            cache.count = (ushort)m_count;
            // Indices are narrowed to bytes, so a vertex index has to stay below 256.
            for (int i = 0; i < m_count; i++)
                (cache.indexA[i], cache.indexB[i]) = ((byte)m_vertices[i].indexA, (byte)m_vertices[i].indexB);
        }

        /// <summary>
        /// For a triangle this is twice the signed area: (0,0), (2,0), (0,2) gives 4, and the
        /// reverse order gives -4.
        /// </summary>
        public readonly float GetMetric() => m_count switch
        {
            2 => Length(m_v2.w - m_v1.w),
            3 => Cross(m_v2.w - m_v1.w, m_v3.w - m_v1.w),
            _ => 0,
        };

        public readonly Vector2 GetClosestPoint() => m_count switch
        {
            1 => m_v1.w,
            2 => m_v1.a * m_v1.w + m_v2.a * m_v2.w,
            _ => Vector2.Zero,
        };

        /// <summary>Reduces a segment to the piece of it that is closest to the origin.</summary>
        public void Solve2()
        {
            // With w1 = (-1,1) and w2 = (3,1) the weights are 12 and 4, so the vertices get 0.75
            // and 0.25 and the closest point is (0,1).
            var edge = new Edge(m_v1.w, m_v2.w);
            if (edge.EndWeight <= 0)
                KeepVertex(0);
            else if (edge.StartWeight <= 0)
                KeepVertex(1);
            else
                KeepEdge(0, edge.StartWeight, 1, edge.EndWeight);
        }

        /// <summary>
        /// Reduces a triangle to its corner or edge closest to the origin; it stays whole if the origin is inside.
        /// </summary>
        public void Solve3()
        {
            Vector2 w1 = m_v1.w, w2 = m_v2.w, w3 = m_v3.w;
            Edge e12 = new(w1, w2), e13 = new(w1, w3), e23 = new(w2, w3);
            float winding = Cross(w2 - w1, w3 - w1);
            // Multiplying by the winding makes the signs independent of vertex order. A weight of
            // 0 or less means that the origin is not on that vertex's side of the opposite edge.
            float weight1 = winding * Cross(w2, w3), weight2 = winding * Cross(w3, w1), weight3 = winding * Cross(w1, w2);

            if (e12.EndWeight <= 0 && e13.EndWeight <= 0)
                KeepVertex(0);
            else if (e12.IsAbreastOfOrigin && weight3 <= 0)
                KeepEdge(0, e12.StartWeight, 1, e12.EndWeight);
            else if (e13.IsAbreastOfOrigin && weight2 <= 0)
                KeepEdge(0, e13.StartWeight, 2, e13.EndWeight);
            else if (e12.StartWeight <= 0 && e23.EndWeight <= 0)
                KeepVertex(1);
            else if (e13.StartWeight <= 0 && e23.StartWeight <= 0)
                KeepVertex(2);
            else if (e23.IsAbreastOfOrigin && weight1 <= 0)
                KeepEdge(2, e23.EndWeight, 1, e23.StartWeight);
            else
                KeepTriangle(weight1, weight2, weight3);
        }

        /// <summary>From a point or segment towards the origin; not of unit length.</summary>
        internal readonly Vector2 GetSearchDirection()
        {
            if (m_count == 1)
                return -m_v1.w;

            // The perpendicular of the edge is used, not the negated closest point, which would
            // shrink to nothing as the origin nears the segment.
            var edge = m_v2.w - m_v1.w;
            return Cross(edge, -m_v1.w) > 0 ? Cross(1, edge) : Cross(edge, 1);
        }

        /// <summary>The closest point on each shape.</summary>
        internal readonly void GetWitnessPoints(out Vector2 pointA, out Vector2 pointB)
        {
            // In a solved triangle the weighted differences cancel out, so both shapes share one
            // point and the distance becomes 0.
            if (m_count == 1)
                (pointA, pointB) = (m_v1.wA, m_v1.wB);
            else if (m_count == 2)
                (pointA, pointB) = (m_v1.a * m_v1.wA + m_v2.a * m_v2.wA, m_v1.a * m_v1.wB + m_v2.a * m_v2.wB);
            else
                pointA = pointB = m_v1.a * m_v1.wA + m_v2.a * m_v2.wA + m_v3.a * m_v3.wA;
        }

        private readonly bool HasChangedMuchFrom(float oldMetric)
        {
            // An old metric of 4 accepts 2 to 8. A triangle with negative area falls below Epsilon
            // and is restarted.
            float metric = GetMetric();
            return metric < 0.5f * oldMetric || metric > 2 * oldMetric || metric < PhysicsSettings.Epsilon;
        }

        private void KeepVertex(int index)
        {
            m_vertices[index].a = 1;
            m_v1 = m_vertices[index];
            m_count = 1;
        }

        /// <summary>
        /// Solve3 may pass 2 and 1: the third vertex then moves to slot 0 while the second stays in
        /// slot 1.
        /// </summary>
        private void KeepEdge(int first, float firstWeight, int second, float secondWeight)
        {
            // Callers pass only positive weights, so the sum cannot be zero.
            m_vertices[first].a = firstWeight / (firstWeight + secondWeight);
            m_vertices[second].a = secondWeight / (firstWeight + secondWeight);
            (m_v1, m_v2) = (m_vertices[first], m_vertices[second]);
            m_count = 2;
        }

        private void KeepTriangle(float weight1, float weight2, float weight3)
        {
            // The corners (-1,-1), (3,-1), (-1,3) weigh 128, 64 and 64, which become 0.5, 0.25 and
            // 0.25.
            float total = weight1 + weight2 + weight3;
            (m_vertices[0].a, m_vertices[1].a, m_vertices[2].a) = (weight1 / total, weight2 / total, weight3 / total);
            m_count = 3;
        }

        /// <summary>The origin's projection on the line through two vertices, as unscaled weights of the two.</summary>
        private readonly struct Edge(Vector2 start, Vector2 end)
        {
            /// <summary>
            /// Falls to 0 as the projection reaches the other end; the two weights add up to the
            /// squared edge length.
            /// </summary>
            public float StartWeight { get; } = Dot(end, end - start);

            public float EndWeight { get; } = -Dot(start, end - start);

            public bool IsAbreastOfOrigin => StartWeight > 0 && EndWeight > 0;
        }
    }
}
