/*
 * Sorts the pictures by their top folder, adds the resulting sheets and single sprites to the
 * package, and returns a binary dictionary of where each name is found. Names are checked before
 * anything is added, so a clash leaves the package untouched by this class. An atlas is stored
 * under its bare folder name, a single under SinglesLocation.
 */
using SkarnVale.Engine.Assets;
using Tarquell;
using Tarquell.Localization;
using Tarquell.Tool;

namespace SkarnVale.Tool;

/// <summary>
/// Packs the icons folder: each folder in it becomes an atlas of that name, and each loose picture a single sprite.
/// </summary>
internal static class IconPacker
{
    private const string SinglesLocation = ResourceController.RES_PATH + "Icons/";

    /// <summary>Adds the icons to the package, and gives the atlas dictionary that finds them by name.</summary>
    public static byte[] AddTo(PackageWriter package, SourceTree icons)
    {
        // TakeAll removes pictures and sidecars from the tree, so whatever is left afterwards is a
        // stray.
        var byAtlas = PictureSource.TakeAll(icons).ToLookup(AtlasOf);
        if (icons.Files.FirstOrDefault() is { } stray)
            throw stray.Error("only pictures and their sidecars belong among the icons.");

        List<PictureSource> singles = [.. byAtlas[null]];
        var atlases = byAtlas.Where(atlas => atlas.Key != null).ToList();
        // The two groups are checked apart because the dictionary lists them apart: a single may
        // share its name with an atlas icon, but two atlas icons may not, even in different
        // folders.
        RequireUniqueNames(singles);
        RequireUniqueNames(atlases.SelectMany(atlas => atlas));

        foreach (var single in singles)
            package.Add(LocationOf(single), single.ToAsset());
        foreach (var atlas in atlases)
            package.Add(atlas.Key!, AtlasBuilder.Build(atlas, isAtlas: !AtlasMgr.IsSheet(atlas.Key!)));

        return WriteDictionary(atlases, singles);
    }

    /// <summary>
    /// Deeper folders count towards the top one: "ui/big/x.png" belongs to "ui", while "x.png" has
    /// no folder and gives null.
    /// </summary>
    private static string? AtlasOf(PictureSource icon) =>
        icon.File.RelativePath.Split('/') is [var folder, _, ..] ? folder : null;

    private static string LocationOf(PictureSource single) => SinglesLocation + single.File.RelativePath;

    private static void RequireUniqueNames(IEnumerable<PictureSource> icons)
    {
        Dictionary<string, SourceFile> byName = [];
        foreach (var (file, _) in icons)
        {
            if (!byName.TryAdd(file.Stem, file))
                throw file.Error($"{byName[file.Stem].Path} is already the icon \"{file.Stem}\".");
        }
    }

    /// <summary>
    /// The layout is three counted lists: atlas names, then atlas icons with the index of their
    /// atlas in the first list, then singles with their location. The same list of atlases must be
    /// walked in the same order both times, or the indices point to the wrong names.
    /// </summary>
    private static byte[] WriteDictionary(List<IGrouping<string?, PictureSource>> atlases, List<PictureSource> singles)
    {
        var dictionary = new FastBytesArray();
        dictionary.WriteInt(atlases.Count);
        foreach (var atlas in atlases)
            dictionary.WriteUTF(atlas.Key!);

        dictionary.WriteInt(atlases.Sum(atlas => atlas.Count()));
        foreach (var (index, atlas) in atlases.Index())
        {
            foreach (var icon in atlas)
            {
                dictionary.WriteUTF(icon.File.Stem);
                dictionary.WriteInt(index);
            }
        }

        dictionary.WriteInt(singles.Count);
        foreach (var single in singles)
        {
            dictionary.WriteUTF(single.File.Stem);
            dictionary.WriteUTF(LocationOf(single));
        }

        return dictionary.GetBytes()!;
    }
}
