/*
 * Routes a pointer event to components by asking one question, whether a component handles that
 * type of event, in two places. FindHandler asks it while climbing the parents to choose the
 * object that receives the event. Send asks it again for each component of the object it is given,
 * just before the call, and does not climb itself. Send works on a pooled snapshot of the
 * components, so handlers may change the object while it runs.
 */
using System.Buffers;

namespace SkarnVale.Engine.UI;

/// <summary>Finds the handlers of pointer events and calls them. Main thread only.</summary>
public static class PointerDispatch
{
    /// <summary>Calls each running handler of the event on that one object, if it still exists. Exceptions are logged.</summary>
    public static void Send(SceneObject? target, PointerEventType type, PointerEvent pointer)
    {
        if (!target.IsAlive())
            return;

        // Handlers may add and remove components.
        int count = target.ComponentSpan.Length;
        // The rented array may be longer than asked for, so only the first count entries are read.
        // A component added by a handler waits for the next event.
        var components = ArrayPool<Component>.Shared.Rent(count);
        target.ComponentSpan.CopyTo(components);
        foreach (var component in components.AsSpan(0, count))
        {
            // The try is inside the loop, so one failing handler does not keep the event from the
            // rest.
            try
            {
                // Checked at its turn, so a component that an earlier handler disabled is skipped.
                if (Handles(component, type))
                    Call(component, type, pointer);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }

        // Cleared so that the shared pool does not keep components reachable.
        ArrayPool<Component>.Shared.Return(components, clearArray: true);
    }

    /// <summary>The nearest object, from this one upwards, that handles the event.</summary>
    internal static SceneObject? FindHandler(SceneObject? from, PointerEventType type)
    {
        for (var candidate = from; candidate != null; candidate = candidate.Transform.Parent?.Object)
        {
            foreach (var component in candidate.ComponentSpan)
            {
                // With a click-only EventTrigger on an item inside a ScrollView, Click stops at
                // the item while Drag climbs on to the ScrollView.
                if (Handles(component, type))
                    return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// A control that is not interactable still takes presses and clicks, so its handlers must
    /// check IsUsable themselves.
    /// </summary>
    private static bool Handles(Component component, PointerEventType type) => component switch
    {
        not Behaviour { IsActiveAndEnabled: true } => false,
        EventTrigger trigger => trigger.Handles(type),
        _ => type switch
        {
            PointerEventType.Enter or PointerEventType.Exit => component is IHoverHandler,
            PointerEventType.Down or PointerEventType.Up => component is IPressHandler,
            PointerEventType.Click => component is IClickHandler,
            PointerEventType.Wheel => component is IWheelHandler,

            // A list must still scroll when it is dragged by a progress bar.
            _ => component is IDragHandler and not Control { Interactable: false },
        },
    };

    private static void Call(Component handler, PointerEventType type, PointerEvent pointer)
    {
        switch (type)
        {
            // Matches a trigger for every type, so it must stay ahead of the casts, which rely on
            // Handles having accepted the same component and type.
            case var _ when handler is EventTrigger trigger: trigger.Raise(type, pointer); break;
            case PointerEventType.Enter: ((IHoverHandler)handler).OnPointerEnter(pointer); break;
            case PointerEventType.Exit: ((IHoverHandler)handler).OnPointerExit(pointer); break;
            case PointerEventType.Down: ((IPressHandler)handler).OnPointerDown(pointer); break;
            case PointerEventType.Up: ((IPressHandler)handler).OnPointerUp(pointer); break;
            case PointerEventType.Click: ((IClickHandler)handler).OnPointerClick(pointer); break;
            case PointerEventType.PrepareDrag: ((IDragHandler)handler).OnPrepareDrag(pointer); break;
            case PointerEventType.BeginDrag: ((IDragHandler)handler).OnBeginDrag(pointer); break;
            case PointerEventType.Drag: ((IDragHandler)handler).OnDrag(pointer); break;
            case PointerEventType.EndDrag: ((IDragHandler)handler).OnEndDrag(pointer); break;
            case PointerEventType.Wheel: ((IWheelHandler)handler).OnWheel(pointer); break;
        }
    }
}
