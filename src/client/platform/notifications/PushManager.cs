using SkarnVale.Engine.Native;

namespace Tarquell;

/// <summary>The app's Android push plug-in. A failing call reaches the caller. Main thread only.</summary>
public sealed class PushManager
{
    private const string AndroidClass = "com.tarquell.skarnvale_push.PushManager";

    private IAndroidObject? pushManager;

    private IAndroidObject Plugin => pushManager ?? throw new InvalidOperationException("There is no push plug-in.");

    /// <summary>Registers for remote push; the token arrives at <see cref="GoReciveMsg.Push_TokenSuccess"/>.</summary>
    public void Init()
    {
        pushManager = (IAndroidObject?)NativeBridge.CallStatic(AndroidClass, "getInstance");
        Plugin.Call("registerPush");
        Plugin.Call("requestNotificationPermission");
    }

    public void SetBadgeNumber(int badgeValue) => Plugin.Call("setBadgeNb", badgeValue);

    /// <summary>The time stamp is in Unix seconds.</summary>
    public void SendLocalNotification(string messag, long timestamp, string title, int recurrenceType, int notificationId) =>
        Plugin.Call("sendLocalNotification", messag, timestamp, title, recurrenceType, notificationId);

    public void CancelLocalNotification(int id) => Plugin.Call("cancelLocalNotification", id);

    public void SetIsAppInForeground(bool value) => Plugin.Call("setIsAppInForeground", value);

    /// <summary>Does nothing: <see cref="Init"/> has registered.</summary>
    public void RegisterForPushNotification(string projectId) { }

    /// <summary>Does nothing: the plug-in cancels by id only.</summary>
    public void CancelAllLocalNotifications() { }
}
