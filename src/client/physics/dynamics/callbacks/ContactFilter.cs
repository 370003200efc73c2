namespace Tarquell.Physics.Dynamics;

/// <summary>
/// Decides which fixtures may touch. A world has none until one is set, and then lets all touch. Main thread only.
/// </summary>
public class ContactFilter
{
    /// <summary>Fixtures of one group collide; others do when each one's mask has the other's category.</summary>
    public virtual bool ShouldCollide(Fixture fixtureA, Fixture fixtureB)
    {
        FilterData a = fixtureA.m_filter, b = fixtureB.m_filter;
        if (a.groupIndex != 0 && a.groupIndex == b.groupIndex)
            return true;

        return (a.maskBits & b.categoryBits) != 0 && (a.categoryBits & b.maskBits) != 0;
    }
}
