namespace Tarquell;

/// <summary>Constants of HTTP requests, for the game logic's own use.</summary>
public static class HttpDataConstField
{
    public const string appid = "";
}
