using Tarquell.Physics.Common;

namespace Tarquell.Physics.Collision;

/// <summary>Two moving shapes, for <see cref="ImpactFinder.TimeOfImpact"/>.</summary>
public struct TOIInput
{
    public DistanceProxy proxyA;
    public DistanceProxy proxyB;
    public Sweep sweepA;
    public Sweep sweepB;

    /// <summary>The fraction of the sweeps to search, at most 1.</summary>
    public float tMax;
}
