using Tarquell.Physics.Common;

namespace Tarquell.Physics.Collision;

/// <summary>Two placed shapes, for <see cref="ShapeDistance.Distance"/>.</summary>
public struct DistanceInput
{
    public DistanceProxy proxyA;
    public DistanceProxy proxyB;
    public Transform2D transformA;
    public Transform2D transformB;

    /// <summary>Measures between the surfaces; otherwise between the hulls of the bare vertices.</summary>
    public bool useRadii;
}
