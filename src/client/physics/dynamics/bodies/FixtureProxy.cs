using Tarquell.Physics.Collision;

namespace Tarquell.Physics.Dynamics;

/// <summary>What stands in the broad-phase for one child of a fixture's shape.</summary>
public sealed class FixtureProxy
{
    /// <summary>The box around the child's last motion.</summary>
    public AABB aabb;

    public Fixture fixture = null!;
    public int childIndex;
    public int proxyId;
}
