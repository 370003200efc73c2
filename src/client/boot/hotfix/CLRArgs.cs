namespace Tarquell;

/// <summary>The argument of the game logic's start method.</summary>
public static class CLRArgs
{
    public const string pConfig_rcCode = "pConfig_rcCode";
    public const string client_fix = "client_fix";

    public static Dictionary<string, object> CreateArgs() => new()
    {
        [pConfig_rcCode] = PConfig.pConfig.rcCode,
        [client_fix] = true,
    };
}
