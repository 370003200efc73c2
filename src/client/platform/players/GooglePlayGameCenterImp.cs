using SkarnVale.Engine.Native;
using Tarquell.Util;

namespace Tarquell;

/// <summary>Google Play games, through the Android main activity. Without one, requests do nothing.</summary>
public sealed class GooglePlayGameCenterImp : IGameCenter
{
    private IAndroidObject? javaObject;

    public bool IsSupport => javaObject != null;

    /// <summary>Signs in at once when the game logic has stored that it should.</summary>
    public void Init()
    {
        EDebug.Log("Google Play Init Start");
        try
        {
            javaObject = MainActivity.Fetch();
            string autoLogin = LocalData.LoadString(LocalData.GOOGLE_PLAY_AUTO_LOGIN, "");
            EDebug.Log("Google Play signIn:" + autoLogin);
            if (javaObject != null && autoLogin == "true")
            {
                EDebug.Log("Google Play signIn");
                javaObject.Call("Login", "");
            }
        }
        catch (Exception e)
        {
            EDebug.LogException(e);
        }

        EDebug.Log("Google Play Init End");
    }

    /// <summary>Alone among these operations, it lets a failing call reach the caller.</summary>
    public void Login()
    {
        EDebug.Log("Login start");
        if (javaObject == null)
            return;

        javaObject.Call("Login", "");
        EDebug.Log("Login End");
    }

    public void LoginOut()
    {
        EDebug.Log("LogOut Start");
        if (Request("Logout", ""))
            EDebug.Log("LogOut End");
    }

    public void SubmitScore(string leaderboardId, int score)
    {
        EDebug.Log("SubmitScore Start");
        if (Request("More", "reportScore", NativeText.Join(leaderboardId, score)))
            EDebug.Log("SubmitScore End");
    }

    public void ReportAchievement(string achieveId, int percent)
    {
        EDebug.Log("ReportAchievement Start");

        // The Android side spells it so.
        if (Request("More", "reportAchievemnt", NativeText.Join(achieveId, percent)))
            EDebug.Log("ReportAchievement End");
    }

    public void ShowAchievements()
    {
        EDebug.Log("ShowAchievements Start");
        if (Request("More", "showStandardAchievements", ""))
            EDebug.Log("ShowAchievements End");
    }

    public void ShowLeaderboard() => Request("More", "showStandardLeaderboard", "");

    public void ExitApp() { }

    public void ShowRate() { }

    public bool GetCanShowRate() => false;

    /// <returns>Whether there was an activity to call, whatever came of the call.</returns>
    private bool Request(string method, params object?[] arguments)
    {
        Guard.Run(() => javaObject?.Call(method, arguments));
        return IsSupport;
    }
}
