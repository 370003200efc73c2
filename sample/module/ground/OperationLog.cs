using System.Numerics;
using System.Text;
using SkarnVale.Engine;
using Tarquell.Game.World;
using Tarquell.Physics.Dynamics;
using Tarquell.Util;

namespace Tarquell.HF;

/// <summary>What was done to the tank, step by step, for `skarnvale-tool replay`. Main thread only.</summary>
internal sealed class OperationLog
{
    private readonly StringBuilder _lines = new();
    private int _frame;

    /// <summary>Notes a step that is about to be taken.</summary>
    public void Add(Body tank, Vector2 force, float spin)
    {
        var (position, velocity) = (tank.GetPosition(), tank.GetLinearVelocity());
        AddLine($"DoUpdate frame:{new DebugFrame(++_frame)}");

        // The replay starts at rest in an empty world, so it is told where the tank was, and where an obstacle has left it.
        if (_frame == 1 || tank.GetContactList() != null)
        {
            AddLine($"SetPositionAndAngle {new DebugSetPositionAndAngle(position.X, position.Y, tank.GetAngle())}");
            AddLine($"SetLinearVelocity {new DebugSetLinearVelocity(velocity.X, velocity.Y)}");
        }

        AddLine($"ApplyForce {new DebugApplyForce(force.X, force.Y, position.X, position.Y)}");
        AddLine($"SetAngularVelocity {new DebugSetAngularVelocity(spin)}");
    }

    /// <summary>Writes it to the data folder, in place of the last one.</summary>
    public bool Save()
    {
        string path = Path.Combine(App.DataPath, "physics.log");
        bool saved = Utils.WriteTxt(_lines.ToString(), path);
        EDebug.Log($"Operation log {(saved ? "written" : "not written")}: {path}");
        return saved;
    }

    private void AddLine(string line) => _lines.Append(line).Append("\r\n");
}
