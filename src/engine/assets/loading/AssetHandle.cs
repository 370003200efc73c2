using System.Runtime.CompilerServices;

namespace SkarnVale.Engine.Assets;

/// <summary>
/// A claim on a load, to be polled or awaited. The asset, and those it names, stay valid until their last handle is released.
/// Main thread only.
/// </summary>
public abstract class AssetHandle
{
    private readonly AssetSlot _slot;

    private protected AssetHandle(AssetSlot slot)
    {
        _slot = slot;
        slot.AddHandle();
    }

    public string Location => _slot.Location;

    public bool IsReleased { get; private set; }

    /// <summary>True also when the load failed or the handle was released.</summary>
    public bool IsDone => Status is OperationStatus.Succeeded or OperationStatus.Failed;

    public OperationStatus Status => Error.Length > 0 ? OperationStatus.Failed : _slot.Status;

    /// <summary>Why there is no asset; empty while it loads and when there is one.</summary>
    public string Error => IsReleased ? "The handle has been released." : Stored is { } stored ? Mismatch(stored) : _slot.Error;

    private protected Asset? Stored => IsReleased ? null : _slot.Stored;

    public TaskAwaiter GetAwaiter() => Wait.Until(() => IsDone).GetAwaiter();

    /// <summary>Gives the claim up; a second call does nothing.</summary>
    public void Release()
    {
        if (IsReleased)
            return;

        IsReleased = true;
        _slot.RemoveHandle();
    }

    /// <summary>The error when what was loaded is not what the handle is for, and otherwise empty.</summary>
    private protected virtual string Mismatch(Asset stored) => "";
}
