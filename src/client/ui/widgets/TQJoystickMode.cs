namespace Tarquell.UI;

/// <summary>A joystick's mode, as templates store it. Both behave alike.</summary>
public enum TQJoystickMode
{
    FIXED_MODE = 1,
    FIXED_FREEDOM_MODE = 3,
}
