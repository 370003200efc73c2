namespace SkarnVale.Engine.Assets;

/// <summary>Receives what the package manager has to say, on the main thread.</summary>
public interface IPackageLogger
{
    void Log(string message);

    void Warning(string message);

    void Error(string message);

    void Exception(Exception exception);
}
