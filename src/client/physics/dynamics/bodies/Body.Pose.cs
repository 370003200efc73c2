using System.Numerics;
using Tarquell.Physics.Common;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Dynamics;

// Where it is, and the way between its coordinates and the world's.
public sealed partial class Body
{
    public Transform2D GetTransform() => m_xf;

    /// <summary>The world position of its origin.</summary>
    public Vector2 GetPosition() => m_xf.p;

    /// <summary>In radians, counting whole turns.</summary>
    public float GetAngle() => m_sweep.a;

    public Vector2 GetWorldCenter() => m_sweep.c;

    public Vector2 GetLocalCenter() => m_sweep.localCenter;

    /// <summary>Puts the body elsewhere without waking it or changing its velocities. Does nothing during a step.</summary>
    public void SetTransform(ref Vector2 position, float angle)
    {
        if (m_world.IsLocked())
            return;

        m_xf.Set(position, angle);
        m_sweep.c0 = m_sweep.c = Mul(m_xf, m_sweep.localCenter);
        m_sweep.a0 = m_sweep.a = angle;
        MoveProxiesFrom(ref m_xf);
        m_world.m_contactManager.FindNewContacts();
    }

    public Vector2 GetWorldPoint(ref Vector2 p) => Mul(m_xf, p);

    public Vector2 GetWorldVector(ref Vector2 v) => Mul(m_xf.q, v);

    public Vector2 GetLocalPoint(ref Vector2 p) => MulT(m_xf, p);

    public Vector2 GetLocalVector(ref Vector2 v) => MulT(m_xf.q, v);

    /// <summary>Puts the frame at the end of the sweep.</summary>
    internal void SynchronizeTransform() => m_xf = Transform2D.AroundCenter(m_sweep.c, m_sweep.a, m_sweep.localCenter);

    /// <summary>Stops the body at the fraction alpha of the step. The proxies stay where they are.</summary>
    internal void Advance(float alpha)
    {
        m_sweep.Advance(alpha);
        (m_sweep.c, m_sweep.a) = (m_sweep.c0, m_sweep.a0);
        SynchronizeTransform();
    }

    /// <summary>Undoes <see cref="Advance"/>.</summary>
    internal void Restore(in Sweep sweep)
    {
        m_sweep = sweep;
        SynchronizeTransform();
    }
}
