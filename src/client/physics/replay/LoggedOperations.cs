using System.Numerics;
using System.Text.Json;
using Tarquell.Game.World;
using Tarquell.Physics.Dynamics;

namespace Tarquell.Physics.Replay;

/// <summary>Does to a body what a line of the operation log says.</summary>
internal static class LoggedOperations
{
    /// <summary>A line that names no operation is passed over: the game logic logs other things in between.</summary>
    /// <exception cref="JsonException">The operation's record is missing or malformed.</exception>
    public static void Apply(string line, Body body)
    {
        string[] pieces = line.Split(' ', 3);
        string json = pieces.Length > 1 ? pieces[1] : "";
        switch (pieces[0])
        {
            case "SetPositionAndAngle":
                var pose = LogJson.Read<DebugSetPositionAndAngle>(json);
                Place(body, new Vector2(pose.pos_x, pose.pos_y), pose.angle);
                break;
            case "SetAngle":
                Place(body, body.GetPosition(), LogJson.Read<DebugSetAngle>(json).angle);
                break;
            case "SetLinearVelocity":
                var speeds = LogJson.Read<DebugSetLinearVelocity>(json);
                var velocity = new Vector2(speeds.v_x, speeds.v_y);
                body.SetLinearVelocity(ref velocity);
                break;
            case "SetAngularVelocity":
                body.SetAngularVelocity(LogJson.Read<DebugSetAngularVelocity>(json).w);
                break;
            case "ApplyForce":
                var push = LogJson.Read<DebugApplyForce>(json);
                Vector2 force = new(push.force_x, push.force_y), point = new(push.pos_x, push.pos_y);
                body.ApplyForce(ref force, ref point);
                break;
        }
    }

    private static void Place(Body body, Vector2 position, float angle) => body.SetTransform(ref position, angle);
}
