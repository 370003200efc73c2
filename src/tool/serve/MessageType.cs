namespace SkarnVale.Tool;

/// <summary>The type numbers of the sample's registry, which the local game server shares.</summary>
internal enum MessageType
{
    Envelope = 1,
    Ping = 2,
    Pong = 3,
    PingList = 4,
    PingResult = 5,
    PingTodo = 6,

    /// <summary>From here on the numbers are the game logic's own.</summary>
    FirstOfGame = 100,
}
