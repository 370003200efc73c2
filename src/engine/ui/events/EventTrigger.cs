namespace SkarnVale.Engine.UI;

/// <summary>
/// Hands its object's pointer events to callbacks. It takes only what it has listeners for, so a list still scrolls when it is
/// dragged by an item that listens for clicks. Main thread only.
/// </summary>
public sealed class EventTrigger : Behaviour
{
    public List<TriggerEntry> Entries { get; } = [];

    internal bool Handles(PointerEventType type)
    {
        foreach (var entry in Entries)
        {
            if (entry.Listeners != null && GestureOf(entry.Type) == GestureOf(type))
                return true;
        }

        return false;
    }

    internal void Raise(PointerEventType type, PointerEvent pointer)
    {
        // An entry that a listener adds waits for the next event.
        for (int i = 0, count = Entries.Count; i < Math.Min(count, Entries.Count); i++)
        {
            if (Entries[i].Type == type)
                Entries[i].Listeners?.Invoke(pointer);
        }
    }

    /// <summary>The steps of a press or a drag all go to one object, so listening for any of them takes them all.</summary>
    private static PointerEventType GestureOf(PointerEventType type) => type switch
    {
        PointerEventType.Up => PointerEventType.Down,
        PointerEventType.PrepareDrag or PointerEventType.BeginDrag or PointerEventType.EndDrag => PointerEventType.Drag,
        _ => type,
    };
}
