namespace Tarquell;

/// <summary>
/// A platform's player services: sign-in, leaderboards, achievements and the rating prompt. Requests return at once, and their
/// results come as the event "GameCenterCallBack". Main thread only.
/// </summary>
public interface IGameCenter
{
    bool IsSupport { get; }

    void Init();

    void LoginOut();

    void SubmitScore(string leaderboardId, int score);

    void ReportAchievement(string achieveId, int percent);

    void Login();

    void ShowAchievements();

    void ShowLeaderboard();

    void ExitApp();

    void ShowRate();

    bool GetCanShowRate();
}
