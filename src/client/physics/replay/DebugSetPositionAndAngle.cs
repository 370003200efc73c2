namespace Tarquell.Game.World;

/// <summary>The record of "SetPositionAndAngle" in the operation log.</summary>
public struct DebugSetPositionAndAngle(float pos_x, float pos_y, float angle)
{
    public float pos_x = pos_x;
    public float pos_y = pos_y;
    public float angle = angle;

    /// <summary>The JSON text that goes into the log.</summary>
    public override readonly string ToString() => LogJson.Write(this);
}
