namespace Tarquell;

/// <summary>What the phone's age-signal service says of the player.</summary>
public enum AgeVerificationStatus
{
    NONE = -1,
    VERIFIED = 0,
    SUPERVISED = 1,
    SUPERVISED_APPROVAL_PENDING = 2,
    SUPERVISED_APPROVAL_DENIED = 3,
    UNKNOWN = 4,
    ERROR = 99,
}
