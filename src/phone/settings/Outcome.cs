namespace SkarnVale.Phone;

/// <summary>How the phone answers a request.</summary>
public enum Outcome
{
    Success,
    Failure,

    /// <summary>The player backs out. Where that is not told apart, it is a failure.</summary>
    Cancel,

    /// <summary>No answer ever comes.</summary>
    Silence,
}
