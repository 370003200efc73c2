/*
 * Gives callers fixed path prefixes to join with an asset's relative name, plus one settable
 * performance flag. The folder paths end in "/", so plain concatenation gives a full location.
 * Nothing here loads or checks an asset, so a wrong path shows up only where it is used.
 */
namespace Tarquell.Localization;

/// <summary>Where the game logic finds each kind of asset, and whether it should spare the device. Main thread only.</summary>
public static class ResourceController
{
    /// <summary>
    /// Constants are compiled into the assemblies that use them, so a change takes effect there
    /// after a rebuild. The other paths repeat this root in full and don't follow it.
    /// </summary>
    public const string RES_PATH = "Assets/HotfixRes/";
    public const string RES_PREFAB_PATH = "Assets/HotfixRes/Prefabs/";
    public const string GARAGE_PATH = "Assets/HotfixRes/Prefabs/Garage/";
    public const string SCENE_PATH = "Assets/HotfixRes/Scenes/";

    public static string TANK_PATH = "Assets/HotfixRes/Prefabs/Tank/";
    public static string EFFECT_PATH = "Assets/HotfixRes/Prefabs/Effect/";
    public static string WIDGET_PATH = "Assets/HotfixRes/Prefabs/Widget/";
    public static string TANK_TEXTURE_PATH = "Assets/HotfixRes/Textures/Tank/";
    public static string MATERIAL_PATH = "Assets/HotfixRes/Materials/";
    public static string SKIN_PATH = "Assets/HotfixRes/Prefabs/Skin/";
    /// <summary>
    /// Relative, without the "Assets/HotfixRes/" root.
    /// </summary>
    public static string RES_PACKAGES = "packages/";
    public static string MAP_PATH = "Assets/HotfixRes/model/scene/";
    public static string MAP_TEXTURE_PATH = "Assets/HotfixRes/texture/scene/";
    public static string BATTLE_FLAG_PATH = "Assets/HotfixRes/model/battleflag/";
    public static string DESTRUCTION_PATH = "Assets/HotfixRes/model/destruction/";
    /// <summary>
    /// A complete file path with its extension, so nothing is appended.
    /// </summary>
    public static string TANK_SHADOW_TEXTURE_PATH = "Assets/HotfixRes/texture/tank/common/TankShadowsA.atf";
    public static string SOUND_PATH = "Assets/HotfixRes/sound/";
    public static string COUNTRY_FLAG_PATH = "Assets/HotfixRes/ui/country/";
    public static string DB_PATH = "Assets/HotfixRes/db/";
    public static string STYLE_PATH = "Assets/HotfixRes/ui/style/";
    public static string UPGRADE_ICON_PATH = "Assets/HotfixRes/ui/upgradeicon/";
    public static string TECH_ICON_PATH = "Assets/HotfixRes/ui2d/icon/technology/";
    public static string HOF_PATH = "Assets/HotfixRes/ui2d/hof/";

    /// <summary>
    /// Copied from Configuration once, when the class is initialised; setting it leaves
    /// Configuration unchanged.
    /// </summary>
    public static bool IsLawPerformanceEffect { get; set; } = Configuration.IsLowPerformanceDevice;
}
