using gin.common;
using gin.role;

namespace poke;

public sealed partial class GameLobby
{
    /// <summary>Asks for bankruptcy relief, if the player is in the lobby, cannot afford a table, and has relief left today.</summary>
    /// <returns>Whether it was asked for.</returns>
    public bool BrokeHelp()
    {
        if (InGame()
            || Player.gold >= XLuaMgr.Instance.detail.GetInt((int)PlayMethodType.Play_13, "min_judge_value_0")
            || Annex.backroptNum >= singleValue.GetInt("BROKE_TIME"))
        {
            return false;
        }

        SendNetMsg(eMsgId.CMD_C2S_ROLE_BANKRUPT_PROTECTION, new EmptyMessage());
        return true;
    }

    /// <summary>Has <see cref="BrokeHelp"/> run when the player next comes back from a table.</summary>
    public void AddBrokeHelp() => AddEnterLobbyAction(nameof(BrokeHelp), () => BrokeHelp());

    private static void BrokeHelpBack(S2CMsgData message)
    {
        if (message.Decode<Retbankrupt>().success)
        {
            UIManager.Instance.OpenView(nameof(broke_help_view));
        }
    }

    private static void ShowReward(award_view.eRewardType type, string description, int amount) =>
        award_view.Open(type, description, NumberShow.GetShowNumber(amount));

    private static string Describe(string key, int amount) => Localization.Format(key, NumberShow.GetShowNumber(amount));

    private static void ResponseLuckSpinReward(S2CMsgData message)
    {
        var spin = message.Decode<S2CRewardLuckySpin>();
        if (spin.ret != 0)
        {
            TipsMessage.OpenKey("TIPS_LOBBY_8");
            return;
        }

        // The draw is spent: the hub asks for the next one rather than turn the wheel again on it.
        Instance._curLuckSpinData = null;
        var (type, key) = spin.rewardType == 0
            ? (award_view.eRewardType.Gold, "WATCH_tips_1")
            : (award_view.eRewardType.Gem, "WATCH_tips_2");
        ShowReward(type, Describe(key, spin.rewardNum), spin.rewardNum);
    }

    private static void GetCodeAward(S2CMsgData message)
    {
        var text = message.Decode<InvitationCodeRewardRet>().Success switch
        {
            1 => Describe("SETTINGS_INVITE_CODE_6", singleValue.GetInt("GOLDS_INVITE_FRIEND")),
            2 => Localization.GetStr("SETTINGS_INVITE_CODE_4"),
            3 => Localization.GetStr("SETTINGS_INVITE_CODE_5"),
            _ => null,
        };
        if (text is not null)
        {
            TipsMessage.Open(text);
        }

        // Or the next login would send the same invitation again.
        SDKUtil.Instance.CopyStrShearPlate("");
    }

    private void ResponseTutorialRewards(S2CMsgData message)
    {
        var amount = message.Decode<BeginnerReward>().rewardNum;
        RunInLobby("tutorialReward", () => ShowReward(award_view.eRewardType.Gold, Describe("LOBBY_REWARD_4", amount), amount));
    }

    private void FeedBackAwardCallBack(S2CMsgData message)
    {
        var amount = singleValue.GetInt("RATE_REWARD");
        ShowReward(award_view.eRewardType.Gold, Describe("LOBBY_REWARD_3", amount), amount);
        Annex.comment = true;
    }

    /// <summary>The last sign-in week that the server offered; null before any.</summary>
    public sevenDayRewardCfgs? mSevenDayCfgs { get; private set; }

    private void SevenDayCfg(S2CMsgData message)
    {
        var rewards = mSevenDayCfgs = message.Decode<sevenDayRewardCfgs>();
        if (!mIsRemandCase)
        {
            UIManager.OpenIfPresent("sevenDayDaily_view", rewards);
        }
    }

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] RewardsHandlers() =>
    [
        (eMsgId.CMD_S2C_ROLE_FACEBOOK_AWARD, Ignore),
        (eMsgId.CMD_S2C_ROLE_STAR, FeedBackAwardCallBack),
        (eMsgId.CMD_S2C_ROLE_BEGINNER_REWARD, ResponseTutorialRewards),
        (eMsgId.CMD_S2C_ROLE_BANKRUPT_PROTECTION, BrokeHelpBack),
        (eMsgId.CMD_S2C_ROLE_INVITATION_CODE_RETURN, GetCodeAward),
        (eMsgId.CMD_S2C_ROLE_REWARD_LUCKT_SPIN, ResponseLuckSpinReward),
        (eMsgId.CMD_S2C_SEVEN_REWARD_CFGS, SevenDayCfg),
    ];
}
