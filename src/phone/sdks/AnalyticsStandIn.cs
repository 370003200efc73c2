using System.Text.Json;
using System.Text.Json.Nodes;
using SkarnVale.Engine;
using SkarnVale.Engine.Native;
using SkarnVale.Engine.Web;

namespace SkarnVale.Phone;

/// <summary>
/// Posts each analytics event to the receiver as one JSON object, in order and without holding up a frame. An event that the
/// receiver does not take is lost. Main thread only.
/// </summary>
internal sealed class AnalyticsStandIn : IAnalyticsSdk
{
    // Events wait for the initialisation and for each other; a receiver that hangs must not make them pile up for ever.
    private const int MostWaiting = 500;

    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, object?> _superProperties = [];
    private readonly Queue<JsonObject> _waiting = new();
    private (string AppId, string Address)? _receiver;
    private string _distinctId = "";
    private string _accountId = "";
    private bool _logging;
    private bool _posting;

    public void Initialize(string appId, string receiverAddress)
    {
        _receiver = (appId, receiverAddress);
        PostWaiting().Forget();
    }

    public void SetLogging(bool enabled) => _logging = enabled;

    public void SetDistinctId(string distinctId) => _distinctId = distinctId;

    public void Login(string accountId) => _accountId = accountId;

    public void SetSuperProperties(IReadOnlyDictionary<string, object?> properties) => CopyInto(_superProperties, properties);

    public void Track(string eventName, IReadOnlyDictionary<string, object?> properties, DateTimeOffset time, TimeZoneInfo zone)
    {
        var all = new Dictionary<string, object?>(_superProperties);
        CopyInto(all, properties);

        if (_waiting.Count == MostWaiting)
            _waiting.Dequeue();
        _waiting.Enqueue(new JsonObject
        {
            ["event"] = eventName,
            ["time"] = TimeZoneInfo.ConvertTime(time, zone),
            ["distinctId"] = _distinctId,
            ["accountId"] = _accountId,
            ["properties"] = JsonSerializer.SerializeToNode(all),
        });
        PostWaiting().Forget();
    }

    private static void CopyInto(Dictionary<string, object?> target, IReadOnlyDictionary<string, object?> source)
    {
        foreach (var (name, value) in source)
            target[name] = value;
    }

    private async Task PostWaiting()
    {
        if (_posting || _receiver is not var (appId, address))
            return;

        _posting = true;
        try
        {
            while (_waiting.TryDequeue(out var next))
            {
                next["appId"] = appId;
                using var request = WebRequest.PostJson(address, next.ToJsonString());
                request.Timeout = s_timeout;
                await request.SendAsync();
                if (_logging)
                    EngineLog.Info($"Analytics: {next["event"]}: {request.Result}");
            }
        }
        catch (FormatException e)
        {
            // As an exception it would count against the game at every event, until the game quit.
            EngineLog.Warning($"Analytics: no events are sent, since the receiver's address is malformed. {e.Message}");
            _receiver = null;
        }
        finally
        {
            _posting = false;
        }
    }
}
