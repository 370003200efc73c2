using System.Numerics;
using Tarquell.Physics.Collision.Shapes;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Dynamics;

// Its mass, inertia and centre of mass.
public sealed partial class Body
{
    public float GetMass() => m_mass;

    public float GetInvMass() => m_invMass;

    /// <summary>The rotational inertia about the body's origin.</summary>
    public float GetInertia() => m_I + m_mass * Dot(m_sweep.localCenter, m_sweep.localCenter);

    /// <summary>The inverse of the inertia about the centre of mass.</summary>
    public float GetInvI() => m_invI;

    public bool IsFixedRotation() => Has(BodyFlag.e_fixedRotationFlag);

    public void SetFixedRotation(bool flag)
    {
        SetFlag(BodyFlag.e_fixedRotationFlag, flag);
        ResetMassData();
    }

    public void GetMassData(ref MassData data) =>
        data = new MassData { mass = m_mass, center = m_sweep.localCenter, I = GetInertia() };

    /// <summary>
    /// Overrides what the fixtures give, until the next reset. Does nothing during a step or unless the body is dynamic.
    /// </summary>
    public void SetMassData(ref MassData massData)
    {
        if (!m_world.IsLocked() && IsDynamic)
            Adopt(massData);
    }

    /// <summary>
    /// Takes the mass properties from the fixtures. A dynamic body whose fixtures weigh nothing gets the mass 1.
    /// </summary>
    public void ResetMassData()
    {
        if (IsDynamic)
        {
            Adopt(SumFixtures());
            return;
        }

        m_mass = m_invMass = m_I = m_invI = 0;
        m_sweep.localCenter = Vector2.Zero;
        m_sweep.c0 = m_sweep.c = m_xf.p;
        m_sweep.a0 = m_sweep.a;
    }

    private MassData SumFixtures()
    {
        MassData total = default, piece = default;
        var moment = Vector2.Zero;
        for (var fixture = m_fixtureList; fixture != null; fixture = fixture.m_next)
        {
            if (fixture.m_density == 0)
                continue;

            fixture.GetMassData(ref piece);
            total.mass += piece.mass;
            total.I += piece.I;
            moment += piece.mass * piece.center;
        }

        if (total.mass > 0)
            total.center = moment * (1 / total.mass);
        return total;
    }

    private void Adopt(in MassData data)
    {
        m_mass = data.mass > 0 ? data.mass : 1;
        m_invMass = 1 / m_mass;

        bool turns = data.I > 0 && !IsFixedRotation();
        m_I = turns ? data.I - m_mass * Dot(data.center, data.center) : 0;
        m_invI = turns ? 1 / m_I : 0;

        // The stored velocity is the centre's, so the new centre gets that of its own place on the spinning body.
        var oldCenter = m_sweep.c;
        m_sweep.localCenter = data.center;
        m_sweep.c0 = m_sweep.c = Mul(m_xf, data.center);
        m_linearVelocity += Cross(m_angularVelocity, m_sweep.c - oldCenter);
    }
}
