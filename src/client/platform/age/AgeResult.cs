namespace Tarquell;

/// <summary>One answer of the age-signal service.</summary>
public sealed class AgeResult
{
    public AgeVerificationStatus status = AgeVerificationStatus.NONE;
    public int ageLower = -1;
    public int ageUpper = -1;
    public string installId = "";
    public string errorMessage = "";

    /// <summary>A player of whom the service knows nothing counts as an adult.</summary>
    public bool IsAdult => status is AgeVerificationStatus.VERIFIED or AgeVerificationStatus.UNKNOWN;

    public bool Supervised => status == AgeVerificationStatus.SUPERVISED;

    public bool NeedParentApproval => status == AgeVerificationStatus.SUPERVISED_APPROVAL_PENDING;

    public bool IsDenied => status == AgeVerificationStatus.SUPERVISED_APPROVAL_DENIED;
}
