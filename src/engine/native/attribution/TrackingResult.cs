namespace SkarnVale.Engine.Native;

/// <summary>The attribution service's answer to an app visit or an event.</summary>
public sealed record TrackingResult(string Message, string Timestamp, string JsonResponse)
{
    public string EventToken { get; init; } = "";

    public string CallbackId { get; init; } = "";

    public bool WillRetry { get; init; }
}
