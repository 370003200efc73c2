/*
 * Opens the web page of a document when its link in the terms text is tapped. Each layout's link
 * button looks up the link under the pointer in its own text, and HandleLinkClick runs the
 * callback whose document id matches. The China callbacks open fixed pages, while the others go
 * through OpenAgreementURL, which chooses by language.
 */
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

public sealed partial class TermUI
{
    /// <summary>
    /// Both ids must equal the link values in the displayed text, including those written out in
    /// ChinaConsentText and in a replacement text file. A link with another id does nothing when
    /// tapped.
    /// </summary>
    private const string TermsOfService = "TermsOfService";
    private const string PrivacyPolicy = "PrivacyPolicy";

    /// <summary>Opens the document of that link id in the current language; any other id opens nothing.</summary>
    public void OpenAgreementURL(string type)
    {
        // Either Chinese code selects the Chinese pages; every other language gets the English
        // ones.
        bool chinese = LTOption.GetCurrentLanguageCode() is LTOption.CODE_ZH_CN or LTOption.CODE_ZH_TW;
        App.OpenPage(type switch
        {
            PrivacyPolicy => Page(chinese ? "/policyYSXY.html" : "/policy_en.html"),
            TermsOfService => Page(chinese ? "/tarquellpolicyprojectQDF.html" : "/agreement_en.html"),
            _ => "",
        });
    }

    public void LinkButtonOnClicked(PointerEvent eventData)
    {
        int index = _content.FindLinkAt(eventData.Position, eventData.PressCamera);
        // Both checks use the same index, and the ids differ, so at most one callback runs for a
        // tap.
        HandleLinkClick(index, _content, TermsOfService, OnTermsOfServiceClicked, eventData);
        HandleLinkClick(index, _content, PrivacyPolicy, OnPrivacyPolicyClicked, eventData);
    }

    public void NotCnLinkButtonOnClicked(PointerEvent eventData)
    {
        int index = _termContent.FindLinkAt(eventData.Position, eventData.PressCamera);
        HandleLinkClick(index, _termContent, TermsOfService, OnNotCnTermsOfServiceClicked, eventData);
        HandleLinkClick(index, _termContent, PrivacyPolicy, OnNotCnPrivacyPolicyClicked, eventData);
    }

    /// <summary>Runs the callback when the text's link at the index has that id; -1 is no link.</summary>
    public void HandleLinkClick(
        int index, RichText text, string linkIdCheck, Action<PointerEvent> callback, PointerEvent eventData)
    {
        // The test for -1 must come first, since it keeps the index from reaching Links.
        if (index != -1 && text.Links[index].Id == linkIdCheck)
            callback(eventData);
    }

    public void OnTermsOfServiceClicked(PointerEvent eventData) => App.OpenPage(Page("/policy4.html"));

    public void OnPrivacyPolicyClicked(PointerEvent eventData) => App.OpenPage(Page("/policy3.html"));

    public void OnNotCnTermsOfServiceClicked(PointerEvent eventData) => OpenAgreementURL(TermsOfService);

    public void OnNotCnPrivacyPolicyClicked(PointerEvent eventData) => OpenAgreementURL(PrivacyPolicy);

    private static string Page(string path) => BuildSettings.Current.WebSite + path;
}
