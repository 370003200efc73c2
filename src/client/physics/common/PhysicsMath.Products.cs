/*
 * Applies and composes the simulation's matrices, rotations and frames. Matrices are held as
 * columns, so a matrix product takes the right-hand matrix column by column through the vector
 * form, and a frame product joins the point form for the position to the rotation form for the
 * angle. The right-hand operand acts first: Mul(Mul(a, b), v) equals Mul(a, Mul(b, v)) but for
 * rounding.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tarquell.Physics.Common;

// Mul applies a matrix, rotation or transform; MulT applies its transpose, which for the last two undoes it.
public static partial class PhysicsMath
{
    public static Vector2 Mul(in Mat22 a, Vector2 v) => a.ex * v.X + a.ey * v.Y;

    public static Vector2 MulT(in Mat22 a, Vector2 v) => new(Dot(v, a.ex), Dot(v, a.ey));

    public static Mat22 Mul(in Mat22 a, in Mat22 b) => new(Mul(a, b.ex), Mul(a, b.ey));

    public static Mat22 MulT(in Mat22 a, in Mat22 b) => new(MulT(a, b.ex), MulT(a, b.ey));

    public static Vector3 Mul(in Mat33 a, Vector3 v) => a.ex * v.X + a.ey * v.Y + a.ez * v.Z;

    /// <summary>Applies the upper-left 2-by-2 block.</summary>
    public static Vector2 Mul22(in Mat33 a, Vector2 v) => Mul(a.UpperLeft, v);

    public static Rot Mul(Rot q, Rot r) => new() { s = q.s * r.c + q.c * r.s, c = q.c * r.c - q.s * r.s };

    /// <summary>
    /// The angle of r less that of q: 30 and 90 degrees give 60.
    /// </summary>
    public static Rot MulT(Rot q, Rot r) => new() { s = q.c * r.s - q.s * r.c, c = q.c * r.c + q.s * r.s };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 Mul(Rot q, Vector2 v) => new(q.c * v.X - q.s * v.Y, q.s * v.X + q.c * v.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 MulT(Rot q, Vector2 v) => new(q.c * v.X + q.s * v.Y, -q.s * v.X + q.c * v.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 Mul(in Transform2D t, Vector2 v) => Mul(t.q, v) + t.p;

    /// <summary>
    /// The offset comes off before the turn, the reverse of Mul's order. With p (1, 0) and a
    /// quarter turn, (1, 2) gives (2, 0).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 MulT(in Transform2D t, Vector2 v) => MulT(t.q, v - t.p);

    public static Transform2D Mul(in Transform2D a, in Transform2D b) => new(Mul(a, b.p), Mul(a.q, b.q));

    public static Transform2D MulT(in Transform2D a, in Transform2D b) => new(MulT(a, b.p), MulT(a.q, b.q));

    public static void MulM(ref Vector2 v, ref Mat22 m) => v = Mul(m, v);

    public static void RotateVec2(ref Vector2 v, Rot rot) => v = Mul(rot, v);
}
