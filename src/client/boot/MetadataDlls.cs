using SkarnVale.Engine;

namespace Tarquell;

/// <summary>The list of metadata modules: the assemblies that the code module depends on. Main thread only.</summary>
public sealed class MetadataDlls : DataAsset
{
    /// <summary>The list's location in "cfgs".</summary>
    public const string Location = "cfgs_metadata";

    /// <summary>
    /// The modules' bytes, each after those it depends on. An asset's name is the name that its module is signed under.
    /// </summary>
    public TextAsset[] values = [];
}
