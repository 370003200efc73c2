namespace Tarquell.Net;

/// <summary>Where a <see cref="ConnectionBase"/> stands.</summary>
public enum ConnectState
{
    /// <summary>Disposed.</summary>
    ABORTED = -1,
    NOT_READY = 0,
    IDLE = 1,

    /// <summary>The TCP connect or the handshake is under way.</summary>
    CONNECTING = 2,
    CONNECTED = 3,
    CLOSING = 4,
    CLOSED = 5,
    ERROR = 9,
}
