/*
 * Builds an object tree from JSON in two passes that share _unset. BuildObject goes down the tree,
 * parents before children, creating objects and components and noting their settings; Build then
 * applies these in the same order through SettingsReader, which resolves paths with FindObject.
 * _root is the first object made and the handle for tearing down a failed copy. Both fields keep
 * their content after Build, so each copy needs a new builder.
 */
using System.Text.Json;

namespace SkarnVale.Engine;

/// <summary>
/// Makes one copy of a template: first every object and component, then the settings, which may refer to any of them.
/// </summary>
internal sealed class TemplateBuilder(string file, IAssetResolver? assets)
{
    /// <summary>
    /// Matched by exact case, unlike the names of settings.
    /// </summary>
    private static readonly string[] s_objectKeys = ["name", "active", "rect", "transform", "components", "children"];

    private readonly List<(Component Target, JsonElement Settings, string Place)> _unset = [];
    private SceneObject? _root;

    public static bool IsActive(JsonElement node) => !node.TryGetProperty("active", out var active) || active.GetBoolean();

    public SceneObject Build(JsonElement root)
    {
        try
        {
            BuildObject(root, null, $"{file} at ");
            // A path from the root leaves out the root's own name: "/Panel/Title" is Title under
            // the root's child Panel.
            foreach (var (target, settings, place) in _unset)
                new SettingsReader(assets, path => FindObject(target, path)).Populate(target, settings, place, skip: "type");
            return _root!;
        }
        catch
        {
            _root?.DestroyNow();
            throw;
        }
    }

    private static IEnumerable<JsonElement> ItemsOf(JsonElement node, string key) =>
        node.TryGetProperty(key, out var items) ? items.EnumerateArray() : [];

    private static string TextOf(JsonElement node, string key) =>
        node.TryGetProperty(key, out var value) && value.GetString() is { } text
            ? text
            : throw new FormatException($"\"{key}\" is missing");

    private void BuildObject(JsonElement node, Transform? parent, string place)
    {
        try
        {
            string name = TextOf(node, "name");
            // Extended before the checks, so that their errors name this object; a missing name is
            // reported at the parent's place.
            place += "/" + name;
            foreach (var entry in node.EnumerateObject())
            {
                if (!s_objectKeys.Contains(entry.Name))
                    throw new FormatException($"unknown key \"{entry.Name}\"");
            }

            var transform = CreateTransform(node, place);
            // The root starts inactive whatever its JSON says, so that nothing below it comes to
            // life before the settings are in; Template.Instantiate applies its flag afterwards.
            var built = new SceneObject(name, transform, parent, active: IsActive(node) && parent != null);
            _root ??= built;

            foreach (var settings in ItemsOf(node, "components"))
                AddComponent(built, settings, place);
            foreach (var child in ItemsOf(node, "children"))
                BuildObject(child, transform, place);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or MissingMethodException)
        {
            throw new TemplateException(place, e.Message, e);
        }
    }

    private Transform CreateTransform(JsonElement node, string place)
    {
        bool isRect = node.TryGetProperty("rect", out var settings);
        var transform = isRect ? new LayoutRect() : new Transform();
        // With a "rect" present, "transform" is not read. This entry goes in ahead of those of the
        // object's components and children.
        if (isRect || node.TryGetProperty("transform", out settings))
            _unset.Add((transform, settings, place));
        return transform;
    }

    private void AddComponent(SceneObject owner, JsonElement settings, string place)
    {
        var type = ComponentTypes.Find(TextOf(settings, "type"));
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        // Attached before its settings are read, because relative paths are resolved from its
        // Transform.
        owner.Attach(component);
        _unset.Add((component, settings, $"{place}, {type.Name}"));
    }

    /// <summary>A path leads from the component's own object or, when it begins with "/", from the template's root.</summary>
    private SceneObject? FindObject(Component from, string path) =>
        (path.StartsWith('/') ? _root!.Transform.Find(path == "/" ? "." : path[1..]) : from.Transform.Find(path))?.Object;
}
