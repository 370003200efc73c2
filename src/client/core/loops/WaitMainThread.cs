using SkarnVale.Engine;

namespace Tarquell.Core;

/// <summary>A queue through which any thread hands actions to the main thread's per-frame pass.</summary>
public sealed class WaitMainThread : IZUpdate
{
    private static readonly WaitMainThread s_instance = new();
    private static readonly List<Action?> waitList = [];
    private static volatile bool s_registered;

    private WaitMainThread()
    {
    }

    public static void Wait(Action? waitCallBack)
    {
        lock (waitList)
            waitList.Add(waitCallBack);

        // The registry belongs to the main thread. Joining it before the update phase costs the first action no frame.
        if (!s_registered)
            MainThread.Run(Register, LoopPhase.PreUpdate);
    }

    public void ZUpdate()
    {
        lock (waitList)
        {
            int taken = 0;
            try
            {
                while (taken < waitList.Count)
                    waitList[taken++]?.Invoke();
            }
            finally
            {
                // An action that throws has had its turn; those behind it wait for the next pass.
                waitList.RemoveRange(0, taken);
            }
        }
    }

    private static void Register()
    {
        AllUpdate.AddUpdate(s_instance);
        s_registered = true;
    }
}
