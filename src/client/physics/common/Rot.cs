using System.Numerics;

namespace Tarquell.Physics.Common;

/// <summary>A rotation, stored as the sine and cosine of its angle in radians.</summary>
public struct Rot(float angle)
{
    // Two calls, because the combined SinCos is free to round differently.
    public float s = MathF.Sin(angle);
    public float c = MathF.Cos(angle);

    public static implicit operator Rot(float angle) => new(angle);

    public static explicit operator float(Rot rot) => rot.GetAngle();

    public void Set(float angle) => this = new Rot(angle);

    public void SetIdentity() => (s, c) = (0, 1);

    public readonly float GetAngle() => MathF.Atan2(s, c);

    public readonly Vector2 GetXAxis() => new(c, s);

    public readonly Vector2 GetYAxis() => new(-s, c);
}
