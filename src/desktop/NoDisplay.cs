using SkarnVale.Engine;

namespace SkarnVale.Desktop;

/// <summary>The display of a headless run: frames are run but not drawn.</summary>
internal sealed class NoDisplay(Vector2Int size) : IDisplay
{
    public Vector2Int Size => size;

    public void RunFrame() => MainLoop.RunFrame(null);

    public void OpenPage(Uri page) => EngineLog.Info($"There is no browser to open {page} in.");

    public void Dispose()
    {
    }
}
