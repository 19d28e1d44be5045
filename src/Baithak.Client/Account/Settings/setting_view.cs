/*
 * Runs the settings screen with its two tabs, one for the switches, language and login buttons,
 * the other for the agreement pages. OnCreate wires the fixed buttons. OnShow registers the
 * friend-list handlers and calls InitData, which hands each setting row to its own selector
 * component and then shows the current tab. OnHide undoes what showing set up: it drops the
 * friend-list handlers and rows and releases the switch rows, so a new resource taken in OnShow
 * needs its counterpart there.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace poke;

/// <summary>The settings: the account, the device's switches and language, and the user agreement.</summary>
/// <remarks>The reply to an invitation code is left to the lobby, which toasts it whatever screen is open.</remarks>
public sealed partial class setting_view : UIBase
{
    [Bind] public Node normalTabs_tr = null!;
    [Bind] public Node selectTabs_tr = null!;
    [Bind] public Node tabSetting_tr = null!;
    [Bind] public Node tabUser_tr = null!;
    [Bind] public Label versionTip_txt = null!;
    [Bind] public Label accelerator_txt = null!;
    [Bind] public Node btnClose_tr = null!;

    [Bind] public Node settingNode_tr = null!;
    [Bind] public Label connectRewardTips_txt = null!;
    [Bind] public Node btnFacebookConnect_tr = null!;
    [Bind] public Node btnGoogleConnect_tr = null!;
    [Bind] public Node btnAppleConnect_tr = null!;
    [Bind] public Node btnFacebookLogout_tr = null!;
    [Bind] public Node btnGoogleLogout_tr = null!;
    [Bind] public Node btnAppleLogout_tr = null!;
    [Bind] public Node anti_tr = null!;
    [Bind] public Node language_tr = null!;
    [Bind] public Node SoundsNode_tr = null!;
    [Bind] public Node VibrationNode_tr = null!;
    [Bind] public Node MusicNode_tr = null!;
    [Bind] public Node NotificationsNode_tr = null!;
    [Bind] public Node FriendsRequestsNode_tr = null!;
    [Bind] public Node ChallengeRequestsNode_tr = null!;

    [Bind] public Node userAgreementNode_tr = null!;
    [Bind] public Node btnPolicy_tr = null!;
    [Bind] public Node btnTermsOfService_tr = null!;
    [Bind] public Node noContent_tr = null!;
    [Bind] public Node content_tr = null!;
    [Bind] public Node showContent_tr = null!;

    /// <summary>
    /// Starts as setting and is kept by the object, so InitData returns to the tab chosen last.
    /// </summary>
    private tabEnum _curViewEnum;
    /// <summary>
    /// Starts as Nothing, so the first tap on either agreement button differs from it and opens a
    /// page.
    /// </summary>
    private AgreementIndex mCurAgreementIndex;

    /// <summary>
    /// The values serve as child indexes under normalTabs_tr and selectTabs_tr, so their order must
    /// match the order of those children.
    /// </summary>
    public enum tabEnum
    {
        setting,
        userAgreement,
    }

    public enum AgreementIndex
    {
        Nothing,
        PrivacyPolicy,
        TermsOfService,
    }

    /// <summary>
    /// Built on each read, as the nodes are not yet bound when the object is constructed. Filling
    /// and releasing both go through this list, so a row added here gets both.
    /// </summary>
    private Node[] toggleItemList =>
        [SoundsNode_tr, VibrationNode_tr, MusicNode_tr, NotificationsNode_tr, FriendsRequestsNode_tr, ChallengeRequestsNode_tr];

    public override void OnCreate()
    {
        base.OnCreate();
        EventListener.get(btnClose_tr).onClick = (_, _) => OnClickClose();
        ButtonWarp.Get(tabSetting_tr).SetClickFunc(() => SetDetailView(tabEnum.setting));
        ButtonWarp.Get(tabUser_tr).SetClickFunc(() => SetDetailView(tabEnum.userAgreement));
        WireAgreement(btnPolicy_tr, AgreementIndex.PrivacyPolicy, "隐私条例");
        WireAgreement(btnTermsOfService_tr, AgreementIndex.TermsOfService, "服务条款");
        WireProvider(btnFacebookConnect_tr, btnFacebookLogout_tr, eLoginType.eFaceBook, "Facebook");
        WireProvider(btnGoogleConnect_tr, btnGoogleLogout_tr, eLoginType.eGoogle, "Google");
        WireProvider(btnAppleConnect_tr, btnAppleLogout_tr, eLoginType.eApple, "Apple");
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        ListenToFriendList();
        InitData();
    }

    public override void OnHide()
    {
        base.OnHide();
        ReleaseFriendList();
        foreach (var row in toggleItemList)
        {
            // A row has no selector until InitSettingData has added one, hence the null check.
            row.Get<setItemSelector>()?.OnRelease();
        }
    }

    /// <summary>Shows the present settings.</summary>
    public void InitData()
    {
        InitSettingData();
        SetDetailView(_curViewEnum);
    }

    public void OnClickClose()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        CloseSelf();
    }

    public void SetDetailView(tabEnum tab)
    {
        _curViewEnum = tab;
        foreach (var each in Enum.GetValues<tabEnum>())
        {
            // Each tab has two looks, and exactly one is active: for userAgreement, child 1 is on
            // under selectTabs_tr and off under normalTabs_tr.
            normalTabs_tr.GetChild((int)each).Active = each != tab;
            selectTabs_tr.GetChild((int)each).Active = each == tab;
        }

        settingNode_tr.Active = tab == tabEnum.setting;
        userAgreementNode_tr.Active = tab == tabEnum.userAgreement;
    }

    public void SetAgreementShow(AgreementIndex page)
    {
        mCurAgreementIndex = page;
        var (policy, terms) = (showContent_tr.Require("content_0"), showContent_tr.Require("content_1"));
        policy.Active = btnPolicy_tr.Require("choose").Active = page == AgreementIndex.PrivacyPolicy;
        terms.Active = btnTermsOfService_tr.Require("choose").Active = page == AgreementIndex.TermsOfService;
        // For Nothing both pages are off, so the empty notice takes the place of the content.
        content_tr.Active = policy.Active || terms.Active;
        noContent_tr.Active = !content_tr.Active;
        // The content can be active itself while a parent, such as the agreement tab, is hidden;
        // the layout work is done only when it is really visible.
        if (content_tr.ActiveInHierarchy)
        {
            AutoLayoutScroller.Get(policy.Active ? policy : terms).Work(showContent_tr);
        }
    }

    /// <summary>
    /// The provider matters only for connecting. Logout acts on the current login whichever button
    /// was tapped, and the name goes only to the log.
    /// </summary>
    private static void WireProvider(Node connect, Node logout, eLoginType provider, string name)
    {
        ButtonWarp.Get(connect).SetClickFunc(() =>
        {
            CustomDebug.Log("连接到" + name);
            LoginMgr.Instance.SwitchTo(provider);
        });
        ButtonWarp.Get(logout).SetClickFunc(() =>
        {
            CustomDebug.Log("登出" + name);
            LoginMgr.Instance.Logout(null);
        });
    }

    private void WireAgreement(Node button, AgreementIndex page, string logLine) => ButtonWarp.Get(button).SetClickFunc(() =>
    {
        CustomDebug.Log(logLine);
        // A tap on the page already open does nothing, so it is not laid out again.
        if (page != mCurAgreementIndex)
        {
            SetAgreementShow(page);
        }
    });

    private void InitSettingData()
    {
        // The version is read in a routine, so the rest of the screen is filled without waiting
        // for the file.
        StartRoutine(ShowVersion());
        accelerator_txt.Text = NetMgr.Instance.mCurrentUrlKey.ToString(CultureInfo.InvariantCulture);
        // GetOrAdd reuses the selector of an earlier showing, while InitData reads the stored
        // value again.
        anti_tr.GetOrAdd<setItemSelector_1>().InitData();
        language_tr.GetOrAdd<setItemSelector_2>().InitData();
        foreach (var row in toggleItemList)
        {
            row.GetOrAdd<setItemSelector>().InitData();
        }

        // No current login counts as a guest, who sees SETTINGS_2; any other provider gives
        // SETTINGS_3.
        var provider = LoginMgr.Instance.mCurrentLogin?.LoginType ?? eLoginType.eGuist;
        Localization.SetTxt(connectRewardTips_txt, provider == eLoginType.eGuist ? "SETTINGS_2" : "SETTINGS_3");
        // Exactly one of the two Facebook buttons shows: logout when signed in with Facebook,
        // connect for a guest or any other provider.
        btnFacebookLogout_tr.Active = provider == eLoginType.eFaceBook;
        btnFacebookConnect_tr.Active = provider != eLoginType.eFaceBook;
        // The Google and Apple buttons stay hidden whatever the provider, although OnCreate wires
        // their taps.
        btnGoogleConnect_tr.Active = btnGoogleLogout_tr.Active = btnAppleConnect_tr.Active = btnAppleLogout_tr.Active = false;
    }

    /// <summary>
    /// Parses only to test the text and drops the result. Malformed JSON gives false; an exception
    /// of another kind passes through to the caller.
    /// </summary>
    private static bool IsVersionFile(string text)
    {
        try
        {
            _ = VersionJson.Parse<VersionConfig>(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private IEnumerator ShowVersion()
    {
        using var file = ContentFetch.Local(ResUtil.localVersionFile);
        yield return file.Wait();
        // The error is checked first, so the text is parsed only after a successful read. The
        // label then takes its number from VersionUtil, not from this file, which serves only as a
        // check; on failure the label keeps its former text.
        if (file.Error is null && IsVersionFile(file.Text))
        {
            versionTip_txt.Text = $"v{VersionUtil.versionAll}";
        }
        else
        {
            CustomDebug.LogError("本地版本文件错误或者不存在");
        }
    }
}
