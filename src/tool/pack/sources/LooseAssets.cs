namespace SkarnVale.Tool;

/// <summary>Templates, scenes, materials, pictures and any other files that each become one asset.</summary>
internal static class LooseAssets
{
    /// <summary>
    /// Gives each file's packed form, emptying the tree of pictures. Of JSON only the syntax is checked, because a template may
    /// name components of the code module, which is not loaded here.
    /// </summary>
    public static List<(SourceFile File, byte[] Content)> Read(SourceTree tree)
    {
        var assets = PictureSource.TakeAll(tree).ConvertAll(picture => (picture.File, picture.ToAsset()));
        foreach (var file in tree.Files)
        {
            if (file.EndsWith(".json"))
                file.ReadJson();
            assets.Add((file, file.ReadBytes()));
        }

        return assets;
    }
}
