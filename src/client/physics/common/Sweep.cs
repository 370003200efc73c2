using System.Numerics;

namespace Tarquell.Physics.Common;

/// <summary>
/// The motion of a centre of mass through a step: from c0 and a0, at the fraction alpha0, to c and a at its end.
/// </summary>
public struct Sweep
{
    private const float FullTurn = 2 * PhysicsSettings.Pi;

    public Vector2 localCenter;
    public Vector2 c0;
    public Vector2 c;
    public float a0;
    public float a;
    public float alpha0;

    /// <summary>The body's frame at the fraction beta of what is left of the motion.</summary>
    public readonly void GetTransform(ref Transform2D xf, float beta) => xf = TransformAt(beta);

    /// <summary>Moves the start forward to the fraction alpha of the step. The start must be short of the end.</summary>
    public void Advance(float alpha)
    {
        float beta = (alpha - alpha0) / (1 - alpha0);
        c0 = CenterAt(beta);
        a0 = AngleAt(beta);
        alpha0 = alpha;
    }

    /// <summary>Takes whole turns off both angles, so that a0 lies in the first turn.</summary>
    public void Normalize()
    {
        float turns = FullTurn * MathF.Floor(a0 / FullTurn);
        a0 -= turns;
        a -= turns;
    }

    /// <summary>Turns the local centre about the body's origin.</summary>
    public void Rotate(float angle) => localCenter = PhysicsMath.Mul(new Rot(angle), localCenter);

    internal readonly Transform2D TransformAt(float beta) => Transform2D.AroundCenter(CenterAt(beta), AngleAt(beta), localCenter);

    private readonly Vector2 CenterAt(float beta) => (1 - beta) * c0 + beta * c;

    private readonly float AngleAt(float beta) => (1 - beta) * a0 + beta * a;
}
