using System.Numerics;
using SkarnVale.Engine;
using Tarquell.UI;
using Tarquell.Util;

namespace Tarquell;

/// <summary>The overlay that holds the repair button. Main thread only.</summary>
public sealed class ClientFixUI : BuiltInScreen<ClientFixUI>
{
    public static ClientFixUI Instance => InstanceUnder(SkarnValeMain.UI_after);

    /// <summary>Shows the button clear of a notch. Both sides are inset alike, since the phone can be turned over.</summary>
    public void Show()
    {
        Open();

        float scale = (float)Configuration.UIH / Configuration.APP_H;
        var safe = Screen.SafeArea;
        float inset = Math.Max(safe.X, Configuration.APP_W - safe.X - safe.Width) * scale;
        var overlay = (LayoutRect)Transform;
        overlay.OffsetMin = new Vector2(inset, 0);
        overlay.OffsetMax = new Vector2(-inset, 0);
    }

    public void OnFixClick() => EventCenter.Emit(ClientFixMgr.Event_ClientFix_Clicked);

    protected override void OnCreate()
    {
        base.OnCreate();
        var fixBtn = Part<EButton>("fixBtn");
        fixBtn.AddClickEvent(OnFixClick);
        fixBtn.text!.Text = BuiltInText("FIX_CLIENT_FIX_TITLE");
    }
}
