namespace SkarnVale.Engine;

/// <summary>What an asset is decoded from.</summary>
/// <param name="Assets">Supplies the assets that the file names.</param>
internal sealed record AssetFile(string Location, byte[] Bytes, IAssetResolver Assets)
{
    public ReadOnlyMemory<byte> Json => Utf8Text.WithoutMark(Bytes);

    /// <summary>Reads the file as a JSON object of the target's settings.</summary>
    /// <exception cref="TemplateException">The file is not JSON, or a setting is unknown or malformed.</exception>
    public T Populate<T>(T target)
        where T : Asset
    {
        new SettingsReader(Assets).Populate(target, SettingsReader.Parse(Location, Json), Location);
        return target;
    }
}
