using SkarnVale.Engine;

namespace Tarquell;

/// <summary>The receiver "platformSDK", for channel SDKs that answer under that name. Main thread only.</summary>
public sealed class PlatformCallBack : Behaviour
{
    public static void Init() => NativeReply.CreateReceiver<PlatformCallBack>("platformSDK");

    public void OnInit(string args) => NativeReply.Emit(NativeReply.ChannelEvent, "OnInit", args);

    public void OnLogin(string args) => NativeReply.Emit(NativeReply.ChannelEvent, "OnLogin", args);

    public void OnPay(string args) => NativeReply.Emit(NativeReply.ChannelEvent, "OnPay", args);

    public void OnLogOut(string args) => NativeReply.Emit(NativeReply.ChannelEvent, "OnLogOut", args);
}
