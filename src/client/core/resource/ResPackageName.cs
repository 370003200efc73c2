namespace Tarquell.Resource;

/// <summary>The names of the two resource packages.</summary>
public static class ResPackageName
{
    /// <summary>The game's assets.</summary>
    public const string DEFAULT_PACKAGE_NAME = "asset";

    /// <summary>The tables, the icon atlas dictionary and the code modules.</summary>
    public const string CFGS = "cfgs";
}
