using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Tarquell;

namespace SkarnVale.Tool;

/// <summary>
/// The code module and its metadata modules: the assemblies it needs, directly or not, that lie beside it and that the
/// application does not bring along. They are only read, never loaded.
/// </summary>
internal sealed class ModuleSet
{
    private static readonly Lazy<HashSet<string>> s_resident =
        new(() => FindResident(typeof(BuildSettings).Assembly.GetName(), []));

    private readonly HashSet<string> _seen = [];

    public ModuleSet(SourceFile codeModule)
    {
        if (!File.Exists(codeModule.Path))
            throw codeModule.Error("there is no such file. Build the code module first, or name it with --module.");

        Code = ReadWithDependencies(codeModule);
    }

    public byte[] Code { get; }

    /// <summary>Each comes after those it needs.</summary>
    public List<(string Name, byte[] Bytes)> Metadata { get; } = [];

    private static HashSet<string> FindResident(AssemblyName assembly, HashSet<string> found)
    {
        // What .NET itself refers to is never copied beside a module, so it need not be walked.
        bool isDotNet = assembly.Name!.Split('.')[0] is "System" or "Microsoft" or "netstandard";
        if (found.Add(assembly.Name) && !isDotNet)
        {
            foreach (var reference in Assembly.Load(assembly).GetReferencedAssemblies())
                FindResident(reference, found);
        }

        return found;
    }

    private static (string Name, string[] References) ReadHeader(SourceFile file, byte[] bytes)
    {
        try
        {
            using var image = new PEReader(new MemoryStream(bytes));
            var reader = image.GetMetadataReader();
            var references = reader.AssemblyReferences
                .Select(handle => reader.GetString(reader.GetAssemblyReference(handle).Name));
            return (reader.GetString(reader.GetAssemblyDefinition().Name), [.. references.Order(StringComparer.Ordinal)]);
        }
        catch (Exception e) when (e is BadImageFormatException or InvalidOperationException)
        {
            throw file.Error("it is not a .NET assembly.");
        }
    }

    private byte[] ReadWithDependencies(SourceFile file)
    {
        byte[] bytes = file.ReadBytes();
        var (ownName, references) = ReadHeader(file, bytes);
        _seen.Add(ownName);

        foreach (string name in references)
        {
            string beside = Path.Combine(Path.GetDirectoryName(file.Path)!, name + ".dll");
            if (_seen.Add(name) && File.Exists(beside) && !s_resident.Value.Contains(name))
                Metadata.Add((name, ReadWithDependencies(new SourceFile(beside))));
        }

        return bytes;
    }
}
