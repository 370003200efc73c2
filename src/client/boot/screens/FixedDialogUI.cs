using Tarquell.UI;

namespace Tarquell;

/// <summary>The built-in modal dialog: one message, a yes button and an optional no button. Main thread only.</summary>
public sealed class FixedDialogUI : BuiltInScreen<FixedDialogUI>
{
    private EText _title = null!;
    private EText _content = null!;
    private EButton _yesBtn = null!;
    private EButton _noBtn = null!;
    private Action? _yesAction;
    private Action? _noAction;

    public static FixedDialogUI Instance => InstanceUnder(SkarnValeMain.UI_after);

    /// <summary>Shows the dialog, replacing one that is open. Texts are built-in keys or plain.</summary>
    /// <param name="noText">Empty for a dialog with one button.</param>
    public void Show(string title, string content, string yesText, Action? yesAction, string? noText, Action? noAction)
    {
        _title.Text = BuiltInText(title);
        _content.Text = BuiltInText(content);
        (_yesAction, _noAction) = (yesAction, noAction);

        _yesBtn.text!.Text = BuiltInText(yesText);
        _noBtn.Visible = !string.IsNullOrEmpty(noText);
        if (_noBtn.Visible)
            _noBtn.text!.Text = BuiltInText(noText!);

        Transform.MoveToLast();
        Open();
    }

    public void OnYesClick() => Answer(_yesAction);

    public void OnNoClick() => Answer(_noAction);

    protected override void OnCreate()
    {
        base.OnCreate();
        _title = Part<EText>("BgSize/background_mini/titletext");
        _content = Part<EText>("BgSize/content");
        _yesBtn = Part<EButton>("BgSize/Buttons/yes");
        _noBtn = Part<EButton>("BgSize/Buttons/no");
        _yesBtn.AddClickEvent(OnYesClick);
        _noBtn.AddClickEvent(OnNoClick);
    }

    private void Answer(Action? action)
    {
        // Forgotten first, because the action may show the dialog again with new ones.
        Hide();
        _yesAction = _noAction = null;
        action?.Invoke();
    }
}
