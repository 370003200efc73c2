namespace Tarquell;

/// <summary>How far the channel login has come. A cancelled login counts as <see cref="Failed"/> in every channel.</summary>
public enum LoginState
{
    ShowLogin = -2,
    Loginning = -1,
    Success = 0,
    Failed = 1,
    Cancelled = 2,
    NotLogin = 3,
}
