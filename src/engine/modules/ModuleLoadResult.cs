namespace SkarnVale.Engine;

/// <summary>What became of a metadata module that was handed to the run time.</summary>
public enum ModuleLoadResult
{
    Ok,
    BadImage,
    AlreadyLoaded,
}
