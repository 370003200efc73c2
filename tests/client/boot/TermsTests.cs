/*
 * Checks the terms window in both editions: the pages its links open, what runs before the player
 * answers, and what an answer stores. In the ordinary edition start-up waits for the sure button
 * and the server sees no request until then; the China edition starts the release behind the
 * window, so its tests await the start first. Links are found by probing the text's layout, not by
 * fixed positions.
 */
using System.Numerics;
using System.Text;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell.UI;
using Tarquell.Util;

namespace SkarnVale.Tests.Boot;

public class TermsTests
{
    private static SceneObject Terms => TermUI.Instance.Object;

    private static string Consent => LocalData.LoadString(LocalData.TERMS_VERSION_CYBER, "");

    [FreshTheory]
    [InlineData(DeviceLanguage.English, "/agreement_en.html", "/policy_en.html")]
    [InlineData(DeviceLanguage.Arabic, "/agreement_en.html", "/policy_en.html")]
    [InlineData(DeviceLanguage.ChineseTraditional, "/tarquellpolicyprojectQDF.html", "/policyYSXY.html")]
    public void NothingIsFetchedUntilThePlayerConfirms(DeviceLanguage language, string termsPage, string privacyPage)
    {
        using var game = new Installation();
        var host = game.Launch(consented: false, setup => setup with { Device = setup.Device with { Language = language } });
        // Sixty frames give an early request time to reach the server before the list is checked
        // for being empty.
        host.Step(60);

        ClickBothLinksAndBeside(host, Terms.At<RichText>("root/group/termContent"));
        Assert.Equal([termsPage, privacyPage], host.OpenedPages.Select(page => new Uri(page).AbsolutePath));
        Assert.Empty(game.Server.Requests);

        host.Click(Terms.At<EButton>("root/group/sureButton"));
        game.AwaitStartOf("1");
        Assert.Equal(("Read", false), (Consent, TermUI.IsOpen));
    }

    [FreshFact]
    public void TheChinaEditionStartsBehindTheTermsAndQuitsWhenTheyAreRefused()
    {
        using var game = new Installation();
        game.Config["isCN"] = true;
        var host = game.Launch(consented: false);
        game.AwaitStartOf("1");

        ClickBothLinksAndBeside(host, Terms.At<RichText>("root/group_cn/desc_scroll/View/content"));
        Assert.Equal(["/policy4.html", "/policy3.html"], host.OpenedPages.Select(page => new Uri(page).AbsolutePath));

        host.Click(Terms.At<EButton>("root/group_cn/no"));
        game.AssertQuit("Refuse Term");
        Assert.Equal("", Consent);
    }

    [FreshFact]
    public void TheChinaEditionShowsAndScrollsAReplacementTextAndStoresConsent()
    {
        using var game = new Installation();
        // Forty lines make the text taller than its view, without which there would be nothing to
        // scroll.
        string replacement = string.Join('\n', Enumerable.Range(1, 40).Select(clause => $"第{clause}条"));
        AtomicFile.Write(game.PathOf("data/tarquellTerm.txt"), Encoding.UTF8.GetBytes(replacement));
        game.Config["isCN"] = true;
        var host = game.Launch(consented: false);
        game.AwaitStartOf("1");

        var content = Terms.At<RichText>("root/group_cn/desc_scroll/View/content");
        Assert.Equal(replacement, content.Text);
        // The text must follow by more than half of the 120 dragged.
        host.Drag(Terms.At<EButton>("root/group_cn/desc_scroll/linkBtn").ScreenCenter(), new Vector2(0, 120));
        Assert.True(((LayoutRect)content.Transform).AnchoredPosition.Y > 60);

        host.Click(Terms.At<EButton>("root/group_cn/yes"));
        Assert.Equal(("Read", false, false), (Consent, TermUI.IsOpen, App.QuitRequested));
    }

    private static void ClickBothLinksAndBeside(TestHost host, RichText text)
    {
        var size = ((LayoutRect)text.Transform).Size;
        // A grid of 39 by 19 points inside the box, from 2.5% to 97.5% of its width and 5% to 95%
        // of its height.
        Vector2[] points =
        [
            .. from y in Enumerable.Range(1, 19) from x in Enumerable.Range(1, 39)
               select text.ScreenCenter(size.X * (x / 40f - 0.5f), size.Y * (y / 20f - 0.5f)),
        ];

        // The order is the one the callers' page lists expect. The null click lands beside the
        // links and must open nothing; First throws if no grid point fits.
        foreach (string? link in (string?[])["TermsOfService", "PrivacyPolicy", null])
            host.Click(points.First(point => LinkAt(point) == link));

        // A negative index from FindLinkAt means no link at that point and becomes null here.
        string? LinkAt(Vector2 point) => text.FindLinkAt(point, null) is >= 0 and var index ? text.Links[index].Id : null;
    }
}
