using gin.common;
using gin.role;

namespace poke;

public sealed partial class GameLobby
{
    private const int LongestSingleLineName = 11;

    /// <summary>The player's record, which pushes patch in place and <see cref="RoleInfo"/> shares. Blank before the role login.</summary>
    public LoginRsp mLoginRsp { get; set; } = new() { playeinfo = new PlayerInfo { roleId = "" } };

    /// <summary>The balances and statistics as they were before the latest push of them; null before the first.</summary>
    public LoginRsp? mlastLoginRsp { get; private set; }

    public PlayerInfo Player => mLoginRsp.playeinfo;

    /// <summary>The record's annex; an empty one when the server sent none.</summary>
    public Annex Annex => Player.annexs ??= new Annex();

    /// <summary>Whether the player wants push notifications.</summary>
    public bool IsNotification { get; set; }

    /// <summary>The role id of the player who invited this one.</summary>
    public string mInviteCode { get; set; } = "";

    /// <summary>The seconds of private-room time that are left.</summary>
    public int PrivateRoomTime => (int)Math.Max(0, (long)Player.room_time - ServerTime);

    /// <summary>An amount in thousandths as rupees, exactly: 1234 gives 1.234.</summary>
    public static decimal ChangeNumTwo(long num) => num / (decimal)Money.Rupee;

    /// <summary>An amount in thousandths as rupees, cut to two decimals.</summary>
    public static float ChangeNumTwo1(int num) => (float)decimal.Round(ChangeNumTwo(num), 2, MidpointRounding.ToZero);

    /// <summary>A name without its line feeds; with <paramref name="_single"/>, a long one is shortened too.</summary>
    public static string ShowpPlayerName(string? orgName, bool _single)
    {
        var name = orgName?.Replace("\n", "") ?? "";
        return _single && name.Length > LongestSingleLineName ? TextHelper.CutShort(name, LongestSingleLineName - 1) : name;
    }

    /// <summary>The real-money balance in rupees.</summary>
    public decimal GetGemNum() => ChangeNumTwo(Player.gem);

    private void UpdateMoney(S2CMsgData message)
    {
        var before = TakeSnapshot();
        var money = message.Decode<UpdatePlayerMoney>();
        Player.gold = money.gold;
        Player.gem = money.gem;
        AnnounceRecord(before);
    }

    private void RefreshHeadInfo(S2CMsgData message)
    {
        var before = TakeSnapshot();
        before.extractableGem = Player.extractableGem;
        before.nonExtractableGem = Player.nonExtractableGem;

        var fresh = message.Decode<RefreshPlayerInfo>();
        Player.exp = fresh.exp;
        Player.gold = fresh.gold;
        Player.gem = fresh.gem;
        Player.winMax = fresh.winMax;
        Player.win = fresh.win;
        Player.lost = fresh.lost;
        Player.chat = fresh.chat;
        Player.room_time = fresh.roomTime;
        Player.annexs = fresh.annexs ?? new Annex();
        Player.extractableGem = fresh.extractableGem;
        Player.nonExtractableGem = fresh.nonExtractableGem;
        Player.rechargeData = fresh.rechargeData;
        AnnounceRecord(before);
    }

    private PlayerInfo TakeSnapshot()
    {
        var copy = new PlayerInfo
        {
            exp = Player.exp,
            gold = Player.gold,
            gem = Player.gem,
            winMax = Player.winMax,
            win = Player.win,
            lost = Player.lost,
            chat = Player.chat,
            room_time = Player.room_time,
            annexs = Annex,
        };
        mlastLoginRsp = new LoginRsp { playeinfo = copy };
        return copy;
    }

    private void AnnounceRecord(PlayerInfo before)
    {
        if (Player.gold < before.gold)
        {
            BrokeHelp();
        }

        MsgMgr.Instance.SendMsg(eMsg.eRefreshHeadInfo);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyItemBetInfo);
        MsgMgr.Instance.SendMsg(eMsg.eRefOlRewardBtnState);
    }

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] PlayerHandlers() =>
    [
        (eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO, RefreshHeadInfo),
        (eMsgId.CMD_S2C_ROLE_UPDATE_MONEY, UpdateMoney),
    ];
}
