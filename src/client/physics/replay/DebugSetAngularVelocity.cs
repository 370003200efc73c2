namespace Tarquell.Game.World;

/// <summary>The record of "SetAngularVelocity" in the operation log.</summary>
public struct DebugSetAngularVelocity(float w)
{
    public float w = w;

    /// <summary>The JSON text that goes into the log.</summary>
    public override readonly string ToString() => LogJson.Write(this);
}
