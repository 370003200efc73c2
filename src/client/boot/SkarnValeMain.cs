using SkarnVale.Engine;
using SkarnVale.Engine.Assets;

namespace Tarquell;

/// <summary>The boot scene's main behaviour. Main thread only.</summary>
public sealed class SkarnValeMain : Behaviour
{
    public static PlayMode AssetPlayMode { get; internal set; }

    /// <summary>The one way to end the game; the tag says why, in the log.</summary>
    public static void Quit(string tag)
    {
        EDebug.Critical("quit game tag:" + tag);
        App.Quit();
        OSPlatform.ExitAll();
    }
}
