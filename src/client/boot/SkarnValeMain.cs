using System.Globalization;
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using SkarnVale.Engine.UI;
using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// The boot scene's main behaviour. It configures the process, publishes the scene roots, starts the start-up line, and
/// turns the engine's notifications into events. Main thread only.
/// </summary>
public sealed class SkarnValeMain : Behaviour
{
    /// <summary>The built-in scene that holds this behaviour; loading it starts the game.</summary>
    public const string BootScene = "Scenes/Boot";

    private const LogLevel QuietLogLevels = LogLevel.ASSERT | LogLevel.ERROR | LogLevel.EXCEPT | LogLevel.CRITICAL;

    [Setting]
    private SceneObject _root2D = null!;

    [Setting]
    private DataAsset? _rendererData = null;

    [Setting]
    private PlayMode _assetPlayMode = PlayMode.EditorSimulation;

    public static SceneObject Main { get; private set; } = null!;

    public static SceneObject Root2D { get; private set; } = null!;

    public static Transform UIRoot { get; private set; } = null!;

    /// <summary>The layer behind the game's screens, where the splash screens are.</summary>
    public static Transform UI_before { get; private set; } = null!;

    /// <summary>The layer over the game's screens, where the built-in dialogs are.</summary>
    public static Transform UI_after { get; private set; } = null!;

    public static Thread? mainThread { get; private set; }

    public static PlayMode AssetPlayMode { get; internal set; }

    /// <summary>Renderer settings that the scene passes on to the game logic; the client does not read them.</summary>
    public static DataAsset? RendererData { get; private set; }

    public static EventSystem? eventSystem { get; private set; }

    /// <summary>The one way to end the game; the tag says why, in the log.</summary>
    public static void Quit(string tag)
    {
        EDebug.Critical("quit game tag:" + tag);
        App.Quit();
        OSPlatform.ExitAll();
    }

    /// <summary>Has no effect: the back key arrives as the event "OSBackKeyDown".</summary>
    public void OnOSBackKeyDown()
    {
    }

    protected override void OnCreate()
    {
        EDebug.Log("SkarnValeMain Awake");
        mainThread = Thread.CurrentThread;
        App.TargetFrameRate = 60;
        App.RunInBackground = true;
        App.KeepScreenAwake = true;
        PublishRoots();

        if (_assetPlayMode == PlayMode.EditorSimulation)
            _assetPlayMode = PlayMode.Host;
        if (!File.Exists(App.DataPath + "/tlog"))
            EDebug.CurrentLogLevels = QuietLogLevels;
        AssetPlayMode = _assetPlayMode;

        DeviceInfoUtil.Init();
        BehaviourUtil.Init(this);
        UseCulture(new CultureInfo("zh-CN"));
        Configuration.InitUIScale();
        Startup.Begin();
    }

    protected override void OnUpdate()
    {
        if (InputState.WasPressed(Key.Escape))
            EventCenter.Emit("OSBackKeyDown");
    }

    protected override void OnFocusChanged(bool hasFocus) => EventCenter.EmitV("OnApplicationFocus", hasFocus);

    protected override void OnPauseChanged(bool paused) => EventCenter.EmitV("OnApplicationPause", paused);

    protected override void OnQuit()
    {
        EDebug.Log("OnApplicationQuit");
        EventCenter.Emit("OnApplicationQuit");
    }

    private static void UseCulture(CultureInfo culture)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = culture;
    }

    private void PublishRoots()
    {
        Main = Object;
        Main.KeepAcrossScenes();
        _root2D.KeepAcrossScenes();
        Root2D = _root2D;
        RendererData = _rendererData;

        UIRoot = Root2D.Transform.Require<Transform>("UIRoot");
        UI_before = UIRoot.Require<Transform>("UI_before");
        UI_after = UIRoot.Require<Transform>("UI_after");
        eventSystem = Root2D.Transform.FindComponent<EventSystem>("EventSystem");
    }
}
