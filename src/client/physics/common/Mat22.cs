using System.Numerics;

namespace Tarquell.Physics.Common;

/// <summary>A 2-by-2 matrix, stored as its columns.</summary>
public struct Mat22(Vector2 c1, Vector2 c2)
{
    public Vector2 ex = c1;
    public Vector2 ey = c2;

    public Mat22(float a11, float a12, float a21, float a22)
        : this(new Vector2(a11, a21), new Vector2(a12, a22))
    {
    }

    /// <summary>The rotation by an angle in radians.</summary>
    public Mat22(float angle)
        : this(new Rot(angle).GetXAxis(), new Rot(angle).GetYAxis())
    {
    }

    private readonly float InverseDeterminant => PhysicsMath.InverseOrZero(ex.X * ey.Y - ey.X * ex.Y);

    public static Mat22 operator +(in Mat22 a, in Mat22 b) => new(a.ex + b.ex, a.ey + b.ey);

    public void Set(Vector2 c1, Vector2 c2) => (ex, ey) = (c1, c2);

    public void SetIdentity() => Set(Vector2.UnitX, Vector2.UnitY);

    public void SetZero() => this = default;

    /// <summary>The inverse, or zero for a singular matrix.</summary>
    public readonly Mat22 GetInverse()
    {
        float scale = InverseDeterminant;
        return new Mat22(scale * new Vector2(ey.Y, -ex.Y), scale * new Vector2(-ey.X, ex.X));
    }

    /// <summary>The x that this matrix maps to b, or zero for a singular matrix.</summary>
    public readonly Vector2 Solve(Vector2 b) =>
        InverseDeterminant * new Vector2(ey.Y * b.X - ey.X * b.Y, ex.X * b.Y - ex.Y * b.X);
}
