namespace SkarnVale.Tool;

/// <summary>The layout of a folder of downloadable content, which docs/publishing.md explains. Every piece is optional.</summary>
internal sealed class ContentSources
{
    public ContentSources(IEnumerable<string> folders)
    {
        var tree = new SourceTree(folders);
        Versions = tree.TakeFile("version.json");
        Strings = tree.TakeFile("strings.csv");
        Tables = tree.TakeFolder("tables");
        Icons = tree.TakeFolder("icons");
        Assets = tree.TakeFolder("assets");
        SiteFiles = tree.TakeFolder("site");

        // A misplaced file would otherwise be missed only by a player.
        if (tree.Files.FirstOrDefault(file => !file.EndsWith(".md")) is { } stray)
            throw stray.Error("sources are version.json, strings.csv and what is in tables/, icons/, assets/ and site/.");
    }

    public SourceFile? Versions { get; }

    public SourceFile? Strings { get; }

    public SourceTree Tables { get; }

    public SourceTree Icons { get; }

    public SourceTree Assets { get; }

    public SourceTree SiteFiles { get; }
}
