using SkarnVale.Engine.Assets;

namespace Tarquell.Resource;

/// <summary>Passes the package manager's messages to the game's log.</summary>
public sealed class ResourceLogger : IPackageLogger
{
    public void Log(string message) => EDebug.Log(message);

    public void Warning(string message) => EDebug.LogWarning(message);

    public void Error(string message) => EDebug.LogError(message);

    public void Exception(Exception exception) => EDebug.LogException(exception);
}
