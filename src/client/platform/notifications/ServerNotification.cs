using System.Diagnostics.CodeAnalysis;
using SkarnVale.Engine;

namespace Tarquell;

/// <summary>
/// Local notifications, the app's badge and remote push. Before <see cref="Init"/> it does nothing. Main thread only.
/// </summary>
public static class ServerNotification
{
    public const int RECURRENCE_NONE = 0;
    public const int RECURRENCE_DAILY = 1;
    public const int RECURRENCE_WEEK = 2;
    public const int RECURRENCE_MONTH = 3;
    public const int RECURRENCE_YEAR = 4;
    public const int DEFAULT_LOCAL_NOTIFICATION_ID = 0;

    private const int FirstId = 1;
    private const int KeepBadge = -1;

    private static PushManager? pushManager;

    public static bool IsSupported => true;

    /// <summary>True after <see cref="Init"/>, even when the plug-in failed.</summary>
    [MemberNotNullWhen(true, nameof(pushManager))]
    public static bool IsInited { get; private set; }

    /// <summary>The id of the next local notification. Ids are not kept from one run to the next.</summary>
    public static int Id { get; private set; } = FirstId;

    public static void Init()
    {
        pushManager = new PushManager();
        try
        {
            pushManager.Init();
        }
        catch (Exception e)
        {
            EDebug.LogError("pushManager Error：" + e.StackTrace);
        }

        IsInited = true;
    }

    public static void OnPushNotificationToken(string token) => CallHFApi.SendNotificationToken(token);

    /// <summary>Schedules a notification so many seconds from now. A badge value of -1 leaves the badge as it is.</summary>
    public static void PushNotice(string strTitle, string strMatter, int intTimestamp, int intRecurrenceType, int badgeValue) =>
        Use(push =>
        {
            long fireTime = Clock.UtcNow.ToUnixTimeSeconds() + intTimestamp;
            EDebug.Log("SendLocalNotification :" + fireTime);
            push.SendLocalNotification(strMatter, fireTime, strTitle, intRecurrenceType, Id);
            if (badgeValue != KeepBadge)
                push.SetBadgeNumber(badgeValue);
            Id++;
        });

    /// <summary>Alone among these operations, it lets a failure of the plug-in reach the caller.</summary>
    public static void RemoveBadgeValue()
    {
        if (IsInited)
            pushManager.SetBadgeNumber(0);
    }

    /// <summary>Cancels the notifications that this run scheduled.</summary>
    public static void RemoveAllNotices() => Use(push =>
    {
        if (!Configuration.IsAndroidDevice)
            return;

        for (int id = FirstId; id < Id; id++)
            push.CancelLocalNotification(id);
        Id = FirstId;
    });

    public static void SetIsAppInForeground(bool value) => Use(push => push.SetIsAppInForeground(value));

    private static void Use(Action<PushManager> step)
    {
        if (!IsInited)
            return;

        try
        {
            step(pushManager);
        }
        catch (Exception e)
        {
            EDebug.LogError(e);
        }
    }
}
