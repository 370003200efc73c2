/*
 * Drives three lamps and their buttons from the platform's progress. A click goes through Begin,
 * which shows Waiting and then makes the request. The results of the first two steps are read from
 * Platform on each update, while payment reports through the events in _events. Both paths end in
 * Show, which passes on only real changes.
 */
using SkarnVale.Engine;
using Tarquell.UI;
using Tarquell.Util;

namespace Tarquell.HF;

/// <summary>The channel's four steps, each of which waits for the one before. Main thread only.</summary>
internal sealed class ChannelScreen : Behaviour
{
    [Setting] private UIButtonObjRef _buttons = null!;
    [Setting] private EText _channelName = null!;
    [Setting] private StatusLamp _init = null!;
    [Setting] private StatusLamp _login = null!;
    [Setting] private StatusLamp _pay = null!;

    /// <summary>
    /// Filled once in OnCreate, then added and removed as a whole, so the payment handlers are
    /// registered only while the screen is enabled.
    /// </summary>
    private readonly EventDispatcher _events = new();

    protected override void OnCreate()
    {
        _channelName.SetText(Platform.IsSupport ? Platform.PlatformName.ToUpperInvariant() : "NO_CHANNEL");
        Button("init").AddClickEvent(() => Begin(_init, Platform.Init));
        Button("login").AddClickEvent(() => Begin(_login, Platform.Login));
        Button("pay").AddClickEvent(() => Begin(_pay, Channel.Pay));
        Button("exit").AddClickEvent(Channel.Quit);

        _events.On(Channel.PaidEvent, _ => Show(_pay, Progress.Succeeded));
        _events.On(Channel.NotPaidEvent, _ => Show(_pay, Progress.Failed));
    }

    protected override void OnEnable() => EventCenter.AddDispatcher(_events);

    protected override void OnDisable() => EventCenter.RemoveDispatcher(_events);

    // Initialisation and login end without an event, so they are polled.
    protected override void OnUpdate()
    {
        // Until success the lamp keeps its last state, NotStarted or Waiting.
        if (Platform.IsInitSuccess)
            Show(_init, Progress.Succeeded);
        // Recomputed on each update, so it overrides the Waiting that Begin set: if the state is
        // still NotLogin, the lamp returns to NotStarted.
        Show(_login, Platform.LoginState switch
        {
            LoginState.NotLogin => Progress.NotStarted,
            LoginState.ShowLogin or LoginState.Loginning => Progress.Waiting,
            LoginState.Success => Progress.Succeeded,
            _ => Progress.Failed,
        });

        // After initialisation but before login, only the login button of these three is enabled.
        Button("init").Interactable = Platform.IsSupport && !Platform.IsInitSuccess;
        Button("login").Interactable = Platform.IsInitSuccess && !Platform.IsLoginSuccess;
        Button("pay").Interactable = Platform.IsLoginSuccess;
    }

    private static void Begin(StatusLamp step, Action request)
    {
        // Comes before the request, because a result reported during the call would otherwise be
        // overwritten by Waiting.
        Show(step, Progress.Waiting);
        request();
    }

    private static void Show(StatusLamp step, Progress state)
    {
        // OnUpdate calls this repeatedly; without the check, the log would get a line on each
        // frame.
        if (step.State == state)
            return;

        step.State = state;
        EDebug.Log($"Channel {step.Name}: {state}");
    }

    private EButton Button(string key) => _buttons[key]!;
}
