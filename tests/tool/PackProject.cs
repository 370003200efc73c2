/*
 * Lays out a complete input for the packer: configuration, strings, a table, a prefab, a page,
 * icons and a module. The constructor writes the files and then points Options at them, after
 * which a test overwrites or adds files, calls Pack and compares snapshots of the folders. Paths
 * are relative to one temporary folder, held until Dispose. Output goes to "out" and keys to
 * "keys", neither of which the constructor creates.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using SkarnVale.Engine.Assets;
using SkarnVale.Tool;
using SkiaSharp;

namespace SkarnVale.Tests.Tool;

/// <summary>A small set of sources with one of everything, in a temporary folder, for a test to change and pack.</summary>
internal sealed class PackProject : IDisposable
{
    private readonly TempFolder _folder = new();

    public PackProject()
    {
        // The comment after the closing brace belongs to the file, so packing also shows that
        // comments are accepted. "r1" becomes the folder under out/site that receives the
        // packages.
        Write("config.json", """{ "serverPort": 7, "sdkinfo": "坦克", "targetres": "r1" } // A comment.""");
        foreach (string file in (string[])["content/build-settings.json", "content/resources/AllStringAsset.json"])
            Write(file, File.ReadAllText(Repository.PathOf(file)));
        // BYE has no Portuguese text, which lets a test see the fallback to English.
        Write("sources/strings.csv", "keyword,en,pt_br\nHELLO,Hello,Olá\nBYE,Bye,\n");
        Write("sources/tables/tank.csv", "id:int,name:string\n1,Scout\n");
        Write("sources/assets/Prefabs/Tank.json", """{ "name": "Tank" }""");
        Write("sources/site/policy_en.html", "<p>Private.</p>");
        // Size and colour differ from picture to picture, so a test can tell from them which icon
        // it got back.
        WritePicture("sources/icons/ui_main/coin.png", 8, 6, SKColors.Gold);
        WritePicture("sources/icons/ui_main/panel.png", 12, 12, SKColors.Blue);
        // Four different widths, so that two swapped sides would show.
        Write("sources/icons/ui_main/panel.sprite.json", """{ "border": [1, 2, 3, 4] }""");
        WritePicture("sources/icons/TpIcon_common/shell.png", 5, 9, SKColors.Red);
        WritePicture("sources/icons/flag.png", 7, 4, SKColors.Green);
        WriteAssembly("Game");

        Options = new PackOptions
        {
            Config = PathOf("config.json"),
            Out = PathOf("out"),
            Content = PathOf("content"),
            Sources = [PathOf("sources")],
            Module = PathOf("bin/Game.dll"),
            Keys = PathOf("keys"),
        };
    }

    /// <summary>
    /// Tests vary these through a "with" copy, which leaves later calls of Pack on the unchanged
    /// options.
    /// </summary>
    public PackOptions Options { get; }

    /// <summary>The bytes of an asset as the site has them.</summary>
    public static byte[] AssetOf(PackResult release, string package, string location) => File.ReadAllBytes(
        Path.Combine(release.ResourceFolder, PackageManifest.ReadFrom(release.ResourceFolder, package).Find(location)!.FileName));

    public string PathOf(string relativePath) => _folder.PathOf(relativePath);

    public PackResult Pack() => Packer.Pack(Options);

    /// <summary>Each file under the folder, as its relative path and the hash of its content.</summary>
    public string[] Snapshot(string folder) =>
    [
        .. Directory.GetFiles(PathOf(folder), "*", SearchOption.AllDirectories)
            .Select(file => $"{Path.GetRelativePath(PathOf(folder), file)} {PackageLayout.HashOf(File.ReadAllBytes(file))}")
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// WriteAllText puts no byte order mark in front, so a test that wants one must begin the text
    /// with it.
    /// </summary>
    public void Write(string relativePath, string text) => File.WriteAllText(Prepare(relativePath), text);

    public void WritePicture(string relativePath, int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Prepare(relativePath), png.AsSpan());
    }

    /// <summary>Writes bin/NAME.dll: an assembly without code that refers to the others named.</summary>
    public void WriteAssembly(string name, params string[] references)
    {
        var metadata = new MetadataBuilder();
        // The new GUID makes two calls with the same name give different bytes, so rewriting an
        // assembly between two packs changes the module that is packed.
        metadata.AddModule(0, metadata.GetOrAddString(name + ".dll"), metadata.GetOrAddGuid(Guid.NewGuid()), default, default);
        metadata.AddAssembly(metadata.GetOrAddString(name), new Version(1, 0), default, default, 0, AssemblyHashAlgorithm.None);
        // A reference is just a name and a version here; no file of that name has to exist.
        foreach (string reference in references)
            metadata.AddAssemblyReference(metadata.GetOrAddString(reference), new Version(1, 0), default, default, 0, default);

        var image = new BlobBuilder();
        new ManagedPEBuilder(PEHeaderBuilder.CreateLibraryHeader(), new MetadataRootBuilder(metadata), new BlobBuilder())
            .Serialize(image);
        File.WriteAllBytes(Prepare($"bin/{name}.dll"), image.ToArray());
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Writing a file does not create its folder, so the parent is made first. An existing folder
    /// is left as it is.
    /// </summary>
    private string Prepare(string relativePath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relativePath))!);
        return PathOf(relativePath);
    }
}
