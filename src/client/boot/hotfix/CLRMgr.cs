using System.Reflection;

namespace Tarquell;

/// <summary>Keeps the downloaded code module and starts it. Main thread only.</summary>
public static class CLRMgr
{
    private const string StartType = "Tarquell.HF.HFGameStart";
    private const string StartMethod = "InitWithArgs";

    public static Assembly? HFAssembly { get; set; }

    public static void Init(Assembly assembly) => HFAssembly = assembly;

    /// <summary>The hand-over: calls the module's start method, then creates its services object.</summary>
    public static void InitHF()
    {
        var type = FindType(StartType);
        EDebug.Log("Call Tarquell.HF.HFGameStart.Init");

        var start = type.GetMethod(StartMethod, BindingFlags.Static | BindingFlags.NonPublic)
            ?? throw new MissingMethodException(StartType, StartMethod);
        start.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [CLRArgs.CreateArgs()], null);
        CallHFApi.Init();
    }

    internal static Type FindType(string fullName) =>
        HFAssembly?.GetType(fullName) ?? throw new TypeLoadException($"The code module has no type {fullName}.");
}
