using System.Runtime.CompilerServices;

namespace SkarnVale.Engine.Assets;

/// <summary>
/// Work of the package manager, to be polled or awaited. It never throws: a failure is its status. Main thread only.
/// </summary>
public class PackageOperation
{
    private Action<PackageOperation>? _completed;

    internal PackageOperation()
    {
    }

    /// <summary>Raised once, when it is done; a handler added later than that is called at once.</summary>
    public event Action<PackageOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public OperationStatus Status { get; private set; }

    public bool IsDone => Status is OperationStatus.Succeeded or OperationStatus.Failed;

    public bool Succeeded => Status == OperationStatus.Succeeded;

    /// <summary>Why it failed; empty unless it did.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The real time that it took, once it is done.</summary>
    public TimeSpan Elapsed { get; private set; }

    public TaskAwaiter GetAwaiter() => Wait.Until(() => IsDone).GetAwaiter();

    internal static PackageOperation Start(Func<Task> work)
    {
        var operation = new PackageOperation();
        operation.Run(work);
        return operation;
    }

    private protected void Run(Func<Task> work) => RunAsync(work).Forget();

    private async Task RunAsync(Func<Task> work)
    {
        Status = OperationStatus.Processing;
        double start = Clock.RealTime;
        try
        {
            await work();
            Status = OperationStatus.Succeeded;
        }
        catch (Exception e)
        {
            (Status, Error) = (OperationStatus.Failed, e.Message);
            PackageManager.ReportIfUnexpected(e);
        }

        Elapsed = TimeSpan.FromSeconds(Clock.RealTime - start);
        _completed?.Invoke(this);
        _completed = null;
    }
}
