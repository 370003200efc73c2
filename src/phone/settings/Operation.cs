namespace SkarnVale.Phone;

/// <summary>The requests whose outcome can be chosen.</summary>
public enum Operation
{
    Init,
    CheckUpdate,
    Login,
    SwitchAccount,
    Logout,
    Pay,
    Exit,
    Addiction,
    RealName,
    Dialog,
    Score,
    Achievements,
    Billing,
    Products,
    Restore,
    Finish,
    Push,
    Age,
    Attribution,
}
