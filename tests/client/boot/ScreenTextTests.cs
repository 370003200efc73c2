/*
 * Lays out the built-in texts in each language and collects those that overflow, break a word,
 * shrink too far or lack a glyph. Start-up is held at the terms, offline and without consent,
 * while the test switches language, rebuilds the windows and pushes each fixed string through the
 * dialog. TextsUnder finds the visible texts and Fits judges them.
 */
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell;
using Tarquell.Localization;
using Tarquell.UI;

namespace SkarnVale.Tests.Boot;

public class ScreenTextTests
{
    /// <summary>
    /// Glyph index 0 is what a font gives for a character it does not have.
    /// </summary>
    private const ushort MissingGlyph = 0;

    private static readonly string[] s_buttons =
        ["FIX_YES", "FIX_NO", "FIX_SURE", "FIX_QUIT", "FIX_CLIENT_FIX_YES", "FIX_CLIENT_FIX_NO"];

    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryBuiltInTextFitsItsBoxInEveryLanguage(bool china)
    {
        using var game = new Installation();
        game.Config["isCN"] = china;
        game.Config["isAssetOffline"] = true;
        var host = game.Launch(consented: false);
        host.StepUntil(() => TermUI.IsOpen);
        HashSet<string> faults = [];

        foreach (var language in Enum.GetValues<LanguageCode>())
        {
            LTOption.SetCurrentLanguageCode(LTOption.GetLanguageCode((DeviceLanguage)language), saveNewString: false);
            // Destroyed so that the Instance calls below make the windows anew after the language
            // change.
            TermUI.Destroy();
            ClientFixUI.Destroy();
            FixedDialogUI.Destroy();
            TermUI.Instance.Show(null, null);
            ClientFixUI.Instance.Show();
            SplashUI.Instance.ShowHFLoading();

            // Every text is tried as the dialog's message, so that a new one is covered without being listed here.
            foreach (var (index, row) in FixedStringAsset.Instance.strings.Index())
            {
                // The six labels are taken in turn, so index 7 gets FIX_NO, and both buttons show
                // the same one.
                string button = s_buttons[index % s_buttons.Length];
                FixedDialogUI.Instance.Show("FIX_CLIENT_FIX_TITLE", row.keyword, button, null, button, null);
                host.Step();
                faults.UnionWith(TextsUnder(SkarnValeMain.UIRoot).Where(text => !Fits(text)).Select(text => text.Text));
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// An inactive object hides its whole branch, so nothing below it is measured.
    /// </summary>
    private static IEnumerable<RichText> TextsUnder(Transform root) => root.Object.IsActive
        ? root.Object.GetComponents<RichText>().Concat(root.Children.ToArray().SelectMany(TextsUnder))
        : [];

    /// <summary>The texts shrink to fit, so one that had to lose over a fifth of its size counts as too long as well.</summary>
    private static bool Fits(RichText text)
    {
        var (layout, box) = (text.Layout, ((LayoutRect)text.Transform).Size);
        return layout.Width <= box.X + 0.5f && layout.Height <= box.Y + 0.5f
            && !layout.CutsWord && layout.FontSize >= 0.8f * text.FontSize
            && !layout.Runs.Any(run => run.Glyphs.Contains(MissingGlyph));
    }
}
