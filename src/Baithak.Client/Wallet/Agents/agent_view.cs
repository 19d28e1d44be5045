/*
 * Runs a referral screen of four tabs. OnCreate registers the reply handlers, wires tabs and
 * buttons, loads pictures and then enters tab 0 through TurnTo, the hub that shows a tab's page
 * and starts its request. Replies arrive later through the network handlers, which write the
 * labels, and OnRelease removes those handlers again. The two member tabs share one page node, one
 * list and agentData, and curAgentType tells them apart. Leaving goes through OnClose, whether by
 * the back button or the back key, and that decides if the screen must turn first.
 */
using gin.role;
using static gin.role.QueryAgentLvReq;

namespace poke;

/// <summary>
/// The referral screen, upright like the wallet: the inviter, the commission rules and what they have paid, the days, and the two
/// levels of members, a page at a time.
/// </summary>
public sealed partial class agent_view : UIBase
{
    public const int PageSize = 20;

    /// <summary>How far past the end of the list a drag must pull for the next page, or a quarter of the list where that is less.</summary>
    public const float PullForMore = 200;

    private const string Atlas = "Assets/client_res/ui_atlas/agent/";

    private static readonly Color OffLabel = new(0.8666667f, 0.47843137f, 0.47058824f);

    [Bind("*/top/backBtn_tr")] public Node backBtn_tr = null!;
    [Bind("*/top/tabs/rulesToggle_tr")] public Toggle rulesToggle_tr = null!;
    [Bind("*/top/tabs/totalToggle_tr")] public Toggle totalToggle_tr = null!;
    [Bind("*/top/tabs/agent1Toggle_tr")] public Toggle agent1Toggle_tr = null!;
    [Bind("*/top/tabs/agent2Toggle_tr")] public Toggle agent2Toggle_tr = null!;
    [Bind] public Node totalBouns_tr = null!;
    [Bind("*/totalBouns_tr/totalBouns/totalBounsValue_txt")] public Label totalBounsValue_txt = null!;
    [Bind("*/totalBouns_tr/lv1Agent/agent1Value_txt")] public Label agent1Value_txt = null!;
    [Bind("*/totalBouns_tr/lv2Agent/agent2Value_txt")] public Label agent2Value_txt = null!;
    [Bind("*/bottom/facebookBtn_tr")] public Node facebookBtn_tr = null!;
    [Bind("*/bottom/shareBtn_tr")] public Node shareBtn_tr = null!;
    [Bind] public Node rulePage_tr = null!;
    [Bind("*/rulePage_tr/rule/rule1_txt")] public Label rule1_txt = null!;
    [Bind("*/rulePage_tr/rule/rule2_txt")] public Label rule2_txt = null!;
    [Bind("*/rulePage_tr/rule/rule3_txt")] public Label rule3_txt = null!;
    [Bind] public Node totalPage_tr = null!;
    [Bind("*/totalPage_tr/Mask/dateRecord_tr")] public Node dateRecord_tr = null!;
    [Bind] public Node timeLimitBtn_tr = null!;
    [Bind] public Node timeList_tr = null!;
    [Bind] public Label curLimit_txt = null!;
    [Bind] public Node agentPage_tr = null!;
    [Bind] public Node todayBounsBtn_tr = null!;
    [Bind] public Node totalBounsBtn_tr = null!;
    [Bind("*/agentPage_tr/Mask/agentContent_tr")] public Node agentContent_tr = null!;
    [Bind("*/agentPage_tr/Mask/agentNo_tr")] public Image agentNo_tr = null!;
    [Bind] public Node invite_tr = null!;
    [Bind("*/invite_tr/view_txt")] public Label view_txt = null!;
    [Bind("*/invite_tr/input_tr")] public Node input_tr = null!;
    [Bind] public InputField inviteCodeInput_tr = null!;
    [Bind] public Node inviteConfirmBtn_tr = null!;

    /// <summary>
    /// Holds the rows of one level at a time: TurnTo empties it on entering either member tab,
    /// before the new request goes out.
    /// </summary>
    private readonly List<AgentLvPlayerRecord> agentData = [];

    /// <summary>The level and order of each page asked for and not yet answered, oldest first.</summary>
    private readonly Queue<(int Level, int Order)> _pending = [];

    /// <summary>
    /// Runs parallel to pages: a position in either array is the tab number that TurnTo takes, so a
    /// new tab needs an entry in both at the same place.
    /// </summary>
    private Toggle[] toggles = [];
    /// <summary>
    /// agentPage_tr stands here twice, for tabs 2 and 3, which is why TurnTo needs an extra step
    /// after its loop.
    /// </summary>
    private Node[] pages = [];
    private InfiniteList agentList = null!;
    private AgentScrollView _scroll = null!;
    /// <summary>
    /// Filled by LoadSprites, which must run before the first TurnTo, since that reads the noAgent
    /// pair, and before curAgentSort is set, since its setter reads the sort pair. Each may be
    /// null.
    /// </summary>
    private Picture? totalBg1, totalBg2, agentBg1, agentBg2, sortBg1, sortBg2, noAgentBg1, noAgentBg2;
    private int _curAgentSort;

    /// <summary>The period of the daily totals: 0 three days, 1 seven, 2 fifteen.</summary>
    public int curLimit { get; private set; }

    public int curAgentType { get; private set; }

    /// <summary>Whether a drag may not ask for a page now.</summary>
    public bool reqFliping { get; private set; }

    /// <summary>When true, closing leaves the screen upright.</summary>
    public bool isLastViewPor { get; private set; }

    public IReadOnlyList<AgentLvPlayerRecord> Members => agentData;

    /// <summary>
    /// Setting the order also redraws the button it belongs to. Values 0 and 1 belong to
    /// todayBounsBtn_tr, 2 and 3 to totalBounsBtn_tr; an even value shows sortBg2 and an odd one
    /// sortBg1. So 3 puts sortBg1 on totalBounsBtn_tr and leaves the other button as it was. A
    /// value outside 0 to 3 is stored without touching a picture.
    /// </summary>
    public int curAgentSort
    {
        get => _curAgentSort;
        private set
        {
            _curAgentSort = value;
            if (value is >= 0 and <= 3)
            {
                var button = value <= 1 ? todayBounsBtn_tr : totalBounsBtn_tr;
                button.Require("image").Require<Image>().Picture = value % 2 == 0 ? sortBg2 : sortBg1;
            }
        }
    }

    /// <summary>An amount in thousandths as "1.23".</summary>
    public static string AmountText(long thousandths) => Money.TwoDecimals(thousandths);

    public override void OnCreate()
    {
        base.OnCreate();
        // Handlers go in before TurnTo(0) at the end of this method sends the first request.
        // OnRelease must name the same four pairs of id and method, so change both places
        // together.
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_SET_ROLE_AGENT, BindAgentCallback, singleRegist: true);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_QUERY_AGENT_DAILY_TOTAL, RefreshTotal, singleRegist: true);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_QUERY_AGENT_RULES, RefreshRules, singleRegist: true);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_QUERY_AGENT_LV, RefreshAgent, singleRegist: true);
        toggles = [rulesToggle_tr, totalToggle_tr, agent1Toggle_tr, agent2Toggle_tr];
        pages = [rulePage_tr, totalPage_tr, agentPage_tr, agentPage_tr];
        for (var i = 0; i < toggles.Length; i++)
        {
            // The lambda needs its own copy: it would otherwise share the loop's i, which is 4
            // once the loop is over, and every tab would turn to 4.
            var tab = i;
            toggles[i].ValueChanged += on =>
            {
                // The event is also raised with false for the tab being left. Acting on that one
                // would turn the screen back to the old tab.
                if (on)
                {
                    TurnTo(tab);
                }
            };
        }

        WireButtons();
        InitData();
        LoadSprites();
        // The list and its scroll component sit on the Mask node, the parent of the content, so
        // they are reached from the content instead of being bound.
        var list = agentContent_tr.Parent!;
        (agentList, _scroll) = (list.Require<InfiniteList>(), list.Require<AgentScrollView>());
        // The list counts rows from 0, while SetAgentItem is given a number from 1.
        agentList.ItemLoaded += (row, index) => SetAgentItem(row, index + 1);
        _scroll.DragEnded += ReqFliping;
        _scroll.Wheeled += ReqFlipingByWheel;
        // Turned on quietly, so that the rules are asked for once however the template leaves the tab.
        rulesToggle_tr.SetWithoutNotice(true);
        // Called by hand because the quiet change above raises no event. It also sends the rules
        // request, so handlers, arrays and pictures must be ready by now.
        TurnTo(0);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // Only a first argument that is the bool true sets this. No arguments, or a first one of
        // another type, give false, and closing then turns the screen to landscape.
        isLastViewPor = args is [bool upright, ..] && upright;
    }

    public override void OnRelease()
    {
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_SET_ROLE_AGENT, BindAgentCallback);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_QUERY_AGENT_DAILY_TOTAL, RefreshTotal);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_QUERY_AGENT_RULES, RefreshRules);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_QUERY_AGENT_LV, RefreshAgent);
        base.OnRelease();
    }

    /// <summary>The back key leaves as the back button does, so that the lobby is never upright.</summary>
    public override void BackBefore() => Guard(OnClose);

    /// <summary>
    /// With isLastViewPor the view closes at once. Otherwise the close is handed to the orientation
    /// change as its callback, so the turn and the close stay tied together.
    /// </summary>
    public void OnClose()
    {
        if (isLastViewPor)
        {
            UIManager.Instance.CloseView(nameof(agent_view));
        }
        else
        {
            ScreenOriUtil.OriChangeDownDoAc(eOri.eHori, () => UIManager.Instance.CloseView(nameof(agent_view)));
        }
    }

    /// <summary>
    /// Builds the full asset path from a bare name, so "9-rank_1" becomes the atlas folder, that
    /// name and ".asset". The result may be null, and the picture fields allow for it.
    /// </summary>
    private static Picture? Sprite(string name) => AssetManager.Load<Picture>(Atlas + name + ".asset");

    private void LoadSprites()
    {
        (totalBg1, totalBg2) = (Sprite("5-day_bonus_1"), Sprite("5-day_bonus_2"));
        (agentBg1, agentBg2) = (Sprite("6-player_info_1"), Sprite("6-player_info_2"));
        (sortBg1, sortBg2) = (Sprite("9-rank_1"), Sprite("9-rank_2"));
        (noAgentBg1, noAgentBg2) = (Sprite("6-no_ivite_friend"), Sprite("6-no_ivite_friend_2"));
    }

    private void WireButtons()
    {
        ButtonWarp.Get(backBtn_tr, SoundId.Button).SetClickFunc(OnClose);
        ButtonWarp.Get(timeLimitBtn_tr).SetClickFunc(() => timeList_tr.Active = true);
        // The children of timeList_tr must stay in the order of the periods, because TurnTo finds
        // the current entry with GetChild(curLimit).
        foreach (var entry in timeList_tr.Children)
        {
            ButtonWarp.Get(entry).SetClickFunc(() => SelLimit(entry));
        }

        ButtonWarp.Get(inviteConfirmBtn_tr).SetClickFunc(BindAgent);
        ButtonWarp.Get(shareBtn_tr).SetClickFunc(Share);
        ButtonWarp.Get(facebookBtn_tr).SetClickFunc(FacebookShare);
        ButtonWarp.Get(totalBounsBtn_tr).SetClickFunc(TotalBounsSort);
        ButtonWarp.Get(todayBounsBtn_tr).SetClickFunc(TodayBounsSort);
    }

    /// <summary>The inviter, once the player's record names one; otherwise the field to name one.</summary>
    private void InitData()
    {
        // Runs at creation and again after an inviter was accepted, so it must be able to switch
        // from the input field to the inviter's line.
        inviteCodeInput_tr.Placeholder?.Text = Localization.GetStr("REAL_SHARE_2");
        var annex = GameLobby.Instance.Player.annexs;
        // A missing annex and an empty parentId both count as having no inviter, which leaves the
        // input shown and the text blank.
        var hasParent = !string.IsNullOrEmpty(annex?.parentId);
        input_tr.Active = !hasParent;
        // hasParent can be true only when annex is not null, hence the null-forgiving mark. The
        // name is escaped so that markup characters in it show as plain text.
        view_txt.Text = hasParent ? Localization.Format("REAL_AGENT_SHOW_13", Markup.Escape(annex!.parentName), annex.parentId) : "";
    }

    /// <summary>
    /// Sends the field's text as typed; the verdict comes back as a code in BindAgentCallback.
    /// </summary>
    private void BindAgent() =>
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_SET_ROLE_AGENT, new SetRoleAgentReq { inviteRole = inviteCodeInput_tr.Text });

    private void BindAgentCallback(S2CMsgData message)
    {
        switch (message.Decode<SetRoleAgentRes>().success)
        {
            case 0:
                // Success redraws from the player's own record, as the reply is read here only for
                // its code. The new inviter shows only if that record already holds it when this
                // runs.
                InitData();
                TipsMessage.OpenKey("REAL_SHARE_3", GameLobby.Instance.Player.annexs?.parentName ?? "");
                break;
            case 1:
                TipsMessage.OpenKey("REAL_SHARE_5");
                break;
            case 2:
                TipsMessage.OpenKey("REAL_SHARE_4");
                break;
            default:
                TipsMessage.OpenKey("TIPS_LOADING_2");
                break;
        }
    }

    /// <summary>
    /// Redraws everything that depends on the tab, then starts what that tab needs. It does not
    /// stop when the tab is already current, so calling it again repeats the request.
    /// </summary>
    private void TurnTo(int tab)
    {
        for (var i = 0; i < toggles.Length; i++)
        {
            toggles[i].Node.Require("Label").Require<Label>().Color = i == tab ? Color.White : OffLabel;
        }

        AudioMgr.Instance.PlayOneShot(SoundId.Tap);
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].Active = i == tab;
        }

        // For tab 2 the loop turns the shared member page on at position 2 and off again at
        // position 3, so it has to be turned on once more. Tab 3 needs no such step, because its
        // own position comes last.
        if (tab == 2)
        {
            agentPage_tr.Active = true;
        }

        // Only tab 2 takes the first picture. Tabs 0 and 1 get the second one too, but the member
        // page that holds it is hidden then.
        agentNo_tr.Picture = tab == 2 ? noAgentBg1 : noAgentBg2;
        totalBouns_tr.Active = tab <= 1;
        invite_tr.Active = tab == 0;
        switch (tab)
        {
            case 0:
                GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_QUERY_AGENT_RULES, new gin.common.EmptyMessage());
                break;
            case 1:
                // Selects the remembered period again instead of the first one, so a choice
                // survives a visit to another tab.
                SelLimit(timeList_tr.GetChild(curLimit));
                break;
            default:
                // Order, level and the emptied list are set before ReqAgentData, so that the
                // request starts from the new tab's state and rows of the other level are not
                // kept.
                reqFliping = false;
                curAgentSort = (int)ALOrderBy.TodayBonusDesc;
                curAgentType = tab == 2 ? (int)ALAgentyLv.Lv1 : (int)ALAgentyLv.Lv2;
                agentData.Clear();
                ReqAgentData();
                break;
        }
    }

    private void RefreshRules(S2CMsgData message)
    {
        var rules = message.Decode<QueryAgentRulesRes>();
        // The grand total is not sent; it is the sum of both levels, added in thousandths before
        // formatting. Totals of 1500 and 250 give 1750, shown as 1.75.
        totalBounsValue_txt.Text = Localization.Format("REAL_AGENT_SHOW_INLET_3", AmountText(rules.lv1TotalBonus + rules.lv2TotalBonus));
        agent1Value_txt.Text = Localization.Format("REAL_AGENT_SHOW_INLET_3", AmountText(rules.lv1TotalBonus));
        agent2Value_txt.Text = Localization.Format("REAL_AGENT_SHOW_INLET_3", AmountText(rules.lv2TotalBonus));
        rule1_txt.Text = Localization.Format("REAL_AGENT_SHOW_09", Rate(rules.lv1CommissionRate));
        rule2_txt.Text = Localization.Format("REAL_AGENT_SHOW_10", Rate(rules.lv2CommissionRate));
        rule3_txt.Text = Localization.GetStr("REAL_AGENT_SHOW_11");

        // Rates come in hundredths: 250 shows as "2.5" and 30 as "0.3". The invariant culture
        // keeps the decimal point on devices that would write a comma.
        static string Rate(int rate) => (rate / 100f).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
