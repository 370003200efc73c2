namespace SkarnVale.Engine;

/// <summary>The engine's clocks, in seconds. Real time and the calendar may be read on any thread.</summary>
public static class Clock
{
    // After a stall the game goes on from where it was instead of leaping ahead.
    private const double LongestFrame = 1 / 3.0;

    private static TimeProvider s_time = TimeProvider.System;
    private static long s_origin = s_time.GetTimestamp();
    private static double s_frameStart;

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public static int Frame { get; private set; }

    /// <summary>Monotonic time since the engine started, read anew at every call.</summary>
    public static double RealTime => s_time.GetElapsedTime(s_origin).TotalSeconds;

    /// <summary>The sum of all frames' <see cref="DeltaTime"/>.</summary>
    public static double GameTime { get; private set; }

    /// <summary>The last frame's length in game time.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>The last frame's length whatever the <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float TimeScale { get; set; } = 1;

    public static DateTimeOffset UtcNow => s_time.GetUtcNow();

    public static DateTimeOffset LocalNow => s_time.GetLocalNow();

    internal static void Start(TimeProvider time)
    {
        s_time = time;
        s_origin = time.GetTimestamp();
    }

    internal static void BeginFrame()
    {
        double now = RealTime;
        double length = Math.Min(now - s_frameStart, LongestFrame);
        s_frameStart = now;

        Frame++;
        UnscaledDeltaTime = (float)length;
        DeltaTime = (float)(length * TimeScale);
        GameTime += length * TimeScale;
    }
}
