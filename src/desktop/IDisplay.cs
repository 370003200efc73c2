using SkarnVale.Engine;

namespace SkarnVale.Desktop;

/// <summary>Where the engine's frames go, and its input comes from.</summary>
internal interface IDisplay : IDisposable
{
    /// <summary>In pixels.</summary>
    Vector2Int Size { get; }

    void RunFrame();

    void OpenPage(Uri page);
}
