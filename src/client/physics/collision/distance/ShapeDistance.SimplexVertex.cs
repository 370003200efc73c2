using System.Numerics;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Collision;

public static partial class ShapeDistance
{
    /// <summary>A vertex of each shape in world coordinates, and their difference w.</summary>
    public struct SimplexVertex
    {
        public Vector2 wA;
        public Vector2 wB;
        public Vector2 w;

        /// <summary>Its weight in the simplex's closest point to the origin.</summary>
        public float a;

        public int indexA;
        public int indexB;

        internal void Locate(in DistanceProxy proxyA, in Transform2D xfA, in DistanceProxy proxyB, in Transform2D xfB)
        {
            wA = PhysicsMath.Mul(xfA, proxyA.GetVertex(indexA));
            wB = PhysicsMath.Mul(xfB, proxyB.GetVertex(indexB));
            w = wB - wA;
        }
    }
}
