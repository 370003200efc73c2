using System.Numerics;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Common;

/// <summary>A 3-by-3 matrix, stored as its columns. Solving or inverting a singular one gives zero.</summary>
public struct Mat33(Vector3 c1, Vector3 c2, Vector3 c3)
{
    public Vector3 ex = c1;
    public Vector3 ey = c2;
    public Vector3 ez = c3;

    internal readonly Mat22 UpperLeft => new(ex.X, ey.X, ex.Y, ey.Y);

    private readonly float InverseDeterminant => InverseOrZero(Dot(ex, Cross(ey, ez)));

    public void SetZero() => this = default;

    public readonly Vector3 Solve33(Vector3 b) =>
        InverseDeterminant * new Vector3(Dot(b, Cross(ey, ez)), Dot(ex, Cross(b, ez)), Dot(ex, Cross(ey, b)));

    /// <summary>Solves with the upper-left 2-by-2 block.</summary>
    public readonly Vector2 Solve22(Vector2 b) => UpperLeft.Solve(b);

    /// <summary>The inverse of the upper-left 2-by-2 block, with zeroes around it.</summary>
    public readonly void GetInverse22(ref Mat33 M)
    {
        var inverse = UpperLeft.GetInverse();
        M = new Mat33(new Vector3(inverse.ex, 0), new Vector3(inverse.ey, 0), Vector3.Zero);
    }

    /// <summary>The inverse of a symmetric matrix.</summary>
    public readonly void GetSymInverse33(ref Mat33 M)
    {
        float scale = InverseDeterminant;
        float a11 = ex.X, a12 = ey.X, a13 = ez.X, a22 = ey.Y, a23 = ez.Y, a33 = ez.Z;

        M.ex = scale * new Vector3(a22 * a33 - a23 * a23, a13 * a23 - a12 * a33, a12 * a23 - a13 * a22);
        M.ey = new Vector3(M.ex.Y, scale * (a11 * a33 - a13 * a13), scale * (a13 * a12 - a11 * a23));
        M.ez = new Vector3(M.ex.Z, M.ey.Z, scale * (a11 * a22 - a12 * a12));
    }
}
