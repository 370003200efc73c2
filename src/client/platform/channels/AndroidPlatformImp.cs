using SkarnVale.Engine.Native;
using Tarquell.Util;

namespace Tarquell;

/// <summary>
/// A channel whose SDK stands behind the Android main activity: it calls the activity, and has each reply dispatched to a
/// handler. Main thread only, except for a dialog's result.
/// </summary>
public abstract class AndroidPlatformImp : PlatformImp
{
    public const string SEPARATOR = NativeText.Separator;

    private const string SubReplySeparator = "|-|";

    protected IAndroidObject? currentActivity;

    /// <summary>The text that the channel's SDK is initialised with.</summary>
    public virtual string SDKInfo => Configuration.sdkinfo ?? "";

    public override void PreCallNative()
    {
        currentActivity = MainActivity.Fetch();
        EventCenter.On(NativeReply.ChannelEvent, OnPlatformMessageListener);
    }

    /// <summary>Dispatches a reply. A malformed one is logged, and the subscription stays.</summary>
    public void OnPlatformMessageListener(IEvent ev) => Guard.Run(() =>
    {
        var (name, text) = NativeReply.Read(ev);
        switch (name)
        {
            case "OnInit": OnInit(text); break;
            case "OnLogin": OnLogin(text); break;
            case "OnPay": OnPay(text); break;
            case "OnLogOut": OnLogOut(text); break;
            case "OnExitGame": OnExitGame(text); break;
            case "OnSwitchAccount": OnSwitchAccount(text); break;
            case "OnAddiction": OnAddiction(text); break;
            case "OnMore": DispatchSubReply(text); break;
        }
    });

    /// <summary>
    /// Shows the system's two-button dialog. <paramref name="onResult"/> runs on the Android side's thread, or at once with false
    /// when the dialog cannot be shown.
    /// </summary>
    public void ShowNativeDialog(string title, string context, Action<bool>? onResult, string btn1Txt, string btn2Txt)
    {
        try
        {
            Call("AlertDialog", title, context, new AndroidDialog(onResult), btn1Txt, btn2Txt);
        }
        catch (Exception e)
        {
            EDebug.LogException(e);
            onResult?.Invoke(false);
        }
    }

    public abstract void OnPay(string args);

    public abstract void OnLogin(string args);

    public abstract void OnInit(string args);

    public abstract void OnLogOut(string args);

    public virtual void OnExitGame(string args) => EventCenter.Emit("OnSDkExitGame");

    public virtual void OnAddiction(string args) { }

    public virtual void OnSwitchAccount(string args) { }

    public virtual void OnMore(string funName, string args) { }

    /// <summary>Calls the main activity; a failure reaches the caller.</summary>
    protected void Call(string method, params object?[] arguments)
    {
        var activity = currentActivity
            ?? throw new InvalidOperationException($"{method} needs the main activity, which PreCallNative has not obtained.");
        activity.Call(method, arguments);
    }

    /// <summary>Calls the main activity; a failure is logged and has no other effect.</summary>
    protected void TryCall(string method, params object?[] arguments) => Guard.Run(() => Call(method, arguments));

    private void DispatchSubReply(string text)
    {
        // The text stays out of the log, since it can hold tokens or purchase data.
        if (text.Split(SubReplySeparator, 2) is [var name, var rest])
            OnMore(name, rest);
        else
            EDebug.LogError("OnMore args error: ");
    }

    /// <summary>The callback object of one native dialog.</summary>
    public sealed class AndroidDialog(Action<bool>? onResult) : AndroidProxy("com.tarquell.skarnvale_main.DialogCallback")
    {
        public void onConfirmed() => onResult?.Invoke(true);

        public void onCancelled() => onResult?.Invoke(false);
    }
}
