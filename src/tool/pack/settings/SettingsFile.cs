using Tarquell;

namespace SkarnVale.Tool;

/// <summary>Reads the build settings and completes them with the keys that are kept out of the repository.</summary>
internal static class SettingsFile
{
    public static BuildSettings Read(PackOptions options, KeyFolder keys)
    {
        var file = new SourceFile(options.Settings ?? Path.Combine(options.Content, BuildSettings.FileName));
        var settings = BuildSettings.Parse(file.Path, file.ReadBytes());
        if (!VersionConfiguration.IsVersion(settings.AppVersion))
            throw file.Error("\"appVersion\" must be a dotted number, such as 4.8.0.");
        if ((settings.CipherKey ?? keys.CipherKey) != keys.CipherKey
            || (settings.SigningPublicKey ?? keys.PublicKey) != keys.PublicKey)
        {
            throw file.Error($"it holds other keys than {options.Keys}, which is where the keys are taken from.");
        }

        return settings with { CipherKey = keys.CipherKey, SigningPublicKey = keys.PublicKey };
    }

    /// <summary>Whether the folder is an application package that would refuse what these keys sign.</summary>
    public static bool TrustsAnotherKey(string appFolder, KeyFolder keys) =>
        File.Exists(Path.Combine(appFolder, BuildSettings.FileName))
        && BuildSettings.Read(appFolder).SigningPublicKey != keys.PublicKey;
}
