using System.Globalization;
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell.Util;

namespace Tarquell;

public static partial class Configuration
{
    public const int APP_MIN_W = 1136;
    public const int APP_MIN_H = 640;
    public const int APPD_W = 1136;
    public const int APPD_H = 640;
    public const float MIN_RATIO = 1.775f;
    public const float D_RATIO = 1.775f;
    public const float GARAGE_FOV = 30;
    public const float PHOTO_FOV = 45;

    public static float BATTLE_FOV = 35;
    public static float SCOPE_FOV = 35f / 3;
    public static float CLIENT_FRAME_RATE = 60;
    public static float CLLIENT_FRAME_MIN = 30;
    public static float CLLIENT_FRAME_MAX = 60;
    public static float DEACTIVEATE_FRAME_RATE = 10;
    public static Vector2 SCREEN_RESOLUTION = new(APPD_W, APPD_H);
    public static bool USE_SCALE_SCREEN_RENDER = true;

    /// <summary>The screen's size in pixels.</summary>
    public static int APP_W, APP_H;

    /// <summary>The screen's size in UI units.</summary>
    public static int UIW = APPD_W, UIH = APPD_H;

    /// <summary>The screen is narrower than the design, so the UI is fitted to its width.</summary>
    public static bool IsLessMinRatio;

    /// <summary>The scale at which a background picture of 1480 by 800 covers the screen.</summary>
    public static Vector3 backgroundScale { get; set; } = Vector3.One;

    public static float CurrentTargetFPS
    {
        get => App.TargetFrameRate;
        set
        {
            App.VerticalSync = false;
            App.TargetFrameRate = (int)value;
            LocalData.SaveString(LocalData.FPS_RATE, App.TargetFrameRate.ToString(CultureInfo.InvariantCulture));
            CLIENT_FRAME_RATE = value;
        }
    }

    public static void InitUIScale()
    {
        MeasureScreen();
        RefreshCanvasScaler();
    }

    public static void RefreshCanvasScaler()
    {
        var scaler = SkarnValeMain.UIRoot.Require<CanvasScaler>(".");
        scaler.MatchWidthOrHeight = IsLessMinRatio ? 0 : 1;
        scaler.ReferenceResolution = new Vector2(APPD_W, APPD_H);

        // The small surplus hides the seam that rounding would leave at the edges.
        float cover = (float)UIW / UIH >= 1.85f ? UIW / 1480f : UIH / 800f;
        backgroundScale = new Vector3(cover + 0.004f);
    }

    /// <summary>Measures the screen again when its size has changed; the caller then refreshes the canvas scaler.</summary>
    public static bool ResolutionChangeCheck()
    {
        if (Screen.Width == APP_W && Screen.Height == APP_H)
            return false;

        MeasureScreen();
        return true;
    }

    public static void setFOVByWidthHeightRatio(float heightWidthRatio)
    {
        if (heightWidthRatio > 1)
            BATTLE_FOV = 30;
    }

    private static void MeasureScreen()
    {
        (APP_W, APP_H) = (Screen.Width, Screen.Height);
        float ratio = (float)APP_W / APP_H;
        IsLessMinRatio = ratio < MIN_RATIO;
        (UIW, UIH) = IsLessMinRatio ? (APPD_W, (int)(APPD_W / ratio)) : ((int)(ratio * APPD_H), APPD_H);
    }
}
