using SkarnVale.Engine;

namespace Tarquell;

/// <summary>
/// While enabled, changes the target frame rate at random and now and then stalls a frame, so that the game can be tried
/// under an unsteady frame rate. Main thread only.
/// </summary>
public sealed class SimulateFPSFluctuation : Behaviour
{
    public int minFPS = 20;
    public int maxFPS = 60;

    /// <summary>Seconds of real time between two changes.</summary>
    public float changeInterval = 2;

    public bool enableStutter = true;
    public float stutterChance = 0.2f;
    public int stutterTimeMs = 100;

    private CancellationTokenSource? cts;

    protected override void OnEnable()
    {
        App.VerticalSync = false;
        cts = new CancellationTokenSource();
        Fluctuate(cts.Token).Forget();
    }

    protected override void OnDisable()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    private async Task Fluctuate(CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
        {
            try
            {
                ChangeFrameRate();
                await Wait.RealTime(TimeSpan.FromSeconds(changeInterval), CancellationToken.None);
            }
            catch (Exception e)
            {
                EngineLog.Error("帧率模拟发生异常：" + e.Message);

                // Bad settings fail every time; trying again at once would never let the frame end.
                await Wait.RealTime(TimeSpan.FromSeconds(1), CancellationToken.None);
            }
        }
    }

    private void ChangeFrameRate()
    {
        App.TargetFrameRate = Random.Shared.Next(minFPS, maxFPS + 1);
        if (enableStutter && Random.Shared.NextSingle() < stutterChance)
            Stall();
    }

    private void Stall()
    {
        double end = Clock.RealTime + stutterTimeMs / 1000.0;
        while (Clock.RealTime < end)
            Thread.SpinWait(20);
    }
}
