using SkarnVale.Engine;
using Tarquell.UI;

namespace Tarquell.HF;

/// <summary>Shows a <see cref="Progress"/> as a coloured lamp and a word. Main thread only.</summary>
internal sealed class StatusLamp : Behaviour
{
    private static readonly uint[] s_colors = [0x72839FFF, 0xFFB347FF, 0x6FDC8CFF, 0xFF6B5EFF];

    [Setting] private EImage _lamp = null!;
    [Setting] private EText _label = null!;

    /// <summary>A string key for each state.</summary>
    [Setting] private string[] _words = ["NOT_STARTED", "WAITING", "DONE", "FAILED"];

    public Progress State
    {
        get;
        set
        {
            field = value;
            _lamp.Color = Color.FromRgba(s_colors[(int)value]);
            _label.SetText(_words[(int)value]);
        }
    }

    protected override void OnCreate() => State = Progress.NotStarted;
}
