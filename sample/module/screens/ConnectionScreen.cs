/*
 * Mirrors GameConnection, which holds the state, latency and last echo; the screen keeps no copy.
 * Refresh redraws them on creation and at each ChangedEvent while the screen is enabled. The
 * buttons only call GameConnection, and their outcome comes back through that event.
 */
using System.Globalization;
using SkarnVale.Engine;
using Tarquell.UI;
using Tarquell.Util;

namespace Tarquell.HF;

/// <summary>The connection's state, its latency and an echo. Main thread only.</summary>
internal sealed class ConnectionScreen : Behaviour
{
    private const string Nothing = "—";

    [Setting] private StatusLamp _state = null!;
    [Setting] private EText _address = null!;
    [Setting] private EButton _reconnect = null!;
    [Setting] private EText _latency = null!;
    [Setting] private EInputField _message = null!;
    [Setting] private EButton _send = null!;
    [Setting] private EText _echo = null!;

    protected override void OnCreate()
    {
        _address.Text = $"{Configuration.serverAddress}:{Configuration.serverPort}";
        _message.SetText(LTOption.GetString("HELLO"));
        _reconnect.AddClickEvent(GameConnection.Connect);
        _send.AddClickEvent(() => GameConnection.SendEcho(_message.Text));
        Refresh();
    }

    protected override void OnEnable() => EventCenter.On(GameConnection.ChangedEvent, Refresh);

    protected override void OnDisable() => EventCenter.Off(GameConnection.ChangedEvent, Refresh);

    /// <summary>
    /// The optional parameter lets the same method serve as event handler and as the direct call in
    /// OnCreate.
    /// </summary>
    private void Refresh(IEvent? change = null)
    {
        _state.State = GameConnection.State;
        _send.Interactable = GameConnection.State == Progress.Succeeded;
        _echo.Text = GameConnection.LastEcho ?? Nothing;
        // No measurement gives the dash, 0 gives "< 1" and 42 gives "42".
        _latency.Text = GameConnection.Latency switch
        {
            null => Nothing,
            < 1 => "< 1",
            { } milliseconds => milliseconds.ToString("0", CultureInfo.InvariantCulture),
        };
    }
}
