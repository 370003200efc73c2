/*
 * Holds fixed values for physics, timing, network simulation and movement, together with the
 * server addresses. The constants are copied into each assembly that is compiled against them, so
 * a changed value reaches the separately loaded game logic only when that is built again. The
 * addresses are not constants: they are looked up in BuildSettings.Current when the class is
 * initialised and stay the same afterwards.
 */
namespace Tarquell;

public static partial class Configuration
{
    public const bool IS_TEST_CN = true;
    public const int ROUTER_PORT = 48103;
    public const bool autoLoginOnAppStart = true;
    public const bool isLocalCacheAvailable = true;

    // Physics.
    public const string BOX = "Box";
    public const string BALL = "Ball";
    public const string CAPSULE = "Capsule";
    /// <summary>
    /// Must be one of the three shape names above; it is a constant, so the shape cannot be
    /// switched at run time.
    /// </summary>
    public const string PHYSIC_SHAPE = BOX;
    public const int VELOCITY_ITERATIONS = 10;
    public const int POSITION_ITERATIONS = 10;
    public const bool DECOMPOSE_CONVEX_POLYGONS = false;

    // The game logic's fixed step.
    public const float MIN_DELTA_TIME = 1f / 60;
    /// <summary>
    /// Fifteen times MIN_DELTA_TIME, so the two limits span 1/60 to 1/4.
    /// </summary>
    public const float MAX_DELTA_TIME = 0.25f;
    public const int LOADER_WAIT_FRAMES = 5;
    public const int FRAMES_PER_SECOND = 15;
    /// <summary>
    /// At 15 frames per second this is about 0.0667. It follows FRAMES_PER_SECOND, whereas
    /// TICKS_PER_FRAME is a separate number that has to be changed by hand.
    /// </summary>
    public const float SECS_PER_FRAME = 1f / FRAMES_PER_SECOND;
    public const int TICKS_PER_FRAME = 66;
    public const int MIN_TICKS_PER_SECOND = 5;
    public const int MAX_FRAMESKIP = 3;
    public const int LIGHT_FRAMES = 60;

    // The values of NetDebugMode, and what they simulate.
    public const string NORMAL = "Normal";
    public const string LAG = "Lag";
    public const string UNSTABLE = "Unstable";
    public const float LAG_MSEC = 2000;
    public const float UNSTABLE_SEC = 5;
    public const float UNSTABLE_PERIOD = 10;
    public const bool AUTO_FLUSH = false;

    // Movement, prediction and control.
    public const int NEAR_TANK_DISTANCE = 30;
    public const int MOVE_CORRECT_PAUSE_FRAME = 15;
    public const bool ENABLE_LOCAL_EAT_PROP = false;
    public const int SimulateMoveSmoothRate = 5;
    public const float PositionFaultTolerant = 0.25f;
    /// <summary>
    /// Equal to pi / 60, which is 3 degrees in radians.
    /// </summary>
    public const float AngleFaultTolerant = 0.05235988f;
    public const float MaxPredictSeconds = 2;
    public const float SmoothRatio = 12;
    public const bool ENABLE_SCOPE_MODE = true;
    public const uint JOYSTICK_MODE = 0;

    /// <summary>
    /// The field's own name is the key into Servers, here "ROUTER_SERVER". Renaming one of these
    /// fields therefore changes the key, and the entry in the build settings must be renamed with
    /// it.
    /// </summary>
    public static readonly string ROUTER_SERVER = Server(nameof(ROUTER_SERVER));
    public static readonly string ANDROID_SERVER = Server(nameof(ANDROID_SERVER));
    public static readonly string CN_ANDROID_SERVER = Server(nameof(CN_ANDROID_SERVER));
    public static readonly string CN_ANDROID_CALLBACK = Server(nameof(CN_ANDROID_CALLBACK));
    public static readonly string TEST_SERVER_CN = Server(nameof(TEST_SERVER_CN));
    public static readonly string TEST_SERVER_QA = Server(nameof(TEST_SERVER_QA));
    public static readonly string TEST_SERVER_US_QA = Server(nameof(TEST_SERVER_US_QA));
    public static readonly string LAN_SERVER_COMPANY = Server(nameof(LAN_SERVER_COMPANY));
    public static readonly string LAN_SERVER_1 = Server(nameof(LAN_SERVER_1));
    public static readonly string LAN_SERVER_2 = Server(nameof(LAN_SERVER_2));
    public static readonly string LAN_SERVER_3 = Server(nameof(LAN_SERVER_3));
    public static readonly string LAN_SERVER_4 = Server(nameof(LAN_SERVER_4));
    public static readonly string LAN_SERVER_5 = Server(nameof(LAN_SERVER_5));
    public static readonly string LAN_SERVER_6 = Server(nameof(LAN_SERVER_6));
    public static readonly string LAN_SERVER_7 = Server(nameof(LAN_SERVER_7));

    /// <summary>
    /// A name without an entry gives an empty string instead of an exception, so a missing address
    /// shows up only where it is used.
    /// </summary>
    private static string Server(string name) => BuildSettings.Current.Servers.GetValueOrDefault(name, "");
}
