namespace Tarquell;

/// <summary>The events that the analytics service knows.</summary>
public static class EnumAction
{
    public const string CLIENT_CLICK = "client_click";
    public const string APP_EXCEPTION = "app_exception";
    public const string CLIENT_BEHAVIOR = "client_behavior";
    public const string RATING = "rating";
    public const string NEW_PLAYERS_SIGN_UP = "app_first_open";

    /// <summary>The number that each event carries as its "action_type".</summary>
    public static readonly IReadOnlyDictionary<string, int> ACTION_TYPE = new Dictionary<string, int>
    {
        [CLIENT_CLICK] = 191,
        [APP_EXCEPTION] = 192,
        [CLIENT_BEHAVIOR] = 193,
        [RATING] = 194,
        [NEW_PLAYERS_SIGN_UP] = 10000,
    };
}
