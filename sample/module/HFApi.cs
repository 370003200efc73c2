using SkarnVale.Engine;

namespace Tarquell.HF;

/// <summary>What the client asks of the game logic. The connection asks for the two time stamps on any thread.</summary>
public sealed class HFApi : IHFApi
{
    public T[]? GetDataMapping<T>(string strMappingName) => strMappingName switch
    {
        LanguageRow.Table => LanguageRow.All as T[],
        NewsRow.Table => NewsRow.All as T[],
        ObstacleRow.Table => ObstacleRow.All as T[],
        _ => null,
    };

    /// <summary>The screen and, after the comma, the dialog over it.</summary>
    public string GetExceptionCurrentUI() => $"{Shell.Instance.ScreenName},{(FixedDialogUI.IsOpen ? nameof(FixedDialogUI) : "")}";

    public void GameManagerBack2Root() => Shell.Instance.Open(Shell.Home);

    public bool GetIsGameDeactived() => Shell.Instance.IsPaused;

    /// <summary>A game would pass it to its server; the local one sends no notifications.</summary>
    public void SendNotificationToken(string token) => EDebug.Log("A push token arrived");

    public void CloseUI(string uiname)
    {
        if (uiname == Shell.Instance.ScreenName)
            GameManagerBack2Root();
    }

    public int GetCurrentRoleID() => Channel.RoleId;

    public string GetPayCode(string merchandiseCode, string bundleID) => $"{bundleID}.{merchandiseCode}";

    /// <summary>The local server tells no time, so the device's stands in.</summary>
    public long GetTimeStamp() => Clock.UtcNow.ToUnixTimeMilliseconds();

    public long GetLastActiveTime() => GameConnection.LastActiveTime;
}
