namespace Tarquell;

/// <summary>The social-network SDK that the game logic uses.</summary>
public enum SOCIAL_SDK_TYPE
{
    NONE = 0,
    SOCIAL_NETWORK = 1,
}
