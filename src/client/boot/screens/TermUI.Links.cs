using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

public sealed partial class TermUI
{
    private const string TermsOfService = "TermsOfService";
    private const string PrivacyPolicy = "PrivacyPolicy";

    /// <summary>Opens the document of that link id in the current language; any other id opens nothing.</summary>
    public void OpenAgreementURL(string type)
    {
        bool chinese = LTOption.GetCurrentLanguageCode() is LTOption.CODE_ZH_CN or LTOption.CODE_ZH_TW;
        App.OpenPage(type switch
        {
            PrivacyPolicy => Page(chinese ? "/policyYSXY.html" : "/policy_en.html"),
            TermsOfService => Page(chinese ? "/tarquellpolicyprojectQDF.html" : "/agreement_en.html"),
            _ => "",
        });
    }

    private static string Page(string path) => BuildSettings.Current.WebSite + path;

    private static void HandleLinkClick(int index, FixedText text, string linkIdCheck, Action callback)
    {
        if (index != -1 && text.Links[index].Id == linkIdCheck)
            callback();
    }

    private static void OnTermsOfServiceClicked() => App.OpenPage(Page("/policy4.html"));

    private static void OnPrivacyPolicyClicked() => App.OpenPage(Page("/policy3.html"));

    private void OnNotCnTermsOfServiceClicked() => OpenAgreementURL(TermsOfService);

    private void OnNotCnPrivacyPolicyClicked() => OpenAgreementURL(PrivacyPolicy);

    private void LinkButtonOnClicked(PointerEvent eventData)
    {
        int index = _content.FindLinkAt(eventData.Position, eventData.PressCamera);
        HandleLinkClick(index, _content, TermsOfService, OnTermsOfServiceClicked);
        HandleLinkClick(index, _content, PrivacyPolicy, OnPrivacyPolicyClicked);
    }

    private void NotCnLinkButtonOnClicked(PointerEvent eventData)
    {
        int index = _termContent.FindLinkAt(eventData.Position, eventData.PressCamera);
        HandleLinkClick(index, _termContent, TermsOfService, OnNotCnTermsOfServiceClicked);
        HandleLinkClick(index, _termContent, PrivacyPolicy, OnNotCnPrivacyPolicyClicked);
    }
}
