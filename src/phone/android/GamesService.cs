namespace SkarnVale.Phone;

/// <summary>Plays the player services behind the main activity: sign-in, scores and achievements. Any thread.</summary>
internal sealed class GamesService(PhoneSettings settings, OutcomeScript script)
{
    public void SignIn() => script.Answer(
        Operation.Login,
        success: new("GameCenter_OnSignSuccess", settings.AccountId),
        failure: new("GameCenter_OnSignFail", "failure"),
        cancel: new("GameCenter_OnSignFail", "cancel"));

    public void SignOut() => script.Answer(Operation.Logout, new("GameCenter_OnSignGameCenterSignOut", ""));

    /// <summary>Reporting an achievement and showing the leaderboard have no answer.</summary>
    public void More(string command, string text)
    {
        if (command == "reportScore")
            Answer(Operation.Score, "GameCenter_OnSubmitScore", text);
        else if (command == "showStandardAchievements")
            Answer(Operation.Achievements, "GameCenter_OnAchievementsLoad", "");
    }

    // The receiver's failure methods end in "Field".
    private void Answer(Operation operation, string stem, string text) =>
        script.Answer(operation, new(stem + "Success", text), new(stem + "Field", text));
}
