namespace Tarquell;

/// <summary>The age brackets that the rules for minors tell apart.</summary>
public enum AgeRange
{
    /// <summary>Under 8.</summary>
    AGE_RANGE_8 = 1,

    /// <summary>8 to 15.</summary>
    AGE_RANGE_16 = 2,

    /// <summary>16 and 17.</summary>
    AGE_RANGE_18 = 3,

    AGE_RANGE_ADULT = 4,
}
