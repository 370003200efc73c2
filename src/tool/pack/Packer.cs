using SkarnVale.Engine.Assets;

namespace SkarnVale.Tool;

/// <summary>
/// Turns readable sources into the application package and the static site. Everything is read and checked before anything
/// is written, so a bad source leaves an earlier output as it was. Usable on any thread, without a running engine.
/// </summary>
internal static class Packer
{
    /// <exception cref="InvalidDataException">A source is at fault; the message names it.</exception>
    /// <exception cref="IOException">A file cannot be read or written.</exception>
    public static PackResult Pack(PackOptions options)
    {
        var config = new PackageConfiguration(new SourceFile(options.Config));
        var sources = new ContentSources(options.Sources);
        var modules = new ModuleSet(new SourceFile(options.Module));
        using var keys = new KeyFolder(options.Keys);
        var settings = SettingsFile.Read(options, keys);
        var versions = new VersionConfiguration(sources.Versions, config, settings.AppVersion);
        PackageWriter[] packages = Packages.Build(sources, modules, keys);

        string appFolder = Path.Combine(options.Out, "app");
        string siteFolder = Path.Combine(options.Out, "site");
        List<string> warnings = [.. config.Warnings];
        if (options.SiteOnly && SettingsFile.TrustsAnotherKey(appFolder, keys))
            warnings.Add($"{appFolder} trusts another signing key than that of {options.Keys}, and will refuse this release.");

        using var app = options.SiteOnly ? null : new AppDraft(appFolder, options.Content);
        app?.Write(settings, config.Encipher(keys.CipherKey), packages);
        var manifests = Site.Publish(siteFolder, sources.SiteFiles, versions, packages);
        app?.Commit();

        return new PackResult(appFolder, siteFolder, Path.Combine(siteFolder, versions.ResourceDirectory), manifests, warnings);
    }
}
