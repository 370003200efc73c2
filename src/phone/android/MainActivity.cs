using SkarnVale.Engine;
using SkarnVale.Engine.Native;

namespace SkarnVale.Phone;

/// <summary>
/// The app's main activity. It fronts the selected channel's SDK or, on a channel without one, the games service.
/// </summary>
internal sealed class MainActivity(
    ChannelSdk sdk, GamesService games, OutcomeScript script, Func<int> channelCode) : SimulatedObject
{
    private ChannelLayout? Layout => ChannelLayout.Of(channelCode());

    private ChannelLayout Channel => Layout ?? throw new InvalidOperationException($"Channel {channelCode()} has no SDK.");

    public void Init(string sdkInfo) => sdk.Init(Channel);

    public void Login(string text)
    {
        if (Layout is { } channel)
            sdk.Login(channel);
        else
            games.SignIn();
    }

    public void Logout(string text)
    {
        if (Layout != null)
            sdk.Logout();
        else
            games.SignOut();
    }

    public void SwitchAccount(string text) => sdk.SwitchAccount(Channel);

    public void Pay(string payText) => sdk.Pay(Channel, payText);

    public void ExitGame(string text) => sdk.Exit();

    public void More(string command, string text)
    {
        if (Layout is { } channel)
            sdk.More(channel, command, text);
        else
            games.More(command, text);
    }

    public void TraceEvent(string name, string text) { }

    /// <summary>Shows the dialog to the player, unless the settings answer for them.</summary>
    public void AlertDialog(string title, string message, AndroidProxy callback, string confirmText, string cancelText)
    {
        // Android answers on a thread of its own, and callers must be ready for that.
        void Answer(bool confirmed) => Task.Run(() => callback.Invoke(confirmed ? "onConfirmed" : "onCancelled")).Forget();

        if (!script.HasChoiceFor(Operation.Dialog))
        {
            MainThread.Post(() => NativeDialog.Show(title, message, confirmText, cancelText, Answer));
            return;
        }

        var outcome = script.Next(Operation.Dialog);
        if (outcome == Outcome.Failure)
            throw new InvalidOperationException("The dialog cannot be shown.");
        if (outcome != Outcome.Silence)
            MainThread.Post(() => Answer(outcome == Outcome.Success));
    }

    public void ExitAll() => App.Quit();
}
