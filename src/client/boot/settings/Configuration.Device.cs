/*
 * Determines the device's platform, its speed class and its identifier. The platform flags are
 * computed once, when the class is initialised, while IsLowPerformanceDevice is worked out at each
 * read and so follows a newly saved choice. InitDeviceID must run before TEST_DEVICE_ID is used,
 * which holds a placeholder until then.
 */
using System.Text;
using SkarnVale.Engine;
using Tarquell.Util;

namespace Tarquell;

public static partial class Configuration
{
    public const bool IsHighPerformanceDevice = false;

    /// <summary>
    /// Has to stay above the flags, because static fields are initialised in the order they are
    /// written. Assigning it later does not change them.
    /// </summary>
    public static BuildTarget buildTarget = BuildTarget.none;
    public static bool IsAndroidDevice = App.Device.Platform == DevicePlatform.Android || buildTarget == BuildTarget.Android;
    public static bool IsHarmonyDevice =
        App.Device.Platform == DevicePlatform.OpenHarmony || buildTarget == BuildTarget.OpenHarmony;
    public static bool IsIOSDevice = App.Device.Platform == DevicePlatform.IPhone || buildTarget == BuildTarget.iOS;
    public static bool IsMobileDevice = App.Device.IsMobile;

    /// <summary>The device's identifier at the installation's first run.</summary>
    public static string TEST_DEVICE_ID = BuildSettings.Current.PlaceholderDeviceId;

    /// <summary>
    /// The comma ends the model's major number: "iPad1," matches "iPad1,1" but not "iPad13,4".
    /// </summary>
    private static readonly string[] s_slowIosModels =
        ["iPad1,", "iPad2,", "iPad3,", "iPad4,", "iPhone6,", "iPhone7,", "iPhone8,", "iPod1,", "iPod2,", "iPod3,", "iPod4,"];

    /// <summary>A platform whose device flag is forced on, whatever the engine reports.</summary>
    public enum BuildTarget
    {
        none = -1,
        iOS = 9,
        Android = 13,
        MiniGame = 47,
        OpenHarmony = 48,
    }

    public static bool IsLowPerformanceDevice
    {
        get
        {
            string choice = LocalData.LoadString(LocalData.LOW_PERFORMANCE_DEVICE, "");
            // A saved choice overrides detection, and any non-empty value other than "True" means
            // not slow.
            if (!string.IsNullOrEmpty(choice))
                return choice == "True";

            // An Android device with 4 processors counts as slow, one with 5 does not. Platforms
            // other than iOS and Android are never detected as slow.
            return IsIOSDevice
                ? s_slowIosModels.Any(App.Device.Model.Contains)
                : IsAndroidDevice && App.Device.ProcessorCount < 5;
        }
    }

    public static bool isIPhone3GS => App.Device.Model.Contains("iPhone2,");

    public static void InitDeviceID()
    {
        // Set first, so that an identifier is there even if the file is empty or fails.
        TEST_DEVICE_ID = App.Device.UniqueId;

        string path = App.DataPath + "/did.txt";
        try
        {
            // The first run writes the identifier, and later runs prefer the stored one, so it
            // stays the same even if the engine reports another.
            if (!File.Exists(path))
                AtomicFile.Write(path, Encoding.UTF8.GetBytes(TEST_DEVICE_ID));
            else if (File.ReadAllText(path) is { Length: > 0 } stored)
                TEST_DEVICE_ID = stored;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EDebug.LogError($"The device identifier cannot be kept in {path}: {e.Message}");
        }
    }
}
