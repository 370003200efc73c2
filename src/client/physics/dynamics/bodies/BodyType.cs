namespace Tarquell.Physics.Dynamics;

/// <summary>What moves a body.</summary>
public enum BodyType
{
    /// <summary>Nothing.</summary>
    StaticBody,

    /// <summary>Only the velocity that it is given.</summary>
    KinematicBody,

    /// <summary>Gravity, forces and contacts too.</summary>
    DynamicBody,
}
