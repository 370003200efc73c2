using System.Text.Json;
using SkarnVale.Engine.Assets;
using Tarquell;
using Tarquell.Localization;
using Tarquell.Resource;

namespace SkarnVale.Tool;

/// <summary>Decides what goes into each of the two resource packages, and under which location.</summary>
internal static class Packages
{
    /// <summary>The packages in the order to publish them: the assets before the code and tables that name them.</summary>
    public static PackageWriter[] Build(ContentSources sources, ModuleSet modules, KeyFolder keys)
    {
        var assets = new PackageWriter(ResPackageName.DEFAULT_PACKAGE_NAME);
        byte[] atlasDictionary = IconPacker.AddTo(assets, sources.Icons);
        foreach (var (file, content) in LooseAssets.Read(sources.Assets))
        {
            string location = ResourceController.RES_PATH + file.RelativePath;
            if (assets.Contains(location))
                throw file.Error($"an icon has taken the location \"{location}\".");
            assets.Add(location, content);
        }

        var cfgs = new PackageWriter(ResPackageName.CFGS)
            .Add(DBCfgInitTask.TableBundleLocation, TableBundle.Build(sources.Strings, sources.Tables))
            .Add(AtlasInitTask.ICON_ATLAS_F_URL, atlasDictionary);
        AddModules(cfgs, modules, keys);
        return [assets, cfgs];
    }

    private static void AddModules(PackageWriter cfgs, ModuleSet modules, KeyFolder keys)
    {
        var list = new { values = modules.Metadata.Select(module => module.Name) };
        cfgs.Add(MetadataDlls.Location, JsonSerializer.SerializeToUtf8Bytes(list));

        // A text asset is named after its location, so a module lies at the very name that it is signed under.
        foreach (var (name, bytes) in modules.Metadata.Append((ModuleSignature.CodeModule, modules.Code)))
            cfgs.Add(name, bytes).Add(ModuleSignature.LocationOf(name), keys.Sign(name, bytes));
    }
}
