namespace Tarquell.Util;

/// <summary>Receives an event; the payload is read by taking it as the <see cref="ZEvent{T}"/> that was emitted.</summary>
public delegate void EventHandler(IEvent ev);
