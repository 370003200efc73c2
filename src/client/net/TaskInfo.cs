namespace Tarquell.Net;

/// <summary>A server's address and port, for the game logic's own use.</summary>
public class TaskInfo
{
    public string? ip_addr;
    public int port;
}
