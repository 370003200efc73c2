namespace Tarquell.Util;

/// <summary>A named event. Most are pooled, so a handler must not keep one beyond its call. Main thread only.</summary>
public class IEvent
{
    public string name = "";

    protected IEvent()
    {
    }
}
