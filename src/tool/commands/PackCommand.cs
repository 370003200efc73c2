/*
 * Turns the command line into PackOptions, has Packer do the work, and prints what came of it. The
 * options are fields because the constructor registers them and Run later looks up their values by
 * the same objects. Run catches nothing: an exception about a bad file passes through to
 * CommandLine, which turns it into one line and an exit code.
 */
using System.CommandLine;

namespace SkarnVale.Tool;

/// <summary>`pack`: writes the application package and the site, and says what it published.</summary>
internal sealed class PackCommand : Command
{
    private readonly Option<string> _config = PathOption("--config", "FILE", "The package configuration, as plain JSON.");
    private readonly Option<string> _out = PathOption("--out", "DIR", "Receives the application in app/ and the site in site/.");

    private readonly Option<string> _content =
        PathOption("--content", "DIR", "The application's build-settings.json and resources/.", PackOptions.DefaultContent);

    private readonly Option<string> _module =
        PathOption("--module", "FILE", "The compiled code module, with what it depends on beside it.", PackOptions.DefaultModule);

    private readonly Option<string> _keys =
        PathOption("--keys", "DIR", "The cipher key and the signing key; missing ones are made.", PackOptions.DefaultKeys);

    /// <summary>
    /// It has no default and is not required, so its value is null when it is left out.
    /// </summary>
    private readonly Option<string> _settings = new("--settings")
    {
        Description = "Build settings to use in place of the content folder's.",
        HelpName = "FILE",
    };

    /// <summary>
    /// The default applies only when the option is absent; folders that are named replace it rather
    /// than add to it. Their order matters, since later ones win.
    /// </summary>
    private readonly Option<string[]> _sources = new("--sources")
    {
        Description = "The downloadable content. Repeat it to lay a later folder's files over an earlier one's.",
        HelpName = "DIR",
        DefaultValueFactory = _ => [PackOptions.DefaultSources],
    };

    private readonly Option<bool> _siteOnly = new("--site-only")
    {
        Description = "Publishes to the site alone, so that the application packed earlier updates itself.",
    };

    public PackCommand()
        : base("pack", "Packs the application and publishes its content to a static site. Run it from the repository's root.")
    {
        // An option missing from this list would be rejected on the command line as unknown.
        foreach (var option in (Option[])[_config, _out, _content, _settings, _sources, _module, _keys, _siteOnly])
            Add(option);
        SetAction(Run);
    }

    /// <summary>
    /// The usual value decides whether the option must be given. Without one, as for --config, it
    /// is required; with one, as for --keys, it may be left out and the usual value is used.
    /// </summary>
    private static Option<string> PathOption(string name, string kind, string description, string? usual = null) => new(name)
    {
        Description = description,
        HelpName = kind,
        Required = usual == null,
        DefaultValueFactory = usual == null ? null : _ => usual,
    };

    private void Run(ParseResult arguments)
    {
        var options = new PackOptions
        {
            Config = arguments.GetRequiredValue(_config),
            Out = arguments.GetRequiredValue(_out),
            Content = arguments.GetRequiredValue(_content),
            Settings = arguments.GetValue(_settings),
            Sources = arguments.GetRequiredValue(_sources),
            Module = arguments.GetRequiredValue(_module),
            Keys = arguments.GetRequiredValue(_keys),
            SiteOnly = arguments.GetValue(_siteOnly),
        };
        var result = Packer.Pack(options);

        var console = arguments.InvocationConfiguration;
        // Warnings go to the error stream, so that standard output holds only what was packed and
        // published.
        foreach (string warning in result.Warnings)
            console.Error.WriteLine($"skarnvale-tool: warning: {warning}");
        // With --site-only no application is reported, only the manifests.
        if (!options.SiteOnly)
            console.Output.WriteLine($"Packed the application in {result.App}");
        foreach (var (name, manifest) in result.Manifests)
            console.Output.WriteLine($"Published \"{name}\" {manifest.Version} in {result.ResourceFolder}");
    }
}
