/*
 * Connects each control to its display on creation; from then on the listeners do the work.
 * ShowOpacity and ShowTyped are also called directly, so that their displays are filled before the
 * first input. The frame-rate choice alone is static and so outlasts the page.
 */
using System.Globalization;
using SkarnVale.Engine;
using Tarquell.UI;
using Tarquell.Util;

namespace Tarquell.HF;

/// <summary>The button, toggles, slider, input field and scroll view, each wired to a display. Main thread only.</summary>
internal sealed class ControlsPage : Behaviour
{
    private static bool s_showsFrameRate;

    [Setting] private EButton _button = null!;
    [Setting] private EText _clicks = null!;
    [Setting] private EToggle _buttonEnabled = null!;
    [Setting] private EToggle _frameRate = null!;
    [Setting] private ESlider _slider = null!;
    [Setting] private EText _percent = null!;
    [Setting] private EImage _faded = null!;
    [Setting] private EInputField _input = null!;
    [Setting] private EText _typed = null!;
    [Setting] private EScrollRect _list = null!;
    [Setting] private Template _listItem = null!;

    protected override void OnCreate()
    {
        // The count lives in the button's own paramInt and is raised before it is shown, so a
        // click at 0 shows 1.
        _button.AddClickListener(button => _clicks.Text = Utils.GetImgStr(++button.paramInt, "star"));
        _buttonEnabled.AddListener(isOn => _button.Interactable = isOn);
        // Set before the listener is added, so restoring the choice does not call SetEnable again.
        _frameRate.IsOn = s_showsFrameRate;
        _frameRate.AddListener(isOn => FpsCounter.SetEnable(s_showsFrameRate = isOn));

        _slider.AddClickEvent(ShowOpacity);
        ShowOpacity(_slider.Value);
        _input.AddClickEvent(ShowTyped);
        ShowTyped("");

        foreach (var size in (FSize[])[FSize.T16, FSize.T18, FSize.T20, FSize.T22, FSize.T24, FSize.T26, FSize.T28, FSize.T30])
        {
            var item = _listItem.Instantiate(_list.Content).Transform;
            item.Require<EText>("size").Text = size.ToString();
            item.Require<EText>("text").SetText("HELLO", size);
        }
    }

    private void ShowOpacity(float value)
    {
        _faded.SetAlpha(value);
        // The percent format multiplies by 100: 0.35 becomes "35%".
        _percent.Text = value.ToString("0%", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Empty input falls back to the localised greeting.
    /// </summary>
    private void ShowTyped(string text) => _typed.Text = text == "" ? LTOption.GetString("HELLO") : text;
}
