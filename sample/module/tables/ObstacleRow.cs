/*
 * Reads the obstacles table on first use and keeps the rows.
 */
using System.Numerics;
using static Tarquell.Util.TableMgr;

namespace Tarquell.HF;

/// <summary>Something that stands on the proving ground, in metres and radians.</summary>
internal sealed record ObstacleRow(string Icon, bool IsRound, Vector2 Position, Vector2 Size, float Angle)
{
    public const string Table = "obstacles";

    /// <summary>
    /// Arguments are evaluated as written, so their order must match the columns. Any shape but
    /// "circle" counts as not round; an angle of 180 becomes π.
    /// </summary>
    public static ObstacleRow[] All => field ??= Tables.Read(Table, () => new ObstacleRow(
        Icon: Read_string(),
        IsRound: Read_string() == "circle",
        Position: new Vector2(Read_float(), Read_float()),
        Size: new Vector2(Read_float(), Read_float()),
        Angle: float.DegreesToRadians(Read_float())));
}
