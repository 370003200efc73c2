using System.Numerics;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Collision;

public static partial class ImpactFinder
{
    /// <summary>The gap between two moving shapes along one axis, as a function of time.</summary>
    public struct SeparationFunction
    {
        public DistanceProxy m_proxyA;
        public DistanceProxy m_proxyB;
        public Sweep m_sweepA;
        public Sweep m_sweepB;
        public FunType m_type;

        /// <summary>The middle of the face, in its body's coordinates.</summary>
        public Vector2 m_localPoint;

        /// <summary>
        /// In world coordinates between points; a face's normal is in its body's coordinates, and turns with it.
        /// </summary>
        public Vector2 m_axis;

        /// <summary>What the axis comes from: two closest vertices, or a face of one of the shapes.</summary>
        public enum FunType
        {
            e_points,
            e_faceA,
            e_faceB,
        }

        /// <summary>Takes the axis from the closest features that a distance search at t1 left in the cache.</summary>
        /// <returns>The gap at t1.</returns>
        public float Initialize(
            in SimplexCache cache, in DistanceProxy proxyA, in Sweep sweepA, in DistanceProxy proxyB, in Sweep sweepB, float t1)
        {
            (m_proxyA, m_sweepA, m_proxyB, m_sweepB) = (proxyA, sweepA, proxyB, sweepB);
            Transform2D xfA = sweepA.TransformAt(t1), xfB = sweepB.TransformAt(t1);
            Vector2 pointA = Mul(xfA, proxyA.GetVertex(cache.indexA[0])), pointB = Mul(xfB, proxyB.GetVertex(cache.indexB[0]));

            if (cache.count == 1)
            {
                m_type = FunType.e_points;
                m_axis = Normalize(pointB - pointA);
                return Length(pointB - pointA);
            }

            m_type = cache.indexA[0] == cache.indexA[1] ? FunType.e_faceB : FunType.e_faceA;
            return m_type == FunType.e_faceB
                ? UseFace(proxyB, cache.indexB, xfB, pointA)
                : UseFace(proxyA, cache.indexA, xfA, pointB);
        }

        /// <summary>The smallest gap at t, and the vertices that have it; -1 for the shape that gives the face.</summary>
        public readonly float FindMinSeparation(out int indexA, out int indexB, float t)
        {
            Transform2D xfA = m_sweepA.TransformAt(t), xfB = m_sweepB.TransformAt(t);
            (indexA, indexB) = m_type switch
            {
                FunType.e_points => (m_proxyA.GetSupport(MulT(xfA.q, m_axis)), m_proxyB.GetSupport(MulT(xfB.q, -m_axis))),
                FunType.e_faceA => (-1, m_proxyB.GetSupport(MulT(xfB.q, -Mul(xfA.q, m_axis)))),
                FunType.e_faceB => (m_proxyA.GetSupport(MulT(xfA.q, -Mul(xfB.q, m_axis))), -1),
                _ => (-1, -1),
            };
            return Gap(indexA, indexB, xfA, xfB);
        }

        /// <summary>The gap of the given vertices at t.</summary>
        public readonly float Evaluate(int indexA, int indexB, float t) =>
            Gap(indexA, indexB, m_sweepA.TransformAt(t), m_sweepB.TransformAt(t));

        private float UseFace(in DistanceProxy proxy, byte[] ends, in Transform2D xf, Vector2 otherPoint)
        {
            Vector2 start = proxy.GetVertex(ends[0]), end = proxy.GetVertex(ends[1]);
            m_axis = Normalize(Cross(end - start, 1));
            m_localPoint = 0.5f * (start + end);

            float gap = HeightOverFace(xf, otherPoint);
            if (gap < 0)
                (m_axis, gap) = (-m_axis, -gap);
            return gap;
        }

        private readonly float Gap(int indexA, int indexB, in Transform2D xfA, in Transform2D xfB) => m_type switch
        {
            FunType.e_points => Dot(Mul(xfB, m_proxyB.GetVertex(indexB)) - Mul(xfA, m_proxyA.GetVertex(indexA)), m_axis),
            FunType.e_faceA => HeightOverFace(xfA, Mul(xfB, m_proxyB.GetVertex(indexB))),
            FunType.e_faceB => HeightOverFace(xfB, Mul(xfA, m_proxyA.GetVertex(indexA))),
            _ => 0,
        };

        private readonly float HeightOverFace(in Transform2D faceFrame, Vector2 point) =>
            Dot(point - Mul(faceFrame, m_localPoint), Mul(faceFrame.q, m_axis));
    }
}
