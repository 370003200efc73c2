using System.Reflection;

namespace SkarnVale.Engine;

/// <summary>
/// A field or property that a template may set: a public one, or one marked with <see cref="SettingAttribute"/>.
/// </summary>
internal sealed record SettingMember(Type Type, Action<object, object?> Set)
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
        | BindingFlags.IgnoreCase;

    private static readonly Dictionary<(Type, string), SettingMember?> s_known = [];

    /// <summary>Finds it whatever the case of its name, on the type or the nearest base that has one.</summary>
    public static SettingMember? Find(Type owner, string name)
    {
        if (!s_known.TryGetValue((owner, name), out var member))
        {
            // Reflection would take a trailing star for a wildcard.
            var candidates = name.EndsWith('*')
                ? []
                : owner.GetMember(name, MemberTypes.Field | MemberTypes.Property, OwnMembers);
            member = candidates.OrderBy(candidate => candidate.Name != name).Select(From).FirstOrDefault(found => found != null);
            s_known[(owner, name)] = member ??= owner.BaseType is { } baseType ? Find(baseType, name) : null;
        }

        return member;
    }

    private static SettingMember? From(MemberInfo member) => member switch
    {
        FieldInfo { IsInitOnly: false } field when field.IsPublic || IsMarked(field) => new(field.FieldType, field.SetValue),
        PropertyInfo { SetMethod: { } setter } property when setter.IsPublic || IsMarked(property) => new(
            property.PropertyType,
            (target, value) => setter.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [value], null)),
        _ => null,
    };

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(SettingAttribute));
}
