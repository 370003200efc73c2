using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tarquell.Physics.Common;

/// <summary>The arithmetic of the simulation. Pure functions.</summary>
/// <remarks>
/// Recorded games must replay to the bit, so every rounding is spelled out here. Of <see cref="Vector2"/> the simulation uses
/// only the component-wise operators and comparisons: its Dot, Length, Normalize, Lerp, Min and Max may fuse, reorder or treat
/// NaN otherwise, depending on the processor and the runtime. For the same reason, never regroup a float expression of the
/// simulation.
/// </remarks>
public static partial class PhysicsMath
{
    private const float ShortestDirection = 1e-5f;

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The vector turned a quarter clockwise and scaled.</summary>
    public static Vector2 Cross(Vector2 a, float s) => new(s * a.Y, -s * a.X);

    /// <summary>The vector turned a quarter counter-clockwise and scaled.</summary>
    public static Vector2 Cross(float s, Vector2 a) => new(-s * a.Y, s * a.X);

    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Length(Vector2 v) => MathF.Sqrt(Dot(v, v));

    /// <summary>The unit vector along v, or zero when v is too short to have a direction.</summary>
    public static Vector2 Normalize(Vector2 v)
    {
        float length = Length(v);
        return length > ShortestDirection ? new Vector2(v.X / length, v.Y / length) : Vector2.Zero;
    }

    public static float Distance(Vector2 a, Vector2 b) => Length(a - b);

    public static float DistanceSquared(Vector2 a, Vector2 b) => Dot(a - b, a - b);

    /// <summary>The weight is that of the first vector: 1 gives a, 0 gives b.</summary>
    public static Vector2 LerpV2(Vector2 a, Vector2 b, float f) => a * f + b * (1 - f);

    public static float Abs(float a) => a > 0 ? a : -a;

    public static int Abs(int a) => a > 0 ? a : -a;

    public static Vector2 Abs(Vector2 a) => new(Abs(a.X), Abs(a.Y));

    public static Mat22 Abs(in Mat22 a) => new(Abs(a.ex), Abs(a.ey));

    /// <summary>A tie gives b. Among floats, NaN counts as below every number.</summary>
    public static T Max<T>(T a, T b)
        where T : IComparable<T> => a.CompareTo(b) > 0 ? a : b;

    /// <inheritdoc cref="Max{T}"/>
    public static T Min<T>(T a, T b)
        where T : IComparable<T> => a.CompareTo(b) < 0 ? a : b;

    /// <summary>The float form for each component, without branches.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 Max(Vector2 a, Vector2 b) =>
        Vector2.ConditionalSelect(Vector2.GreaterThan(a, b) | Vector2.IsNaN(b), a, b);

    /// <summary>Unlike the other forms this compares plainly, so a NaN on either side gives b's component.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 Min(Vector2 a, Vector2 b) => Vector2.ConditionalSelect(Vector2.LessThan(a, b), a, b);

    public static float Clamp(float a, float low, float high) => a < low ? low : a > high ? high : a;

    public static int Clamp(int a, int low, int high) => a < low ? low : a > high ? high : a;

    public static Vector2 Clamp(Vector2 a, Vector2 low, Vector2 high) => Max(low, Min(a, high));

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    public static void Swap<T>(IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    /// <summary>The lowest power of two above x, so 4 gives 8; 0 when that does not fit.</summary>
    public static uint NextPowerOfTwo(uint x) => (uint)(1UL << (32 - BitOperations.LeadingZeroCount(x)));

    public static bool IsPowerOfTwo(uint x) => BitOperations.IsPow2(x);

    public static bool IsValid(float x) => float.IsFinite(x);

    public static bool IsValid(ref Vector2 v) => IsValid(v.X) && IsValid(v.Y);

    public static void SetZero(ref Vector2 v) => v = Vector2.Zero;

    public static float Sqrt(float x) => MathF.Sqrt(x);

    public static float InvSqrt(float x) => 1 / MathF.Sqrt(x);

    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    /// <summary>Rounded before it is scaled, which <c>k * x * x</c> would not be.</summary>
    internal static float Square(float x) => x * x;

    /// <summary>The reciprocal of a determinant. A singular matrix keeps its zero, and so inverts to zero.</summary>
    internal static float InverseOrZero(float determinant) => determinant != 0 ? 1 / determinant : determinant;

    /// <summary>
    /// The mass that an impulse meets, given the velocity that a unit impulse causes; zero where nothing can move.
    /// </summary>
    internal static float EffectiveMass(float response) => response > 0 ? 1 / response : 0;
}
