namespace Tarquell;

/// <summary>The analytics services that the game logic feeds.</summary>
[Flags]
public enum ANALYTICS_SDK_TYPE
{
    NONE = 0,
    SERVICE_A = 1,
    SERVICE_B = 2,
    SERVICE_C = 4,
    SERVICE_D = 8,
    SERVICES_AD = SERVICE_A | SERVICE_D,
    SERVICES_ABD = SERVICE_A | SERVICE_B | SERVICE_D,
}
