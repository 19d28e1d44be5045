/*
 * Runs the help pages and sends the player's feedback to the server. OnCreate wires the buttons
 * and the reply handler, and OnShow works out the page and rules to start on. Both OnShow and the
 * tab clicks go through SetTabData, which switches the pages. The chosen rules are kept in
 * mCurRulesType, which also decides the game shown on the Video and Tutorial pages. The enum
 * values serve as child positions and as numbers in node names, so the enums and the layout must
 * change together.
 */
using System.Globalization;
using gin.role;

namespace poke;

/// <summary>The help pages and the feedback form. An optional argument, an int, is the <see cref="pageType"/> to show.</summary>
public sealed class help_view : UIBase
{
    private const int Unset = -1;
    private const int LongestFeedback = 512;
    private const string RulesTabName = "rules";

    /// <summary>
    /// Together with rulesIndex, carries a request from OpenAssignedPage to the next OnShow, which
    /// uses it up. Unset in both means an ordinary opening.
    /// </summary>
    private static int noMaskPageIndex = Unset;
    private static int rulesIndex = Unset;

    [Bind("help0/normalNode_tr")] public Node normalNode_tr = null!;
    [Bind("constNode/help_bg/selectNode_tr")] public Node selectNode_tr = null!;
    [Bind("constNode/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("help1/contentNode_tr")] public Node contentNode_tr = null!;
    [Bind("*/RulesNode/bar_darkbrown/Scroll View/Viewport/rulesTabContent_tr")] public Node rulesTabContent_tr = null!;
    [Bind("*/RulesNode/bar_darkbrown2/Scroll View/Viewport/rulesContent_tr")] public Node rulesContent_tr = null!;
    [Bind("*/sendFeedbackNode/labelBg/feedBackInputField_tr")] public InputField feedBackInputField_tr = null!;
    [Bind("*/sendFeedbackNode/noConnectNode/sendFeedbackBtn_tr")] public Node sendFeedbackBtn_tr = null!;

    private Node[] rulesTabs = [];
    private Picture? normal;
    private Picture? choose;

    /// <summary>The pages, in the order of their tabs.</summary>
    public enum pageType
    {
        Rules,
        Video,
        SendFeedback,
        Tutorial,
    }

    /// <summary>The rules of each game, in the order of their tabs.</summary>
    public enum rulesType
    {
        /// <summary>
        /// These numbers appear in node names: _Teenpatti is 2, so its tab is rules2, its text is
        /// content_2 and its variants end in _2. The tabs must also stand in this order, because
        /// SetRulesShow highlights by position while OnClickRules reads the name.
        /// </summary>
        _13CardRules,
        _PoolRules,
        _Teenpatti,
        _RedBlack,
    }

    public pageType mCurPageType { get; private set; }

    public rulesType mCurRulesType { get; private set; }

    /// <summary>With page 0, opens the help on a game's rules and without the other pages. Any other page opens it as usual.</summary>
    public static void OpenAssignedPage(int page, int rules)
    {
        (noMaskPageIndex, rulesIndex) = (page, rules);
        // The request must be stored before this call, since no arguments are passed and OnShow
        // finds it only in the two static fields.
        UIManager.Instance.OpenView(nameof(help_view));
    }

    public override void OnCreate()
    {
        base.OnCreate();
        EventListener.get(btnClose_tr).onClick = (_, _) => OnClickClose();
        ButtonWarp.Get(sendFeedbackBtn_tr).SetClickFunc(OnClickSendFeedback);
        foreach (var tab in normalNode_tr.Children)
        {
            ButtonWarp.Get(tab).SetClickFunc(OnClickTab);
        }

        rulesTabs = [.. rulesTabContent_tr.Children];
        Array.ForEach(rulesTabs, tab => ButtonWarp.Get(tab).SetClickFunc(OnClickRules));
        normal = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/common/row.asset");
        choose = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/tutorial/bar_lobbychat_green.asset");
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_REPORT_BUG, ResponseBugReport, singleRegist: true);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow([]);
        // Only page 0 locks the view. OpenAssignedPage(0, 2) shows Teen Patti's rules alone, while
        // OpenAssignedPage(2, 2) starts on the first rules with all tabs usable.
        var locked = noMaskPageIndex == (int)pageType.Rules;
        // Set before SetTabData runs, because that method reads it to choose the rules and the
        // game variants.
        mCurRulesType = locked && rulesIndex != Unset ? (rulesType)rulesIndex : rulesType._13CardRules;
        noMaskPageIndex = rulesIndex = Unset;
        SetTabData(!locked && args is [int page, ..] ? (pageType)page : pageType.Rules, locked);
    }

    public override void OnHide()
    {
        base.OnHide();
        // Drops a request that is still pending, so that it cannot lock a later ordinary opening.
        noMaskPageIndex = rulesIndex = Unset;
    }

    public override void OnRelease()
    {
        base.OnRelease();
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_REPORT_BUG, ResponseBugReport);
    }

    [HiddenFromScripts]
    public void OnClickConnectAccount()
    {
        CustomDebug.Log(nameof(OnClickConnectAccount));
        Device.OpenUrl(Localization.Format("LINK_FACEBOOK", App.Settings.FacebookPage));
    }

    private void SetTabData(pageType page, bool locked)
    {
        mCurPageType = page;
        for (var i = 0; i < normalNode_tr.ChildCount; i++)
        {
            var selected = i == (int)page;
            // Unlocked on page 1, the plain tabs 0, 2 and 3 show beside the selected form of tab
            // 1. Locked, no plain tab is left to click, so the player stays on the rules.
            normalNode_tr.GetChild(i).Active = !selected && !locked;
            selectNode_tr.GetChild(i).Active = contentNode_tr.GetChild(i).Active = selected;
        }

        // The rules can be laid out only while their page is shown.
        if (page == pageType.Rules)
        {
            SetRulesShow(mCurRulesType);
        }

        // Refreshed on a page change and not in OnClickRules, so a game picked among the rules
        // reaches these two pages when a tab is next opened.
        ShowGameOf(pageType.Video);
        ShowGameOf(pageType.Tutorial);
    }

    /// <summary>
    /// The demo turn and the first steps are those of the game whose rules were chosen last: Teen Patti's, or for any other game
    /// rummy's. Each page holds one child for each, named after its rules.
    /// </summary>
    private void ShowGameOf(pageType page)
    {
        var game = mCurRulesType == rulesType._Teenpatti ? rulesType._Teenpatti : rulesType._13CardRules;
        // A page that has no child in the layout is skipped, as GetChild would be given an index
        // past the end.
        if ((int)page < contentNode_tr.ChildCount)
        {
            foreach (var variant in contentNode_tr.GetChild((int)page).Children)
            {
                // The underscore is part of the match, so game 2 picks a name ending in _2 but not
                // one ending in _12.
                variant.Active = variant.Name.EndsWith($"_{(int)game}", StringComparison.Ordinal);
            }
        }
    }

    private void SetRulesShow(rulesType rules)
    {
        mCurRulesType = rules;
        for (var i = 0; i < rulesTabs.Length; i++)
        {
            rulesTabs[i].Require<Image>().Picture = i == (int)rules ? choose : normal;
        }

        foreach (var text in rulesContent_tr.Children)
        {
            text.Active = text.Name == $"content_{(int)rules}";
            if (text.Active)
            {
                AutoLayoutScroller.Get(text).Work(rulesContent_tr);
            }
        }
    }

    private void OnClickTab(PointerEvent pointer, Node tab) => SetTabData((pageType)tab.SiblingIndex, locked: false);

    private void OnClickRules(PointerEvent pointer, Node tab)
    {
        // The prefix is cut off by its length and the rest must be a whole number: rules3 leaves
        // 3, which is _RedBlack. Any other form of name makes the parse throw.
        var rules = (rulesType)int.Parse(tab.Name.AsSpan(RulesTabName.Length), CultureInfo.InvariantCulture);
        if (rules != mCurRulesType)
        {
            SetRulesShow(rules);
        }
    }

    private void OnClickClose()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        CloseSelf();
    }

    private void OnClickSendFeedback()
    {
        // An empty or null field sends nothing and shows no message.
        if (feedBackInputField_tr.Text is { Length: > 0 } text)
        {
            // The smaller length keeps the range inside the text: 600 characters are cut to the
            // first 512, and 40 are sent whole.
            var report = new ReportBug { text = text[..Math.Min(text.Length, LongestFeedback)] };
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_REPORT_BUG, report);
        }
    }

    /// <summary>
    /// The reply's arrival is the only signal used, and its content is not read. The field is
    /// emptied here and not on sending, so the player's words stay until the server has answered.
    /// </summary>
    private void ResponseBugReport(S2CMsgData message)
    {
        TipsMessage.OpenKey("TIPS_FEEDBACK_1");
        feedBackInputField_tr.Text = "";
    }
}
