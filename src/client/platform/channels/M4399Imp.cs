/*
 * Takes payments and handles account switches made inside the SDK. A finished switch is treated as
 * a login reply, so it runs through OnLogin before the game goes back to its root.
 */
namespace Tarquell;

/// <summary>The 4399 channel.</summary>
public sealed class M4399Imp() : AccountSwitchingImp(modeText: "")
{
    public override string PlatformName => "4399";

    public override void Init()
    {
        base.Init();
        // Cleared after the base initialisation, so a value set there does not survive.
        _switchAccount = false;
    }

    public override void OnMore(string funName, string args)
    {
        if (funName == "onSwitchUserAccountFinished")
        {
            OnLogin(args);
            CallHFApi.GameManagerBack2Root();
        }
        else
        {
            EDebug.Log("onSwitchUserAccountFinished:default");
        }
    }

    public override void Logout()
    {
        bLoginSucess = false;
        Call("Logout", "");
    }

    public override void Pay(PayInfo info)
    {
        EDebug.Log("Pay");
        StartPay(
            () => PayText("0", info.Units().ToPriceText(), info.productName?.Replace(";", ""), OrderText(info)), logSent: true);
    }

    // Here "0" is a failure.
    public override void OnPay(string args) => HandlePayReply(args, paidCode: "1");

    /// <summary>
    /// An order id "A1@B2" with info.id 5 gives "A1|5|B2". Parts after the second are ignored; a
    /// null id or one without "@" throws.
    /// </summary>
    private static string OrderText(PayInfo info) => info.appOrderId?.Split('@') is [var first, var second, ..]
        ? FormattableString.Invariant($"{first}|{info.id}|{second}")
        : throw new FormatException("A 4399 order id has two parts, joined by \"@\".");
}
