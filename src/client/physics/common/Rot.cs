using System.Numerics;

namespace Tarquell.Physics.Common;

/// <summary>A rotation, stored as the sine and cosine of its angle in radians.</summary>
public struct Rot(float angle)
{
    // Through double, to get the nearest float on every system: MathF's last bit is left to the system's C library.
    public float s = (float)Math.Sin(angle);
    public float c = (float)Math.Cos(angle);

    public static implicit operator Rot(float angle) => new(angle);

    public static explicit operator float(Rot rot) => rot.GetAngle();

    public void Set(float angle) => this = new Rot(angle);

    public void SetIdentity() => (s, c) = (0, 1);

    public readonly float GetAngle() => MathF.Atan2(s, c);

    public readonly Vector2 GetXAxis() => new(c, s);

    public readonly Vector2 GetYAxis() => new(-s, c);
}
