namespace Tarquell.Game.World;

/// <summary>The record that opens a frame in the operation log.</summary>
public struct DebugFrame(int frame)
{
    public int frame = frame;

    /// <summary>The JSON text that goes into the log.</summary>
    public override readonly string ToString() => LogJson.Write(this);
}
