using SkarnVale.Engine;

namespace SkarnVale.Phone;

/// <summary>
/// The push plug-in. It hands out a token, and tells on the console what a phone would put in its notification tray.
/// </summary>
internal sealed class PushPlugin(OutcomeScript script) : SimulatedObject
{
    public void RegisterPush() => script.Answer(Operation.Push, new("Push_TokenSuccess", "simulated-push-token"));

    public void RequestNotificationPermission() { }

    public void SetIsAppInForeground(bool inForeground) { }

    public void SetBadgeNb(int number) => EngineLog.Info($"Phone: the badge shows {number}.");

    public void SendLocalNotification(string message, long unixSeconds, string title, int recurrence, int id) => EngineLog.Info(
        $"Phone: notification {id} is due at {DateTimeOffset.FromUnixTimeSeconds(unixSeconds):u}, recurrence {recurrence}: "
        + $"{title}: {message}");

    public void CancelLocalNotification(int id) => EngineLog.Info($"Phone: notification {id} is cancelled.");
}
