using System.Numerics;

namespace Tarquell.Physics.Dynamics.Contacts;

/// <summary>A contact point as the velocity solver sees it.</summary>
public struct VelocityConstraintPoint
{
    /// <summary>From body A's centre of mass to the point.</summary>
    public Vector2 rA;

    /// <summary>From body B's centre of mass to the point.</summary>
    public Vector2 rB;

    public float normalImpulse;
    public float tangentImpulse;
    public float normalMass;
    public float tangentMass;

    /// <summary>The speed at which the bodies are to bounce apart.</summary>
    public float velocityBias;
}
