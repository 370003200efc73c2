/*
 * Turns the SDK's tracking results and attribution changes into log lines.
 * AttributionManager.Start hands these methods to the SDK as its callbacks. They share Write,
 * which logs the heading in any case and the details only while AttributionManager.EnableLogout is
 * true. No state is kept here, and no result is passed on to the game.
 */
using System.Globalization;
using SkarnVale.Engine.Native;

namespace Tarquell;

/// <summary>The attribution SDK's five callbacks, which only log. Main thread only.</summary>
internal static class AttributionLog
{
    /// <summary>
    /// The detail texts are built before Write runs, here and in the other callbacks, so they cost
    /// the same with the detailed log off. A null field shows as nothing after its label.
    /// </summary>
    public static void VisitTracked(TrackingResult result) => Write(
        "Session tracking succeeded",
        "Message = " + result.Message,
        "Timestamp = " + result.Timestamp,
        "JSON response = " + result.JsonResponse);

    public static void VisitFailed(TrackingResult result) => Write(
        "Session tracking failed",
        "Message = " + result.Message,
        "Timestamp = " + result.Timestamp,
        "Will retry = " + result.WillRetry,
        "JSON response = " + result.JsonResponse);

    public static void EventTracked(TrackingResult result) => Write(
        "Event tracking succeeded",
        "Message = " + result.Message,
        "Timestamp = " + result.Timestamp,
        "Event token = " + result.EventToken,
        "Callback ID = " + result.CallbackId,
        "JSON Response = " + result.JsonResponse);

    public static void EventFailed(TrackingResult result) => Write(
        "Event tracking failed",
        "Message = " + result.Message,
        "Timestamp = " + result.Timestamp,
        "Event token = " + result.EventToken,
        "Callback ID = " + result.CallbackId,
        "Will retry = " + result.WillRetry,
        "JSON response = " + result.JsonResponse);

    /// <summary>
    /// The invariant culture has a cost of 1.5 logged with a point even on a phone whose language
    /// writes 1,5.
    /// </summary>
    public static void SourceChanged(InstallSource source) => Write(
        "Attribution changed!",
        "Tracker token = " + source.TrackerToken,
        "Tracker name = " + source.TrackerName,
        "Campaign = " + source.Campaign,
        "Network = " + source.Network,
        "Creative = " + source.Creative,
        "Adgroup = " + source.AdGroup,
        "Click label = " + source.ClickLabel,
        "Cost type = " + source.CostType,
        "Cost amount = " + source.CostAmount.ToString(CultureInfo.InvariantCulture),
        "Cost currency = " + source.CostCurrency);

    [LogsForCaller]
    private static void Write(string heading, params ReadOnlySpan<string> details)
    {
        EDebug.Log(heading);
        // Read at each call, so the callbacks follow the level that InitAttribution stores just
        // before it starts the SDK.
        if (!AttributionManager.EnableLogout)
            return;

        EDebug.Log(heading);
        foreach (string detail in details)
            EDebug.Log(detail);
    }
}
