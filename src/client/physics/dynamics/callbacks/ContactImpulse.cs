using Tarquell.Physics.Common;

namespace Tarquell.Physics.Dynamics;

/// <summary>The impulses that the solver applied at the first <see cref="count"/> points of a contact.</summary>
public struct ContactImpulse
{
    public FixedArray2<float> normalImpulses;
    public FixedArray2<float> tangentImpulses;
    public int count;

    /// <summary>All zero. The flag is ignored.</summary>
    public ContactImpulse(bool none)
    {
    }
}
