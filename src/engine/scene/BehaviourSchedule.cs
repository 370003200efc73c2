using System.Reflection;

namespace SkarnVale.Engine;

/// <summary>Gives running behaviours their start and per-frame calls, in the order in which they were enabled.</summary>
internal static class BehaviourSchedule
{
    private static readonly Queue<Behaviour> s_newcomers = new();
    private static readonly List<Behaviour> s_perFrame = [];
    private static readonly Dictionary<Type, bool> s_wantsFrames = [];

    public static void Add(Behaviour behaviour)
    {
        if (!behaviour.IsStarted)
            s_newcomers.Enqueue(behaviour);

        if (!behaviour.IsScheduled && WantsFrames(behaviour.GetType()))
        {
            behaviour.IsScheduled = true;
            s_perFrame.Add(behaviour);
        }
    }

    public static void StartNewcomers()
    {
        while (s_newcomers.TryDequeue(out var behaviour))
        {
            if (behaviour is { IsActiveAndEnabled: true, IsStarted: false })
            {
                behaviour.IsStarted = true;
                behaviour.Call(Callback.Start);
            }
        }
    }

    public static void Update()
    {
        s_perFrame.RemoveAll(static behaviour => !(behaviour.IsScheduled = behaviour.IsActiveAndEnabled));
        CallAll(Callback.Update);
    }

    public static void LateUpdate() => CallAll(Callback.LateUpdate);

    private static void CallAll(Callback callback)
    {
        StartNewcomers();
        for (int i = 0; i < s_perFrame.Count; i++)
        {
            if (s_perFrame[i] is { IsActiveAndEnabled: true, IsStarted: true } behaviour)
                behaviour.Call(callback);
        }
    }

    // Most widgets have no per-frame work, and a still screen should not pay for visiting them.
    private static bool WantsFrames(Type type)
    {
        if (!s_wantsFrames.TryGetValue(type, out bool wants))
            s_wantsFrames[type] = wants = Overrides(type, "OnUpdate") || Overrides(type, "OnLateUpdate");
        return wants;
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Behaviour);
}
