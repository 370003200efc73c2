using System.Numerics;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Dynamics.Joints;

/// <summary>One side of a pulley, at its body's present pose.</summary>
internal readonly struct RopeEnd
{
    private readonly Body _body;
    private readonly Vector2 _arm;

    public RopeEnd(Body body, Vector2 localAnchor, Vector2 groundAnchor)
    {
        _body = body;
        _arm = Mul(body.m_xf.q, localAnchor - body.m_sweep.localCenter);

        var rope = body.m_sweep.c + _arm - groundAnchor;
        Direction = Length(rope) > PhysicsSettings.LinearSlop ? Normalize(rope) : Vector2.Zero;
    }

    /// <summary>From the fixed point to the body; zero when they are too close to tell.</summary>
    public Vector2 Direction { get; }

    /// <summary>The speed along the rope that a unit pull causes.</summary>
    public float Response => _body.m_invMass + _body.m_invI * Cross(_arm, Direction) * Cross(_arm, Direction);

    public float SpeedAlong(Vector2 direction) => Dot(_body.m_linearVelocity + Cross(_body.m_angularVelocity, _arm), direction);

    /// <summary>Changes the body's velocities by an impulse against the direction.</summary>
    public void Pull(Vector2 direction, float impulse)
    {
        _body.m_linearVelocity -= _body.m_invMass * impulse * direction;
        _body.m_angularVelocity -= _body.m_invI * impulse * Cross(_arm, direction);
    }

    /// <summary>Moves the body towards the fixed point as far as that impulse would in a second.</summary>
    public void Shift(float impulse)
    {
        _body.m_sweep.c -= _body.m_invMass * impulse * Direction;
        _body.m_sweep.a -= _body.m_invI * impulse * Cross(_arm, Direction);
        _body.SynchronizeTransform();
    }
}
