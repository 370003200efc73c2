namespace SkarnVale.Engine.Assets;

/// <summary>Which of a package's cached files to delete.</summary>
public enum CacheClearing
{
    /// <summary>Those that the manifest in force does not list.</summary>
    Unused,

    /// <summary>Every one. The package's downloaders end as failed, without their error callback.</summary>
    All,
}
