using System.Globalization;
using gin.common;
using gin.role;

namespace poke;

/// <summary>
/// The day's five milestones of rounds played, each of which pays once: a panel of them, with a claim button on each. The server
/// keeps the count and the claims in the annex; the panel only shows them, and refreshes when the server's push has replaced them.
/// </summary>
public abstract class OnlineReward : Component
{
    public const int Milestones = 5;

    private const string Green = "<color=#4ffd3c>";
    private const string EndColour = "</color>";
    private const int Below = 0;
    private const int Claimable = 1;
    private const int Claimed = 2;

    protected Dictionary<Node, ButtonWarp> mButtons_ { get; } = new(20);

    /// <summary>The milestones' nodes, in order.</summary>
    protected List<Node> mRewardsBtn { get; set; } = [];

    /// <summary>The table screen that the panel is on; none for a panel that keeps its own widgets.</summary>
    protected UIBase? mGameView { get; private set; }

    private static Annex? OwnAnnex => GameLobby.Existing?.mLoginRsp.playeinfo is { roleId.Length: > 0 } player ? player.annexs : null;

    private static bool HasLogin => GameLobby.Existing?.mLoginRsp.playeinfo is { roleId.Length: > 0 };

    private static lua_table_interface Table => XLuaMgr.Instance.online_reward;

    /// <summary>Whether a milestone has been reached and not yet claimed; false before a login.</summary>
    public static bool GetIsRewardsCanGet() =>
        HasLogin && Enumerable.Range(0, Milestones).Any(id => IsReached(id) && !GetAwardIsGet(id));

    /// <summary>How many milestones have been claimed.</summary>
    public static int GetRewardsNum() => Enumerable.Range(0, Milestones).Count(GetAwardIsGet);

    /// <summary>The milestones reached, out of five, in green while one of them waits; empty before a login.</summary>
    public static string GetRewardsSchedule()
    {
        if (!HasLogin)
        {
            return "";
        }

        if (OwnAnnex is null)
        {
            return "0/5";
        }

        var reached = GetRewardsScheduleByInt().ToString(CultureInfo.InvariantCulture);
        return GetIsRewardsCanGet() ? $"{Green}{reached}{EndColour}/5" : $"{reached}/5";
    }

    public static int GetRewardsScheduleByInt() => Enumerable.Range(0, Milestones).Count(IsReached);

    /// <summary>Whether a milestone has been claimed: bit <paramref name="id"/> of the annex's claims.</summary>
    public static bool GetAwardIsGet(int id) => ToBinaryBits(GameLobby.Instance.Annex.onlineReward, 32)[31 - id] == 1;

    /// <summary>
    /// A number's base-2 digits, highest first, right-aligned in an array of <paramref name="resultSize"/> places whose leading
    /// places are 0; a negative number gives its 32 two's-complement digits.
    /// </summary>
    /// <exception cref="ArgumentException">The digits do not fit in the array.</exception>
    public static byte[] ToBinaryBits(int integer, int resultSize)
    {
        var digits = Convert.ToString(integer, 2);
        if (digits.Length > resultSize)
        {
            throw new ArgumentException("设置的结果数组容量不足。", nameof(resultSize));
        }

        var bits = new byte[resultSize];
        for (var i = 0; i < digits.Length; i++)
        {
            bits[resultSize - digits.Length + i] = (byte)(digits[i] - '0');
        }

        return bits;
    }

    public void Init(UIBase? view)
    {
        mGameView = view;
        InitBtns(view);
        foreach (var (id, milestone) in mRewardsBtn.Index())
        {
            milestone.Require<Label>("rewards_get/rewards_get").Text = NumberShow.GetShowNumber(Table.GetInt(id, "reward"));
            var claim = ButtonWarp.Get(milestone.Require("rewards_get"));
            claim.SetClickFunc(() =>
                GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_ONLINE_REWARD, new gin.role.OnlineReward { num = id }));
            AddBtn(claim, milestone);
        }
    }

    public void RefOlRewards()
    {
        var board = GameLobby.Instance.Annex.todayBoard;
        foreach (var (id, milestone) in mRewardsBtn.Index())
        {
            var times = Table.GetInt(id, "times");
            var (first, second) = board < times ? ($"{Green}{board}{EndColour}", $"{times}") : ($"{Green}{times}", $"{times}{EndColour}");
            milestone.Require<Label>("rewards_schedule").Text = Localization.Format("GV_26", first, second);
            SetRewardsState(milestone, board < times ? Below : GetAwardIsGet(id) ? Claimed : Claimable);
        }

        ShowBagAmin();
    }

    public void SetRewardsState(Node milestone, int stateId)
    {
        milestone.Require("rewards_induce").Active = stateId == Claimed;
        milestone.Require("rewards_get").Active = stateId != Claimed;
        if (mButtons_.GetValueOrDefault(milestone) is { } claim)
        {
            claim.SetBtnState(stateId == Claimable ? eBtnState.eNormal : eBtnState.eDisable);
        }
    }

    /// <summary>What opens and closes with the panel: the component's own node, unless a kind keeps its panel elsewhere.</summary>
    protected virtual Node Panel => Node;

    public virtual void Show()
    {
        Panel.Active = true;
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_ONLINE_REWARD, ResponseGetRewards, singleRegist: true);
        RefOlRewards();
    }

    public virtual void Hide()
    {
        Panel.Active = false;
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_ONLINE_REWARD, ResponseGetRewards);
    }

    public void ResponseGetRewards(S2CMsgData reply)
    {
        var num = reply.Decode<ReOnlineReward>().num;
        if (num == OnlineRewardRefused)
        {
            return;
        }

        var amount = NumberShow.GetShowNumber(Table.GetInt(num, "reward"));
        award_view.Open(award_view.eRewardType.Gold, Localization.Format("LOBBY_REWARD_4", amount), amount);
        RefOlRewards();
        MsgMgr.Instance.SendMsg(eMsg.eRefOlRewardBtnState);
        if (!GetIsRewardsCanGet())
        {
            Hide();
        }
    }

    /// <summary>A panel that goes with its table, open or not, takes no more answers.</summary>
    protected override void OnDestroy()
    {
        if (!NetMgr.isRelaseIns())
        {
            NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_ONLINE_REWARD, ResponseGetRewards);
        }
    }

    public void AddBtn(ButtonWarp btn, Node milestone) => mButtons_.TryAdd(milestone, btn);

    public abstract void InitBtns(UIBase? view);

    public abstract void ShowBagAmin();

    private const int OnlineRewardRefused = -1;

    private static bool IsReached(int id) => Table.GetInt(id, "times") <= GameLobby.Instance.Annex.todayBoard;
}
