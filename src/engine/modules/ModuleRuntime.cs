using System.Reflection;
using System.Runtime.Loader;

namespace SkarnVale.Engine;

/// <summary>Runs code that arrives as bytes. It checks no signature: the caller vouches for it. Main thread only.</summary>
public static class ModuleRuntime
{
    private static readonly Context s_context = new();

    /// <summary>Makes an assembly available to the code module that depends on it.</summary>
    public static ModuleLoadResult AddMetadata(byte[] image)
    {
        try
        {
            s_context.LoadFromStream(new MemoryStream(image, writable: false));
            return ModuleLoadResult.Ok;
        }
        catch (BadImageFormatException)
        {
            return ModuleLoadResult.BadImage;
        }
        catch (FileLoadException)
        {
            return ModuleLoadResult.AlreadyLoaded;
        }
    }

    /// <summary>Loads the code module and lets templates name its components.</summary>
    /// <exception cref="BadImageFormatException">The bytes are not an assembly.</exception>
    public static Assembly LoadCode(byte[] image)
    {
        var module = s_context.LoadFromStream(new MemoryStream(image, writable: false));
        ComponentTypes.Register(module);
        return module;
    }

    private sealed class Context() : AssemblyLoadContext("downloaded modules")
    {
        // What was not handed over is the resident application's, so that both sides share its types and static state.
        protected override Assembly? Load(AssemblyName name) =>
            GetLoadContext(typeof(Context).Assembly)!.LoadFromAssemblyName(name);
    }
}
