/*
 * Builds a toggle for each row of LanguageRow.All, with the language code in paramStr. Choosing
 * one passes that code to SwitchTo, which sets it, has the language loaded and reopens the current
 * screen in the callback.
 */
using System.Numerics;
using SkarnVale.Engine;
using Tarquell.UI;

namespace Tarquell.HF;

/// <summary>A toggle for each language, in two columns. Main thread only.</summary>
internal sealed class LanguageSwitch : Behaviour
{
    [Setting] private EToggleGroup _group = null!;
    [Setting] private Template _choice = null!;
    [Setting] private Vector2 _cell = Vector2.Zero;
    [Setting] private Color _chosenTextColor = Color.Black;

    protected override void OnCreate()
    {
        foreach (var (i, language) in LanguageRow.All.Index())
        {
            var toggle = _choice.Instantiate(Transform).Transform.Require<EToggle>(".");
            toggle.Name = toggle.paramStr = toggle.text!.Language = language.Code;
            toggle.text.Text = language.Name;
            // Even indices go in the first column, odd ones in the second. Index 3 gives (1, -1),
            // as -3 / 2 truncates towards zero.
            toggle.LayoutRect.AnchoredPosition = new Vector2(i % 2, -i / 2) * _cell;
            toggle.IsOn = language.Code == LTOption.GetCurrentLanguageCode();
            toggle.Group = _group;
            if (toggle.IsOn)
                toggle.text.Color = _chosenTextColor;
        }

        // Added after the loop, so that marking the current language does not itself start a
        // switch.
        _group.AddListener(chosen => SwitchTo(chosen.paramStr));
    }

    private static void SwitchTo(string? code)
    {
        // SetLanguage is given no code, so the choice has to be set first.
        LTOption.SetCurrentLanguageCode(code, saveNewString: true);
        LTOption.SetLanguage(() =>
        {
            // A text looks its key up once, so the screen and the repair button are made anew.
            EDebug.Log("Language: " + code);
            ClientFixUI.Destroy();
            Shell.Instance.Open(Shell.Instance.ScreenName);
        });
    }
}
