namespace Tarquell.Core;

/// <summary>A chain of plain actions that run every frame. Main thread only.</summary>
public sealed class ActionUpdate : IZUpdate
{
    private static readonly ActionUpdate s_instance = new();

    private Action? actions;

    static ActionUpdate() => AllUpdate.AddUpdate(s_instance);

    private ActionUpdate()
    {
    }

    /// <summary>Appends the action; one added twice runs twice a frame.</summary>
    public static void AddAction(Action action) => s_instance.actions += action;

    /// <summary>Removes the action's last occurrence.</summary>
    public static void RemoveAction(Action action) => s_instance.actions -= action;

    public void ZUpdate() => actions?.Invoke();
}
