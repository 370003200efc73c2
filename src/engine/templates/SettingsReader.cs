/*
 * Turns parsed JSON into values for an object's fields and properties. Populate looks up each
 * entry's member through SettingMember, has Read convert the JSON to the member's type, and sets
 * it. Read takes plain values from a table and assets and scene objects from the two constructor
 * arguments; it calls itself for list items and Populate for nested objects. The place string
 * grows along the way, as in "menu.json at /Menu/Title, Label.lines[2].size", so that an error
 * names the exact setting.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;

namespace SkarnVale.Engine;

/// <summary>Sets an object's members from JSON. The member's type decides how a value is read. Main thread only.</summary>
/// <param name="assets">Supplies assets, which are named by location.</param>
/// <param name="findObject">Supplies scene objects, which like their components are named by path.</param>
internal sealed class SettingsReader(IAssetResolver? assets, Func<string, SceneObject?>? findObject = null)
{
    private static readonly JsonDocumentOptions s_lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The type must match exactly; one that is not listed goes on to the later cases of Read. The
    /// getters throw FormatException or InvalidOperationException on a wrong kind or range, such as
    /// 1.5 for an int, and Populate reports these. Vector2Int has its fractions cut off: [1.9,
    /// -1.9] is read as 1 and -1.
    /// </summary>
    private static readonly Dictionary<Type, Func<JsonElement, object>> s_plainValues = new()
    {
        [typeof(string)] = json => json.GetString()!,
        [typeof(bool)] = json => json.GetBoolean(),
        [typeof(int)] = json => json.GetInt32(),
        [typeof(uint)] = json => json.GetUInt32(),
        [typeof(float)] = json => json.GetSingle(),
        [typeof(Vector2)] = json => new Vector2(Numbers(json, 2)),
        [typeof(Vector3)] = json => new Vector3(Numbers(json, 3)),
        [typeof(Vector4)] = json => new Vector4(Numbers(json, 4)),
        [typeof(Vector2Int)] = json => Numbers(json, 2) is var n ? new Vector2Int((int)n[0], (int)n[1]) : default,
        [typeof(Rect)] = json => Numbers(json, 4) is var n ? new Rect(n[0], n[1], n[2], n[3]) : default,
        [typeof(Insets)] = json => ReadInsets(json),
        [typeof(Color)] = json => ReadColor(json),
    };

    /// <exception cref="TemplateException">The text is not JSON.</exception>
    public static JsonElement Parse(string file, ReadOnlyMemory<byte> utf8Json)
    {
        try
        {
            // The element stands alone, with no document to dispose, so a template can hold on to
            // it.
            return JsonElement.Parse(Utf8Text.WithoutMark(utf8Json).Span, s_lenient);
        }
        catch (JsonException e)
        {
            throw new TemplateException(file, e.Message, e);
        }
    }

    /// <summary>Sets the members in the order in which the JSON object lists them.</summary>
    /// <exception cref="TemplateException">A setting is unknown or malformed.</exception>
    public void Populate(object target, JsonElement settings, string place, string? skip = null)
    {
        if (settings.ValueKind != JsonValueKind.Object)
            throw new TemplateException(place, "an object of settings is expected");

        foreach (var setting in settings.EnumerateObject())
        {
            if (setting.Name == skip)
                continue;

            var member = SettingMember.Find(target.GetType(), setting.Name)
                ?? throw new TemplateException(place, $"unknown setting \"{setting.Name}\"");
            try
            {
                member.Set(target, Read(member.Type, setting.Value, $"{place}.{setting.Name}"));
            }
            catch (Exception e)
                when (e is FormatException or InvalidOperationException or ArgumentException or MemberAccessException)
            {
                // The conversions throw without a location, which is added here. A missing
                // parameterless constructor arrives as a MissingMethodException, which is a
                // MemberAccessException.
                throw new TemplateException($"{place}.{setting.Name}", e.Message, e);
            }
        }
    }

    private static float[] Numbers(JsonElement json, int count) =>
        json.ValueKind == JsonValueKind.Array && json.GetArrayLength() == count
            ? [.. json.EnumerateArray().Select(number => number.GetSingle())]
            : throw new FormatException($"an array of {count} numbers is expected");

    private static Insets ReadInsets(JsonElement json)
    {
        // One number stands for all four sides: 8 is read as 8, 8, 8, 8.
        float[] sides = json.ValueKind == JsonValueKind.Number ? [.. Enumerable.Repeat(json.GetSingle(), 4)] : Numbers(json, 4);
        return new Insets(sides[0], sides[1], sides[2], sides[3]);
    }

    internal static Color ReadColor(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.String)
        {
            return Color.TryParse(json.GetString(), out var color)
                ? color
                : throw new FormatException($"\"{json}\" is not a colour");
        }

        float[] channels = Numbers(json, 4);
        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    private object? Read(Type type, JsonElement json, string place)
    {
        // Null is handled first because the readers below expect a value. It clears a reference,
        // while a value type, nullable ones included, refuses it.
        if (json.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? throw new FormatException("a value is expected") : null;
        if (s_plainValues.TryGetValue(type, out var read))
            return read(json);
        // ToString gives the bare text of a string or the digits of a number, so an enum can be
        // written by name or by value.
        if (type.IsEnum)
            return Enum.Parse(type, json.ToString(), ignoreCase: true);
        if (type.IsAssignableTo(typeof(Asset)))
            return ReadAsset(type, json.GetString()!);
        if (type.IsAssignableTo(typeof(EngineObject)))
            return ReadReference(type, json.GetString()!);
        if (type.IsAssignableTo(typeof(IList)))
            return ReadList(type, json, place);

        // The record starts from its constructor's values, not from what the member held before. A
        // struct stays in this one box while Populate sets its members through reflection.
        object record = Activator.CreateInstance(type)!;
        Populate(record, json, place);
        return record;
    }

    private Asset ReadAsset(Type type, string location) =>
        assets?.Resolve(type, location) ?? throw new FormatException($"there is no {type.Name} at \"{location}\"");

    private EngineObject ReadReference(Type type, string path)
    {
        var found = findObject?.Invoke(path) ?? throw new FormatException($"there is no object at \"{path}\"");
        if (type == typeof(SceneObject))
            return found;

        // The first component that fits wins, and a member of a base type accepts derived ones.
        return found.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? throw new FormatException($"\"{path}\" has no {type.Name}");
    }

    private IList ReadList(Type type, JsonElement json, string place)
    {
        // An array type knows its element type; a generic list has its single type argument
        // instead.
        var itemType = type.GetElementType() ?? type.GenericTypeArguments.Single();
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        int index = 0;
        foreach (var item in json.EnumerateArray())
        {
            items.SetValue(Read(itemType, item, $"{place}[{index}]"), index);
            index++;
        }

        // A list type needs a constructor that takes a collection, as List has.
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }
}
