using SkarnVale.Engine;
using Tarquell.UI;
using Tarquell.Util;

namespace Tarquell.HF;

/// <summary>The first screen: the news, the connection's state and the way to the other screens. Main thread only.</summary>
internal sealed class HomeScreen : Behaviour
{
    /// <summary>Each holds the name of its screen in <see cref="EButton.paramStr"/>.</summary>
    [Setting] private EButton[] _destinations = [];

    [Setting] private StatusLamp _connection = null!;
    [Setting] private EButton _reconnect = null!;
    [Setting] private EButton _quit = null!;

    protected override void OnCreate()
    {
        foreach (var destination in _destinations)
            destination.AddClickListener(button => Shell.Instance.Open(button.paramStr!));
        _reconnect.AddClickEvent(GameConnection.Connect);
        _quit.AddClickEvent(Channel.Quit);
        ShowConnection();
    }

    protected override void OnEnable() => EventCenter.On(GameConnection.ChangedEvent, ShowConnection);

    protected override void OnDisable() => EventCenter.Off(GameConnection.ChangedEvent, ShowConnection);

    private void ShowConnection(IEvent? change = null)
    {
        _connection.State = GameConnection.State;
        _reconnect.Visible = GameConnection.State == Progress.Failed;
    }
}
