namespace SkarnVale.Engine;

/// <summary>What loading a scene does to the objects that are there.</summary>
public enum SceneLoadMode
{
    /// <summary>Destroys them, except those kept across scenes.</summary>
    Single,

    /// <summary>Leaves them.</summary>
    Additive,
}
