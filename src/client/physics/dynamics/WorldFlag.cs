namespace Tarquell.Physics.Dynamics;

/// <summary>The switches of a world.</summary>
[Flags]
public enum WorldFlag
{
    /// <summary>A fixture was added since the last step.</summary>
    e_newFixture = 1,
    e_locked = 2,
    e_clearForces = 4,
}
