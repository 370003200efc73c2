namespace SkarnVale.Engine;

/// <summary>Supplies the assets that a template or data file names, from wherever that file itself came from.</summary>
public interface IAssetResolver
{
    /// <summary>The asset of that type at the location, or null when there is none.</summary>
    Asset? Resolve(Type type, string location);
}
