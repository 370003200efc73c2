/*
 * Connects the repair button to a question and then to the deletion of the cached packages. Init
 * subscribes the handlers to EventCenter and shows the button; a click opens the question, whose
 * yes button runs ClientFix, and that ends in a dialog that quits the application. Other code can
 * drive the button through the show and hide events, or by registering CheckBtnUpdate as a frame
 * action.
 */
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using Tarquell.Core;
using Tarquell.Resource;
using Tarquell.Util;

namespace Tarquell;

/// <summary>Client repair: deletes what was downloaded, so that the next start fetches it anew. Main thread only.</summary>
public static class ClientFixMgr
{
    public const string Event_ClientFix_Clicked = "ClientFix_Clicked";
    public const string Event_ClientFix_Show = "ClientFix_Show";
    public const string Event_ClientFix_Hide = "ClientFix_Hide";
    public const string Event_ClientFix_Fix = "ClientFix_Fix";

    private const string Title = "FIX_CLIENT_FIX_TITLE";
    private const float ButtonDelay = 8;

    /// <summary>
    /// True while the repair question is open. FixedDialogUI is one shared dialog, so without this
    /// flag hiding the button would also close a message shown for another purpose.
    /// </summary>
    private static bool openingFixTips;
    private static float checkBtnDT;

    public static void Init()
    {
        EventCenter.On(Event_ClientFix_Clicked, OnClientFixClicked);
        EventCenter.On(Event_ClientFix_Hide, OnClientFixHide);
        EventCenter.On(Event_ClientFix_Show, OnClientFixShow);
        ClientFixUI.Instance.Show();
    }

    public static async Task ClientFix()
    {
        // Left running, start-up would go on to load the files that are about to be deleted.
        Startup.Stop();

        EventCenter.Emit(Event_ClientFix_Fix);
        LocalData.SaveString(LocalData.CLIENT_CONFIG, "");
        LocalData.SaveString(LocalData.TANK_PASS_NEW_STATE, "");
        LocalData.SaveString(LocalData.SALE_ACTIVE_RED_POINT, "");

        // Without initialised resources the packages are left alone and only the saved strings
        // above are reset.
        if (ResourceMgr.isInitSucceed)
        {
            await PackageManager.Get(ResPackageName.CFGS).ClearCache(CacheClearing.All);
            await PackageManager.Get(ResPackageName.DEFAULT_PACKAGE_NAME).ClearCache(CacheClearing.All);
        }

        // The empty no text leaves a single button, so quitting is the only answer once the files
        // are gone.
        FixedDialogUI.Instance.Show(Title, "FIX_CLIENT_FIX_RESTART_TIP", "FIX_SURE", Quit, "", null);

        static void Quit() => SkarnValeMain.Quit("客户端修复完成，重启游戏生效");
    }

    /// <summary>A per-frame action for the game logic to register: it shows the button once a step has taken too long.</summary>
    public static void CheckBtnUpdate()
    {
        checkBtnDT += Clock.DeltaTime;
        // Exactly 8 seconds still waits. The first frame beyond that removes the action, so the
        // button is shown once per registration.
        if (checkBtnDT <= ButtonDelay)
            return;

        ActionUpdate.RemoveAction(CheckBtnUpdate);
        ClientFixUI.Instance.Show();
    }

    private static void OnClientFixShow(IEvent ev) => ClientFixUI.Instance.Show();

    private static void OnClientFixHide(IEvent ev)
    {
        // A wait that has not run out would otherwise bring the button back after it was hidden.
        ActionUpdate.RemoveAction(CheckBtnUpdate);
        // IsOpen is asked first because reading Instance would create the screen only to hide it.
        if (ClientFixUI.IsOpen)
            ClientFixUI.Instance.Hide();
        if (openingFixTips)
            FixedDialogUI.Instance.Hide();
        openingFixTips = false;
    }

    private static void OnClientFixClicked(IEvent ev)
    {
        openingFixTips = true;
        FixedDialogUI.Instance.Show(Title, "FIX_CLIENT_FIX_TIP", "FIX_CLIENT_FIX_YES", Confirm, "FIX_CLIENT_FIX_NO", Decline);

        static void Decline() => openingFixTips = false;

        static void Confirm()
        {
            // Cleared before the repair starts, so that a hide event during it does not close the
            // restart dialog.
            openingFixTips = false;
            ClientFix().Forget();
        }
    }
}
