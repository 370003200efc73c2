using System.Reflection;
using System.Reflection.Emit;

namespace SkarnVale.Tests.Boot;

/// <summary>The least code module that starts, with a metadata module that it cannot load without.</summary>
public static class TestModule
{
    public const string Dependency = "Dependency";

    /// <summary>The calls of the start method, each as its release's name and its arguments.</summary>
    public static List<string> Starts { get; } = [];

    /// <summary>Called by the module's start method. A release named "throwing" fails here.</summary>
    public static void OnStart(string release, Dictionary<string, object> arguments)
    {
        Starts.Add($"{release} {string.Join(' ', arguments)}");
        if (release == "throwing")
            throw new InvalidOperationException("The start method failed.");
    }

    /// <summary>Writes both modules into the folder and gives the code module's path.</summary>
    internal static string Write(string folder, string release)
    {
        Directory.CreateDirectory(folder);
        var dependency = new PersistedAssemblyBuilder(new AssemblyName(Dependency), typeof(object).Assembly);
        var startBase = dependency.DefineDynamicModule(Dependency).DefineType("StartBase", TypeAttributes.Public);
        startBase.CreateType();
        dependency.Save(Path.Combine(folder, Dependency + ".dll"));

        var code = new PersistedAssemblyBuilder(new AssemblyName("Game"), typeof(object).Assembly);
        var module = code.DefineDynamicModule("Game");
        module.DefineType("Tarquell.HF.HFApi", TypeAttributes.Public, typeof(GameLogic)).CreateType();

        var start = module.DefineType("Tarquell.HF.HFGameStart", TypeAttributes.Public | TypeAttributes.Abstract, startBase);
        Type[] parameters = [typeof(Dictionary<string, object>)];
        var body = start.DefineMethod("InitWithArgs", MethodAttributes.Private | MethodAttributes.Static, null, parameters)
            .GetILGenerator();
        body.Emit(OpCodes.Ldstr, release);
        body.Emit(OpCodes.Ldarg_0);
        body.Emit(OpCodes.Call, typeof(TestModule).GetMethod(nameof(OnStart))!);
        body.Emit(OpCodes.Ret);
        start.CreateType();

        string path = Path.Combine(folder, "Game.dll");
        code.Save(path);
        return path;
    }
}
