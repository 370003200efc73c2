using SkarnVale.Engine.Native;

namespace Tarquell;

/// <summary>
/// Game Center, through the iOS native functions. The system owns the account, so an app cannot sign out of it.
/// </summary>
public sealed class IOSGameCenterImp : IGameCenter
{
    public bool IsSupport => NativeBridge.Ios.KXGameCenter_IsSupported();

    public void Init() { }

    public void LoginOut() { }

    public void SubmitScore(string leaderboardId, int score) => NativeBridge.Ios.KXGameCenter_ReportScore(score, leaderboardId);

    public void ReportAchievement(string achieveId, int percent) =>
        NativeBridge.Ios.KXGameCenter_ReportAchievement(achieveId, percent, banner: true);

    public void Login() => NativeBridge.Ios.KXGameCenter_SignIn();

    public void ShowAchievements() => NativeBridge.Ios.KXGameCenter_ShowAchievements();

    public void ShowLeaderboard() => NativeBridge.Ios.KXGameCenter_ShowLeaderboard();

    public void ExitApp() { }

    public void ShowRate() => NativeBridge.Ios.KXGameCenter_ShowRate();

    public bool GetCanShowRate() => NativeBridge.Ios.KXGameCenter_GetCanShowRate();
}
