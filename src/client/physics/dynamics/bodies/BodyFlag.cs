namespace Tarquell.Physics.Dynamics;

/// <summary>The switches of a body.</summary>
[Flags]
public enum BodyFlag : ushort
{
    /// <summary>The search for islands has reached it.</summary>
    e_islandFlag = 1,
    e_awakeFlag = 2,
    e_autoSleepFlag = 4,
    e_bulletFlag = 8,
    e_fixedRotationFlag = 16,
    e_activeFlag = 32,

    /// <summary>Never set.</summary>
    e_toiFlag = 64,
}
