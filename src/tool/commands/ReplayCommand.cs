using System.CommandLine;
using Tarquell.Physics.Replay;

namespace SkarnVale.Tool;

/// <summary>`replay`: prints the poses that a physics operation log leads to, and nothing else.</summary>
internal sealed class ReplayCommand : Command
{
    private readonly Argument<string> _log = new("LOG") { Description = "The operation log that the game logic wrote." };

    public ReplayCommand()
        : base("replay", "Replays a physics operation log and prints the body's x, y and angle after each frame.")
    {
        Add(_log);
        SetAction(arguments =>
            ReplayHarness.Replay(arguments.GetRequiredValue(_log), arguments.InvocationConfiguration.Output.WriteLine));
    }
}
