using SkarnVale.Engine;
using Tarquell.Resource;
using Tarquell.UI;
using Tarquell.Util;

namespace Tarquell.HF;

/// <summary>
/// What stays for the whole run: the background, the title bar and the back key. It shows one screen at a time. Main thread only.
/// </summary>
internal sealed class Shell : Behaviour
{
    public const string Home = "Home";

    [Setting] private Transform _background = null!;
    [Setting] private Transform _body = null!;
    [Setting] private SceneObject _titleBar = null!;
    [Setting] private EText _title = null!;
    [Setting] private EButton _back = null!;

    private bool _offersRepair;
    private SceneObject? _screen;
    private LoadCookie? _screenAssets;

    public static Shell Instance { get; private set; } = null!;

    public string ScreenName { get; private set; } = "";

    public bool IsPaused { get; private set; }

    public static void Create(bool offersRepair)
    {
        // This cookie is never recycled, as the shell is never closed.
        var layer = SkarnValeMain.UIRoot.Require<Transform>("UI_main");
        Instance = Load(nameof(Shell), LoadCookie.Create()).Instantiate(layer).Transform.Require<Shell>(".");
        Instance._offersRepair = offersRepair;
        Instance.Open(Home);
    }

    /// <summary>Replaces the open screen with a new copy of the template of that name.</summary>
    public void Open(string name)
    {
        // The old screen's assets go last, so that those which both use stay loaded.
        var assets = LoadCookie.Create();
        var screen = Load(name, assets).Instantiate(_body);
        _screen?.SetActive(false);
        _screen?.Destroy();
        LoadCookie.Recycle(_screenAssets);
        (_screen, _screenAssets, ScreenName) = (screen, assets, name);

        bool isHome = name == Home;
        _titleBar.SetActive(!isHome);
        _title.Text = LTOption.GetString("SCREEN_" + name.ToUpperInvariant());
        EventCenter.Emit(isHome && _offersRepair ? ClientFixMgr.Event_ClientFix_Show : ClientFixMgr.Event_ClientFix_Hide);
        EDebug.Log("Screen opened: " + name);
    }

    protected override void OnCreate()
    {
        _back.AddClickEvent(GoBack);
        EventCenter.On("OSBackKeyDown", _ => GoBack());
    }

    protected override void OnUpdate()
    {
        if (Configuration.ResolutionChangeCheck())
            Configuration.RefreshCanvasScaler();
        _background.LocalScale = Configuration.backgroundScale;
    }

    protected override void OnPauseChanged(bool paused) => IsPaused = paused;

    private static Template Load(string name, LoadCookie cookie)
    {
        var handle = ResourceMgr.LoadAssetSync<Template>($"Assets/HotfixRes/Screens/{name}.json", cookie);
        return handle.Asset ?? throw new KXException(handle.Error);
    }

    private void GoBack()
    {
        // The client's dialog is modal, and after a repair it holds the only way on.
        if (FixedDialogUI.IsOpen)
            return;

        if (ScreenName == Home)
            FixedDialogUI.Instance.Show("", LTOption.GetString("QUIT_QUESTION"), "FIX_YES", Channel.Quit, "FIX_NO", null);
        else
            Open(Home);
    }
}
