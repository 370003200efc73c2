using Tarquell.Physics.Dynamics.Joints;

namespace Tarquell.Physics.Dynamics;

/// <summary>Hears of the joints and fixtures that are about to go with a destroyed body. Main thread only.</summary>
public abstract class DestructionListener
{
    public abstract void SayGoodbye(Joint joint);

    public abstract void SayGoodbye(Fixture fixture);
}
