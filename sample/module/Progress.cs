namespace Tarquell.HF;

/// <summary>How far a request to the server or the channel has come.</summary>
internal enum Progress
{
    NotStarted,
    Waiting,
    Succeeded,
    Failed,
}
