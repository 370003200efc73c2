/*
 * Shows one of two backgrounds, chosen by edition, and turns into a download view on request. Show
 * starts with the plain background, ShowHFLoading adds the bar and its text, and UpdateProgress
 * then moves the bar. While the screen runs, OnUpdate keeps both backgrounds at
 * Configuration.backgroundScale, which changes when the window is resized.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell.Resource;

namespace Tarquell.UI;

/// <summary>The background of start-up, with the download's progress bar. The game logic hides it. Main thread only.</summary>
public sealed class SplashUI : BuiltInScreen<SplashUI>
{
    private const string DEFAULT_BG_PATH = "Splash/loading_background";
    private const string CN_BG_PATH = "Splash/loading_background_CN";
    private const string LOADING_TEXT_KEY = "FIX_DOWNLOADING";

    /// <summary>
    /// The scale last given to the backgrounds, kept so that the transforms are written only after
    /// a change.
    /// </summary>
    private Vector3 lastScale = Vector3.One;
    private RawImage bg = null!;
    private SceneObject bgCN = null!;
    /// <summary>
    /// This, loadingText and loadBar are null until the first ShowHFLoading and are then set
    /// together, so progress reported earlier is ignored.
    /// </summary>
    private SceneObject? loadingView;
    private FixedText? loadingText;
    private Slider? loadBar;

    public static SplashUI Instance => InstanceUnder(SkarnValeMain.UI_before);

    public void Show()
    {
        loadingView?.SetActive(false);
        Open();
        ShowBackground(china: Configuration.IsCN);
        // Applied at once, so that a scale that changed while the screen was hidden is right
        // before the next update.
        FollowBackgroundScale();
    }

    public override void Hide()
    {
        base.Hide();
        loadingView?.SetActive(false);
    }

    /// <summary>Switches to the download view.</summary>
    public void ShowHFLoading()
    {
        string path = Configuration.IsCN ? CN_BG_PATH : DEFAULT_BG_PATH;
        var texture = ResourceMgr.LoadResource<Texture>(path);
        loadingView ??= CreateLoadingView();
        // A missing texture is logged and the present background stays.
        if (texture == null)
        {
            EDebug.LogError("Failed to load texture: " + path);
            return;
        }

        bg.Texture = texture;
        loadingText!.Text = BuiltInText(LOADING_TEXT_KEY) + "...";
        // The download picture is drawn by bg in both editions, the China one included, so bgCN
        // has to be off here.
        ShowBackground(china: false);
        loadingView.SetActive(true);
    }

    /// <param name="value">From 0 to 1.</param>
    public void UpdateProgress(float value) => loadBar?.Value = Math.Clamp(value, 0, 1) * 100;

    protected override void OnCreate()
    {
        base.OnCreate();
        bg = Part<RawImage>("bg");
        bgCN = Part<Transform>("bg_CN").Object;
    }

    protected override void OnUpdate() => FollowBackgroundScale();

    private SceneObject CreateLoadingView()
    {
        var view = Instantiate("LoadingView", Transform);
        loadBar = view.Transform.Require<Slider>("loadBar");
        loadingText = view.Transform.Require<FixedText>("loading_text");
        return view;
    }

    private void ShowBackground(bool china)
    {
        bg.Object.SetActive(!china);
        bgCN.SetActive(china);
    }

    private void FollowBackgroundScale()
    {
        // The limit is on the squared distance, so it means a distance of 0.00001. A change of
        // 0.004 on each axis gives 0.000048 and passes.
        if (Vector3.DistanceSquared(Configuration.backgroundScale, lastScale) >= 1e-10f)
            bg.Transform.LocalScale = bgCN.Transform.LocalScale = lastScale = Configuration.backgroundScale;
    }
}
