namespace Tarquell.Game.World;

/// <summary>The record of "SetLinearVelocity" in the operation log.</summary>
public struct DebugSetLinearVelocity(float v_x, float v_y)
{
    public float v_x = v_x;
    public float v_y = v_y;

    /// <summary>The JSON text that goes into the log.</summary>
    public override readonly string ToString() => LogJson.Write(this);
}
