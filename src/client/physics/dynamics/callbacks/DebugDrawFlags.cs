namespace Tarquell.Physics.Dynamics;

/// <summary>What <see cref="PhysicsWorld.DrawDebugData"/> draws.</summary>
[Flags]
public enum DebugDrawFlags
{
    None = 0,

    /// <summary>The shapes of all bodies but the dynamic ones that are awake.</summary>
    e_shapeBit = 1,
    e_jointBit = 2,
    e_aabbBit = 4,

    /// <summary>Draws nothing.</summary>
    e_pairBit = 8,
    e_centerOfMassBit = 16,
}
