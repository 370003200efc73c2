namespace SkarnVale.Engine.Native;

/// <summary>Whether the attribution service counts the traffic as a trial or as real.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}
