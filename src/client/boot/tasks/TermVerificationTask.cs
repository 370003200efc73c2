using Tarquell.Core.TaskPipline;
using Tarquell.UI;
using Tarquell.Util;

namespace Tarquell;

/// <summary>Start-up's third task: asks for consent to the terms, unless it was given before.</summary>
public sealed class TermVerificationTask : TaskBase
{
    public override void Activate()
    {
        base.Activate();
        ServerLog.PushLoginLog(ServerLog.TYPE_AGREEMENT_POPUP);

        // The China edition does not wait for the answer: start-up goes on behind the consent screen.
        bool hasConsent = !string.IsNullOrEmpty(LocalData.LoadString(LocalData.TERMS_VERSION_CYBER, ""));
        if (hasConsent || Configuration.IsCN)
            completeTag = TaskCompleteTag.Complete;
        if (!hasConsent)
            TermUI.Instance.Show(OnYesClicked, OnNoClicked);
    }

    public override void OnComplete()
    {
        AttributionManager.InitAttribution();
        base.OnComplete();
    }

    public void OnNoClicked() => SkarnValeMain.Quit("Refuse Term");

    public void OnYesClicked()
    {
        LocalData.SaveString(LocalData.TERMS_VERSION_CYBER, "Read");
        completeTag = TaskCompleteTag.Complete;
    }
}
