namespace Tarquell;

/// <summary>Whether the player allows notifications.</summary>
public enum NotificationPermissionState
{
    notDetermined = 0,
    denied = 1,
    authorized = 2,
    authorizedFailed = 3,
}
