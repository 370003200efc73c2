namespace SkarnVale.Engine;

/// <summary>
/// Content that is loaded from a package or the application, or made at run time, and shared by whoever refers to it.
/// </summary>
public abstract class Asset : EngineObject;
