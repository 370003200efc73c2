using System.Diagnostics.CodeAnalysis;
using Tarquell.Resource;
using Tarquell.UI;

namespace Tarquell.HF;

/// <summary>Where the client hands over to the game logic. Main thread only.</summary>
internal static class HFGameStart
{
    [SuppressMessage("CodeQuality", "IDE0051", Justification = "The client finds it by name, among the non-public methods.")]
    private static void InitWithArgs(Dictionary<string, object> args)
    {
        // Start-up leaves the package of tables and code as the default; templates and icons are in the other one.
        ResourceMgr.SetDefaultPackage(ResPackageName.DEFAULT_PACKAGE_NAME);

        Channel.Bind();
        GameConnection.Start();
        Shell.Create(offersRepair: args[CLRArgs.client_fix] is true);
        SplashUI.Instance.Hide();
    }
}
