namespace SkarnVale.Engine.Native;

/// <summary>
/// A mobile attribution SDK, which tells what brought a player in. Called, and calling back, on the main thread.
/// </summary>
public interface IAttributionSdk
{
    void Start(AttributionSetup setup);

    void Track(AttributionEvent tracked);

    /// <summary>Sets a value that the service passes on to the game's servers with every later event.</summary>
    void SetCallbackParameter(string key, string value);
}
