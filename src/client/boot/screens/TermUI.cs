/*
 * Asks the player for consent and reports the answer through the actions given to Show. One
 * template holds both layouts: OnCreate binds the parts of each, and Show fills and activates the
 * one that Configuration.IsCN selects. Every button ends in Answer, which hides the screen and
 * runs the stored action. Taps on the text itself go to the link handlers and leave the screen
 * open.
 */
using SkarnVale.Engine;
using Tarquell.Util;

namespace Tarquell.UI;

/// <summary>
/// The screen on which the player accepts the terms and the privacy policy. The China edition has a layout of its own, with a
/// longer text and a way to refuse. Main thread only.
/// </summary>
public sealed partial class TermUI : BuiltInScreen<TermUI>
{
    private const string FIX_SURE = "FIX_SURE";
    private const string FIX_AGREEMENT_USER_LINK = "FIX_AGREEMENT_USER_LINK";
    private const string FIX_CONFIDENTIALITY_AGREEMENT = "FIX_CONFIDENTIALITY_AGREEMENT";
    private const string FIX_PELLOQUIN_IACCEPTLABEL_ROW = "FIX_PELLOQUIN_IACCEPTLABEL_ROW";

    private const string ChinaConsentText =
        "\t请您务必审慎阅读，充分理解“隐私政策”、“用户协议”条款，包括但不限于为了向您提供游戏服务，我们需要收集您的设备信息等个人信息。"
        + "并为了保证您能正常使用功能及展示游戏场景，我们将在您使用我们的服务过程中申请存储权限，用作如下载游戏内地图场景等资源。"
        + "您可以在“设置”中查看、变更、删除个人信息并管理您的授权。 \n"
        + "\t您可阅读 <link=TermsOfService><color=#00BFFF><u>《岚帆悦游用户协议》</u></color></link> 和 "
        + "<link=PrivacyPolicy><color=#00BFFF><u>《岚帆悦游隐私政策》</u></color></link> 了解详细信息。"
        + "如您同意，请点击 “同意” 开始接受我们的服务。";

    /// <summary>
    /// The China layout owns _groupCn, _titleText, _yesText, _noText and _content; the other layout
    /// owns _group, _termContent and _sureText.
    /// </summary>
    private Transform _groupCn = null!;
    private Transform _group = null!;
    private FixedText _titleText = null!;
    private FixedText _yesText = null!;
    private FixedText _noText = null!;
    private FixedText _content = null!;
    private FixedText _termContent = null!;
    private FixedText _sureText = null!;
    private Action? _yesAction;
    private Action? _noAction;
    /// <summary>
    /// Text from tarquellTerm.txt that replaces ChinaConsentText. It stays null when the file
    /// yields nothing, and the other layout does not use it.
    /// </summary>
    private string? termText;

    public static TermUI Instance => InstanceUnder(SkarnValeMain.UI_after);

    /// <param name="noAction">Only the China edition has a button for it.</param>
    public void Show(Action? yesAction, Action? noAction)
    {
        if (Configuration.IsCN)
            FillChinaLayout();
        else
            FillOtherLayout();

        _yesAction = yesAction;
        _noAction = Configuration.IsCN ? noAction : null;
        _groupCn.Object.SetActive(Configuration.IsCN);
        _group.Object.SetActive(!Configuration.IsCN);
        Open();
    }

    public override void Hide()
    {
        // Hide runs in both editions, so _content must be bound even where the China layout is not
        // shown. FillChinaLayout switches it on again.
        _content.Object.SetActive(false);
        base.Hide();
    }

    public void OnYesClick() => Answer(_yesAction);

    public void OnNoClick() => Answer(_noAction);

    /// <summary>
    /// The other layout has this one button, and pressing it counts as acceptance.
    /// </summary>
    public void OnSureClick() => Answer(_yesAction);

    protected override void OnCreate()
    {
        base.OnCreate();
        Part<EImage>("root").Enabled = Configuration.IsCN;
        // Both layouts are bound whatever the edition, because Show switches both groups and Hide
        // touches _content.
        BindChinaLayout();
        BindOtherLayout();

        if (Utils.ReadTxt(App.DataPath + "/tarquellTerm.txt") is { Length: > 0 } replacement)
            termText = replacement;
    }

    private void BindChinaLayout()
    {
        _groupCn = Part<Transform>("root/group_cn");
        _titleText = _groupCn.Require<FixedText>("titletext");
        _yesText = _groupCn.Require<FixedText>("yes/text");
        _noText = _groupCn.Require<FixedText>("no/text");
        _content = _groupCn.Require<FixedText>("desc_scroll/View/content");
        _groupCn.Require<EButton>("yes").AddClickEvent(OnYesClick);
        _groupCn.Require<EButton>("no").AddClickEvent(OnNoClick);
        _groupCn.Require<EButton>("desc_scroll/linkBtn").onPointerClick += LinkButtonOnClicked;
    }

    private void BindOtherLayout()
    {
        _group = Part<Transform>("root/group");
        _termContent = _group.Require<FixedText>("termContent");
        _sureText = _group.Require<FixedText>("sureButton/text");
        _group.Require<EButton>("sureButton").AddClickEvent(OnSureClick);
        _group.Require<EButton>("linkBtn").onPointerClick += NotCnLinkButtonOnClicked;
    }

    private void FillChinaLayout()
    {
        _content.Object.SetActive(true);
        _content.Text = termText ?? ChinaConsentText;
        _titleText.Text = "用户协议和隐私政策";
        _yesText.Text = "同意";
        _noText.Text = "暂时不用";
    }

    private void FillOtherLayout()
    {
        // The sentence arrives as one translated row that contains the names of both documents,
        // and the names are then turned into links in place.
        var line = StringBuilderPool.Get().Append(BuiltInText(FIX_PELLOQUIN_IACCEPTLABEL_ROW));
        // The name must occur in the row exactly as translated, otherwise nothing is replaced and
        // the document has no link. The second call also searches the markup added by the first,
        // so the privacy policy's name must not be part of it.
        LinkUp(BuiltInText(FIX_AGREEMENT_USER_LINK), TermsOfService);
        LinkUp(BuiltInText(FIX_CONFIDENTIALITY_AGREEMENT), PrivacyPolicy);
        _termContent.Text = line.ToString();
        // The text has to be taken out before this, as the pool may hand the builder to another
        // user.
        StringBuilderPool.Recycle(line);
        _sureText.Text = BuiltInText(FIX_SURE);

        void LinkUp(string document, string link) =>
            line.Replace(document, $"<link={link}><color=#0AD686><u>{document}</u></color></link>");
    }

    /// <summary>
    /// The screen is hidden before the action runs, so whatever the action shows does not compete
    /// with it. A null action just closes the screen.
    /// </summary>
    private void Answer(Action? action)
    {
        Hide();
        action?.Invoke();
        _yesAction = _noAction = null;
    }
}
