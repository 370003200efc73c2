using System.Reflection;

namespace SkarnVale.Engine;

/// <summary>
/// The types that templates may name: the components of the engine and of registered assemblies. Main thread only.
/// </summary>
public static class ComponentTypes
{
    // A short name that two types share maps to null: templates must then give the full name.
    private static readonly Dictionary<string, Type?> s_byName = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    public static void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (!type.IsSubclassOf(typeof(Component)) || type.IsAssignableTo(typeof(Transform)))
                continue;
            if (type.IsAbstract || type.ContainsGenericParameters)
                continue;

            s_byName[type.Name] = s_byName.GetValueOrDefault(type.Name, type) == type ? type : null;
            s_byName[type.FullName!] = type;
        }
    }

    /// <exception cref="FormatException">No component, or more than one, has that name.</exception>
    internal static Type Find(string name) => s_byName.TryGetValue(name, out var type)
        ? type ?? throw new FormatException($"\"{name}\" names several component types; give the full name")
        : throw new FormatException($"unknown component type \"{name}\"");
}
