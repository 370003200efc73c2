namespace SkarnVale.Engine.UI;

/// <summary>The callbacks that an <see cref="EventTrigger"/> runs for one type of event.</summary>
public sealed class TriggerEntry(PointerEventType type, Action<PointerEvent>? listeners = null)
{
    public PointerEventType Type { get; } = type;

    public Action<PointerEvent>? Listeners { get; set; } = listeners;
}
