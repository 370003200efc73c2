using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell;

public static partial class ExtensionUtil
{
    /// <summary>Gives the listener an entry of its own on the object's event trigger, which is added when missing.</summary>
    public static TriggerEntry AddEvent(this SceneObject go, PointerEventType type, Action<PointerEvent> listener)
    {
        var entry = new TriggerEntry(type, listener);
        (go.GetComponent<EventTrigger>() ?? go.AddComponent<EventTrigger>()).Entries.Add(entry);
        return entry;
    }

    /// <summary>Empties the last entry of the type, whichever listener is given.</summary>
    public static void RemoveEvent(this SceneObject go, PointerEventType type, Action<PointerEvent>? listener) =>
        go.GetComponent<EventTrigger>()?.Entries.FindLast(entry => entry.Type == type)?.Listeners = null;

    /// <inheritdoc cref="AddEvent"/>
    public static TriggerEntry AddClickEvent(this SceneObject go, Action<PointerEvent> listener) =>
        go.AddEvent(PointerEventType.Click, listener);

    /// <inheritdoc cref="RemoveEvent"/>
    public static void RemoveClickEvent(this SceneObject go, Action<PointerEvent> listener) =>
        go.RemoveEvent(PointerEventType.Click, listener);

    /// <summary>Listens to the object's button; a missing object or button is logged.</summary>
    public static void AddClickEvent(this SceneObject? go, Action listener) => ButtonOf(go)?.Clicked += listener;

    public static void RemoveClickEvent(this SceneObject? go, Action listener) => ButtonOf(go)?.Clicked -= listener;

    private static Button? ButtonOf(SceneObject? go)
    {
        if (!go.IsAlive())
        {
            EDebug.LogError("not found !!!!!!!!!!!!");
            return null;
        }

        var button = go.GetComponent<Button>();
        if (button == null)
            EDebug.LogError(go.Name + "not found component button!!!!!!!!!!!!");
        return button;
    }
}
