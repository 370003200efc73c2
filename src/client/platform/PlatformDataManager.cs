namespace Tarquell;

/// <summary>
/// The account that the game server confirmed. The game logic sets it and the 360 channel reads it. Main thread only.
/// </summary>
public static class PlatformDataManager
{
    public static string? AccessToken { get; set; }

    public static string? AccountID { get; set; }

    public static string? AccountName { get; set; }
}
