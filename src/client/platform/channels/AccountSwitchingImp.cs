namespace Tarquell;

/// <summary>
/// What 4399 and 360 share: <see cref="SwitchAccount"/> only arms a switch, which the next <see cref="Login"/> makes.
/// </summary>
/// <param name="modeText">The text that the SDK takes with a login, a switch and an exit.</param>
public abstract class AccountSwitchingImp(string modeText) : ChannelImp
{
    protected bool _switchAccount;

    public override void OnInit(string args)
    {
        _switchAccount = false;
        base.OnInit(args);
    }

    public override void SwitchAccount()
    {
        bLoginSucess = false;
        _switchAccount = true;
    }

    public override void Login()
    {
        if (_switchAccount)
        {
            EDebug.Log("SwitchAccount");
            TryCall("SwitchAccount", modeText);
            _switchAccount = false;
        }
        else
        {
            EDebug.Log("SDK Login");
            StartLogin(modeText);
        }
    }

    public override void OnLogin(string args)
    {
        string[] fields = NativeText.Split(args);
        HandleLoginReply(code: fields[1], openId: fields[0]);
    }

    public override bool Exitgame()
    {
        bLoginSucess = false;
        return StartExit(modeText);
    }
}
