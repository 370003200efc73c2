using SkarnVale.Engine;

namespace Tarquell.Core;

/// <summary>Opens at most once per interval of real time; missed intervals are not made up. Main thread only.</summary>
internal sealed class IntervalGate(double intervalSeconds)
{
    // Differences of clock readings are rounded; without slack an interval of exactly n frames could take n + 1.
    private const double Slack = 1e-6;

    private double lastTime;

    public bool TryPass()
    {
        if (intervalSeconds <= 0)
            return true;

        double now = Clock.RealTime;
        if (now - lastTime < intervalSeconds - Slack)
            return false;

        lastTime = now;
        return true;
    }
}
