/*
 * Keeps the setup, events and callback parameters it is given, and answers as the outcome script
 * decides. Start and Track both go through CallBack, which draws the next attribution outcome and
 * posts the result to the main thread, so callers are never called back from inside their own
 * call.
 */
using System.Globalization;
using SkarnVale.Engine;
using SkarnVale.Engine.Native;

namespace SkarnVale.Phone;

/// <summary>Records what the attribution SDK is told and, once started, calls back on a later frame. Main thread only.</summary>
public sealed class AttributionStandIn : IAttributionSdk
{
    private readonly OutcomeScript _script;
    private readonly List<AttributionEvent> _events = [];
    private readonly Dictionary<string, string> _callbackParameters = [];

    internal AttributionStandIn(OutcomeScript script) => _script = script;

    /// <summary>Null until it is started.</summary>
    public AttributionSetup? Setup { get; private set; }

    public IReadOnlyList<AttributionEvent> Events => _events;

    public IReadOnlyDictionary<string, string> CallbackParameters => _callbackParameters;

    public void Start(AttributionSetup setup)
    {
        Setup = setup;
        // Only a success brings an install source, posted after the visit's result; failure,
        // cancellation and silence bring none.
        if (CallBack(setup.VisitTracked, setup.VisitFailed, eventToken: ""))
            MainThread.Post(() => setup.SourceChanged(new InstallSource("simulated", "Organic") { Network = "Organic" }));
    }

    public void Track(AttributionEvent tracked)
    {
        _events.Add(tracked);
        // An event tracked before the start is recorded but uses up no outcome. With the outcomes
        // failure, success, the start fails and the first event after it succeeds.
        if (Setup != null)
            CallBack(Setup.EventTracked, Setup.EventFailed, tracked.Token);
    }

    public void SetCallbackParameter(string key, string value) => _callbackParameters[key] = value;

    private bool CallBack(Action<TrackingResult> succeeded, Action<TrackingResult> failed, string eventToken)
    {
        var outcome = _script.Next(Operation.Attribution);
        if (outcome == Outcome.Silence)
            return false;

        // A cancellation counts as a failure here.
        bool success = outcome == Outcome.Success;
        string now = Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        var result = new TrackingResult(success ? "Tracked" : "Simulated failure", now, "{}") { EventToken = eventToken };
        MainThread.Post(() => (success ? succeeded : failed)(result));
        return success;
    }
}
