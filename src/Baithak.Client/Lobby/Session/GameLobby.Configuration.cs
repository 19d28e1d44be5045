using gin.common;
using gin.role;

namespace poke;

// The records that the server pushes after each role login. Each is null until its first push, and replaced whole by the next.
public sealed partial class GameLobby
{
    private const int CashBackPackage = 2;
    private const int PictureGuide = 0;
    private const int VideoGuide = 1;

    /// <summary>Restricted mode, which hides the real-money features. Once the server has set it, it lasts until logout.</summary>
    public bool mIsRemandCase { get; set; }

    public CfgFileUpdate? globalCfg { get; private set; }

    /// <summary>The VIP levels, lowest first.</summary>
    public vipCfgs? vipCfg { get; private set; }

    public gameStateCfgs? gamStateCfg { get; private set; }

    /// <summary>The deposit packages.</summary>
    public UpdateAddCash? rechargeData { get; private set; }

    /// <summary>The best rate of the cash-back packages, in per cent.</summary>
    public int maxCashBack { get; private set; }

    /// <summary>The customer-service links that are meant for this application.</summary>
    public customerLinks? customerCfg { get; private set; }

    public string? guidePicUrl { get; private set; }

    public string? guideVideoUrl { get; private set; }

    public WinToDepBonusCfg? win2DepCfg { get; private set; }

    public WinClubsBonus? winClubsBonus { get; private set; }

    public QuizRankBonus? quizRankBonus { get; private set; }

    private void UpdateCfg(S2CMsgData message)
    {
        globalCfg = message.Decode<CfgFileUpdate>();
        LogRecord("更新全局配置表", globalCfg);
        MsgMgr.Instance.SendMsg(eMsg.UpdateGlobalCfg);
    }

    private void UpdateVipCfg(S2CMsgData message)
    {
        vipCfg = message.Decode<vipCfgs>();
        vipCfg.data.Sort((a, b) => a.level.CompareTo(b.level));
        LogRecord("VIP配置", vipCfg);
        MsgMgr.Instance.SendMsg(eMsg.UpdateVipCfg);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshHeadInfo);
    }

    private void UpdateGameStateCfgs(S2CMsgData message)
    {
        gamStateCfg = message.Decode<gameStateCfgs>();
        MsgMgr.Instance.SendMsg(eMsg.UpdateGameState);
    }

    private void UpdateRechargeInfo(S2CMsgData message)
    {
        rechargeData = message.Decode<UpdateAddCash>();

        // A loop: the query's largest of whole numbers was compiled by the runtime in the lobby's first frame, which reads this.
        maxCashBack = 0;
        foreach (var package in rechargeData.records)
        {
            if (package.rechargeType == CashBackPackage)
            {
                maxCashBack = Math.Max(maxCashBack, Money.Percent((long)package.bonusMoney + package.rechargeBack, package.rechargeMoney));
            }
        }

        LogRecord("充值数据+", rechargeData);
        MsgMgr.Instance.SendMsg(eMsg.UpdateRecharge);
    }

    private void UpdateCustomer(S2CMsgData message)
    {
        customerCfg = message.Decode<customerLinks>();
        LogRecord("客服连接:", customerCfg);
        customerCfg.data.RemoveAll(link => link.packageName != App.Settings.PackageName);
        MsgMgr.Instance.SendMsg(eMsg.UpdateCustomerCfg);
    }

    private void UpdateGuideUrl(S2CMsgData message)
    {
        var guides = message.Decode<RechargeGuideData>();
        LogRecord("引导连接===", guides);
        guidePicUrl = FirstOf(PictureGuide);
        guideVideoUrl = FirstOf(VideoGuide);

        string FirstOf(int type) =>
            guides.data.Find(guide => guide.guideType == type && guide.pkgName == App.Settings.PackageName)?.url ?? "";
    }

    private void Win2DepCfg(S2CMsgData message)
    {
        win2DepCfg = message.Decode<WinToDepBonusCfg>();
        LogRecord("赢钱转换配置表", win2DepCfg);
    }

    private void UpdateWinClubBonus(S2CMsgData message)
    {
        winClubsBonus = message.Decode<WinClubsBonus>();
        MsgMgr.Instance.SendMsg(eMsg.eWinClubsBonus);
    }

    private void UpdateQuizRankBonus(S2CMsgData message)
    {
        quizRankBonus = message.Decode<QuizRankBonus>();
        MsgMgr.Instance.SendMsg(eMsg.eQuizRankBonus);
    }

    private void ResponseAudit(S2CMsgData message)
    {
        mIsRemandCase = true;
        CustomDebug.Log("收到审核消息");
        MsgMgr.Instance.SendMsg(eMsg.eResponseAudit);
    }

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] ConfigurationHandlers() =>
    [
        (eMsgId.CMD_S2C_REAL_AUDIT_SHOP, ResponseAudit),
        (eMsgId.CMD_S2C_WIN_TO_DEP_BONUS_CFG, Win2DepCfg),
        (eMsgId.CMD_S2C_WIN_CLUBS_BONUS, UpdateWinClubBonus),
        (eMsgId.CMD_S2C_QUIZ_RANK_BONUS, UpdateQuizRankBonus),
        (eMsgId.CMD_S2C_CFG_UPDATE, UpdateCfg),
        (eMsgId.CMD_S2C_ADD_CASH_UPDATE, UpdateRechargeInfo),
        (eMsgId.CMD_S2C_VIP_CFGS, UpdateVipCfg),
        (eMsgId.CMD_S2C_CLIENT_GAME_STATE, UpdateGameStateCfgs),
        (eMsgId.CMD_S2C_CUSTOMER_LINKS, UpdateCustomer),
        (eMsgId.CMD_S2C_RECHARGE_GUIDE, UpdateGuideUrl),
    ];
}
