namespace SkarnVale.Engine;

/// <summary>
/// The base of assets that are plain data. The file is a JSON object that sets the members as a template sets a component's,
/// so a member of an asset type is given as that asset's location. Main thread only.
/// </summary>
public abstract class DataAsset : Asset
{
    internal static DataAsset Decode(Type type, AssetFile file)
    {
        if (type.IsAbstract)
            throw new InvalidDataException($"{file.Location} cannot be loaded as the abstract {type.Name}.");

        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        file.Populate(asset);
        return asset;
    }
}
