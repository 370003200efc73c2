/*
 * Checks a component that simulates an uneven frame rate: it sets the application's target rate at
 * intervals and can stall a frame. Each test places it in a scene with its own settings, then
 * steps the host's clock and looks at the rate, the time or the error log.
 */
using SkarnVale.Engine;
using Tarquell;

namespace SkarnVale.Tests.Core;

public sealed class FrameRateFluctuationTests
{
    private readonly TestHost _host = TestHost.Start();

    [FreshFact]
    public void OneLoopSetsTheRateOncePerIntervalEvenAfterAQuickRestart()
    {
        var simulator = Place("""  "minFPS": 30, "maxFPS": 30, "stutterChance": 0  """);
        Assert.Equal((30, false), (App.TargetFrameRate, App.VerticalSync));
        _host.Step(1, 1);
        simulator.Enabled = false;
        simulator.Enabled = true;

        List<int> rates = [];
        for (int second = 0; second < 4; second++)
        {
            // The 0 is a marker, so a 30 afterwards proves that the component set the rate in this
            // very second.
            App.TargetFrameRate = 0;
            _host.Step(1, 1);
            rates.Add(App.TargetFrameRate);
        }

        // The rate is set every two seconds, counted from the restart. A loop surviving from
        // before it would already strike in the first second.
        Assert.Equal([0, 30, 0, 30], rates);
    }

    [FreshFact]
    public void AStallHoldsTheFrameForItsLength()
    {
        _host.Time.Drift = TimeSpan.FromMilliseconds(1);

        Place("""  "stutterChance": 1, "stutterTimeMs": 250  """);

        Assert.InRange(Clock.RealTime, 0.25, 0.27);
    }

    [FreshFact]
    public void ImpossibleSettingsAreReportedWithoutFreezingTheGame()
    {
        Place("""  "minFPS": 60, "maxFPS": 20  """);
        _host.Step(3);

        Assert.StartsWith("帧率模拟发生异常：", Assert.Single(_host.Messages(LogKind.Error)));
    }

    private SimulateFPSFluctuation Place(string settings) =>
        _host.Instantiate($$"""{ "name": "test", "components": [{ "type": "SimulateFPSFluctuation", {{settings}} }] }""")
            .GetComponent<SimulateFPSFluctuation>()!;
}
