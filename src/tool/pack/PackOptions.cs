namespace SkarnVale.Tool;

/// <summary>What <see cref="Packer"/> reads and where it writes. The defaults are paths from the repository's root.</summary>
internal sealed record PackOptions
{
    public const string DefaultContent = "content";
    public const string DefaultSources = "sample/content";
    public const string DefaultModule = "artifacts/bin/SkarnVale.Sample/release/SkarnVale.Sample.dll";
    public const string DefaultKeys = ".keys";

    /// <summary>The package configuration, as plain JSON.</summary>
    public required string Config { get; init; }

    /// <summary>The folder that receives app/ and site/.</summary>
    public required string Out { get; init; }

    /// <summary>The folder of what ships inside the application: build-settings.json and resources/.</summary>
    public string Content { get; init; } = DefaultContent;

    /// <summary>A build-settings file to use in place of the content folder's.</summary>
    public string? Settings { get; init; }

    /// <summary>The folders of downloadable content. A later folder's files overlay an earlier one's.</summary>
    public IReadOnlyList<string> Sources { get; init; } = [DefaultSources];

    /// <summary>The compiled code module, with the assemblies it depends on beside it.</summary>
    public string Module { get; init; } = DefaultModule;

    /// <summary>The folder of the cipher key and the signing key; those that are missing are made.</summary>
    public string Keys { get; init; } = DefaultKeys;

    /// <summary>Publishes to the site and leaves the application package as it is, one release behind.</summary>
    public bool SiteOnly { get; init; }
}
