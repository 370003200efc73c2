using System.Globalization;
using System.Text.Json.Nodes;
using Tarquell.Util;

namespace Tarquell.HF;

/// <summary>The game's side of the app-store channel. Main thread only.</summary>
internal static class Channel
{
    public const string PaidEvent = "PF_IapSucceed";
    public const string NotPaidEvent = "PF_IapFail";

    /// <summary>A game's server would give it out, after checking <see cref="Platform.GetAccountInfo"/>.</summary>
    public const int RoleId = 1;

    /// <summary>Opens the way for the channel's replies.</summary>
    public static void Bind()
    {
        GoReciveMsg.Init();
        Platform.PreCallNative();
        EventCenter.On("OnSDkExitGame", _ => SkarnValeMain.Quit("ChannelExit"));
    }

    public static void Pay() => Platform.Pay(new JsonObject
    {
        ["roleId"] = RoleId.ToString(CultureInfo.InvariantCulture),
        ["code"] = "sample_crate",
        ["type"] = "crate",
        ["productName"] = "Sample crate",
        ["price"] = 0.99f,
        ["appOrderId"] = Guid.NewGuid().ToString("N"),
        ["callbackInfo"] = "sample",
        ["callbackUrl"] = PConfig.pConfig.defaultCfgServer + "/paid",
    });

    /// <summary>Leaves through the channel's own prompt, where there is one.</summary>
    public static void Quit()
    {
        if (!Platform.IsInitSuccess || !Platform.Exitgame())
            SkarnValeMain.Quit("PlayerQuit");
    }
}
