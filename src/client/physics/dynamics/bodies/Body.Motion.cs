/*
 * Holds the two ways to push a body: forces and torques add up in m_force and m_torque until
 * ClearForces, while impulses change the velocities at once. Both pass through WakeIfDynamic,
 * which wakes the body and tells the caller whether to go on. The linear velocity is that of the
 * centre of mass, so points are measured from m_sweep.c.
 */
using System.Numerics;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Dynamics;

// Its velocities and what changes them. Forces and impulses act on dynamic bodies only, and wake them.
public sealed partial class Body
{
    /// <summary>The velocity of the centre of mass.</summary>
    public Vector2 GetLinearVelocity() => m_linearVelocity;

    /// <summary>Any velocity but zero wakes the body. A static body ignores it.</summary>
    public void SetLinearVelocity(ref Vector2 v)
    {
        if (IsStatic)
            return;

        // A sleeping body given zero stays asleep.
        if (Dot(v, v) > 0)
            SetAwake(true);
        m_linearVelocity = v;
    }

    public float GetAngularVelocity() => m_angularVelocity;

    /// <inheritdoc cref="SetLinearVelocity"/>
    public void SetAngularVelocity(float w)
    {
        if (IsStatic)
            return;

        if (w * w > 0)
            SetAwake(true);
        m_angularVelocity = w;
    }

    /// <summary>
    /// At the centre of mass the spin adds nothing, and the result is the linear velocity alone.
    /// </summary>
    public Vector2 GetLinearVelocityFromWorldPoint(ref Vector2 p) => m_linearVelocity + Cross(m_angularVelocity, p - m_sweep.c);

    public Vector2 GetLinearVelocityFromLocalPoint(ref Vector2 p)
    {
        var worldPoint = GetWorldPoint(ref p);
        return GetLinearVelocityFromWorldPoint(ref worldPoint);
    }

    public Vector2 GetForce() => m_force;

    public float GetTorque() => m_torque;

    /// <summary>Both in world coordinates.</summary>
    public void ApplyForce(ref Vector2 force, ref Vector2 point)
    {
        ApplyForceToCenter(force);
        // A force of (0, 3) applied 2 to the right of the centre adds a torque of 2 * 3 = 6.
        ApplyTorque(Cross(point - m_sweep.c, force));
    }

    public void ApplyForceToCenter(Vector2 force)
    {
        if (WakeIfDynamic())
            m_force += force;
    }

    public void ApplyTorque(float torque)
    {
        if (WakeIfDynamic())
            m_torque += torque;
    }

    /// <summary>Both in world coordinates.</summary>
    public void ApplyLinearImpulse(ref Vector2 impulse, ref Vector2 point)
    {
        // With mass 2, an impulse of (4, 0) adds (2, 0) to the velocity.
        if (WakeIfDynamic())
            m_linearVelocity += m_invMass * impulse;
        ApplyAngularImpulse(Cross(point - m_sweep.c, impulse));
    }

    public void ApplyAngularImpulse(float impulse)
    {
        // Under fixed rotation m_invI is 0, so the body wakes but its spin does not change.
        if (WakeIfDynamic())
            m_angularVelocity += m_invI * impulse;
    }

    public float GetLinearDamping() => m_linearDamping;

    public void SetLinearDamping(float linearDamping) => m_linearDamping = linearDamping;

    public float GetAngularDamping() => m_angularDamping;

    public void SetAngularDamping(float angularDamping) => m_angularDamping = angularDamping;

    public float GetGravityScale() => m_gravityScale;

    /// <summary>
    /// Does not wake the body.
    /// </summary>
    public void SetGravityScale(float scale) => m_gravityScale = scale;

    internal void ClearForces() => (m_force, m_torque) = (Vector2.Zero, 0);

    /// <summary>
    /// Used when the body falls asleep or turns static.
    /// </summary>
    private void Halt() => (m_linearVelocity, m_angularVelocity) = (Vector2.Zero, 0);

    private bool WakeIfDynamic()
    {
        if (IsDynamic)
            SetAwake(true);
        return IsDynamic;
    }
}
