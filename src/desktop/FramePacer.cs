using System.Diagnostics;

namespace SkarnVale.Desktop;

/// <summary>Sleeps away what is left of each frame.</summary>
internal sealed class FramePacer
{
    private const int DefaultRate = 60;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _due;

    public void WaitForNextFrame(int targetRate)
    {
        // Counting from the last due time keeps oversleeping from adding up; a late frame is not made up for.
        _due += TimeSpan.FromSeconds(1.0 / (targetRate > 0 ? targetRate : DefaultRate));
        var now = _clock.Elapsed;
        if (_due > now)
            Thread.Sleep(_due - now);
        else
            _due = now;
    }
}
