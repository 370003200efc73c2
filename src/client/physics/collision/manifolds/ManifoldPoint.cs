using System.Numerics;

namespace Tarquell.Physics.Collision;

/// <summary>A contact point, with the impulses that the solver ended on and starts the next step from.</summary>
public struct ManifoldPoint
{
    /// <summary>On the shape that does not give the face (circle B, between circles), in its body's coordinates.</summary>
    public Vector2 localPoint;

    public float normalImpulse;
    public float tangentImpulse;
    public ContactID id;

    public readonly ManifoldPoint Clone() => this;
}
