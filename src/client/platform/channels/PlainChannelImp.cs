namespace Tarquell;

/// <summary>What OPPO, vivo and Honor share: their pay reply, and an exit prompt that the player can decline.</summary>
/// <param name="exitText">The text that the SDK takes with an exit.</param>
public abstract class PlainChannelImp(string exitText) : ChannelImp
{
    public override void OnPay(string args)
    {
        string code = NativeText.FirstField(args);
        EDebug.Log("OnPay:" + code);
        if (args == SuccessCode)
        {
            EDebug.Log("OnPay Finish");
            EmitIapSucceed();
        }
        else
        {
            EmitIapFail();
            EDebug.Log("OnPay callback code" + code);
        }
    }

    public override bool Exitgame()
    {
        EDebug.Log("ExitGame");
        return StartExit(exitText);
    }

    public override void OnExitGame(string args)
    {
        if (args == SuccessCode)
            base.OnExitGame(args);
    }
}
