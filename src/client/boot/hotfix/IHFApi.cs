namespace Tarquell;

/// <summary>The services that the game logic offers to the client. Its type Tarquell.HF.HFApi implements them.</summary>
public interface IHFApi
{
    T[]? GetDataMapping<T>(string strMappingName);

    /// <summary>The names of the screens that are open, for exception reports.</summary>
    string GetExceptionCurrentUI();

    /// <summary>Returns the game to its root state.</summary>
    void GameManagerBack2Root();

    bool GetIsGameDeactived();

    void SendNotificationToken(string token);

    void CloseUI(string uiname);

    int GetCurrentRoleID();

    string GetPayCode(string merchandiseCode, string bundleID);

    /// <summary>The server's current time stamp, in milliseconds.</summary>
    long GetTimeStamp();

    /// <summary>The time stamp of the last activity, in milliseconds.</summary>
    long GetLastActiveTime();
}
