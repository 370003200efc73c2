namespace SkarnVale.Engine.Assets;

/// <summary>Where an asset package gets its files from.</summary>
public enum PlayMode
{
    EditorSimulation,
    Offline,
    Host,
    Web,
}
