namespace Tarquell.Game.World;

/// <summary>The record of "ApplyForce" in the operation log: a force, and the world point that it acts at.</summary>
public struct DebugApplyForce(float force_x, float force_y, float pos_x, float pos_y)
{
    public float force_x = force_x;
    public float force_y = force_y;
    public float pos_x = pos_x;
    public float pos_y = pos_y;

    /// <summary>The JSON text that goes into the log.</summary>
    public override readonly string ToString() => LogJson.Write(this);
}
