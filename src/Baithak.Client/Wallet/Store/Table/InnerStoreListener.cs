using gin.role;

namespace poke;

/// <summary>What the in-game store hears while it is up: the server's answers, the prices, and the lobby's word of a purchase.</summary>
internal sealed class InnerStoreListener(innerStore_view store) : IMsg
{
    private static readonly eMsg[] Notices =
    [
        eMsg.eFreshStore, eMsg.eFreshStoreWhenRechargeGold, eMsg.eFreshStoreWhenRechargeGem, eMsg.eFreshTurn, eMsg.eTurnTimeWarn,
        eMsg.eEnterLobby,
    ];

    public void Listen(bool on)
    {
        var net = NetMgr.Instance;
        if (on)
        {
            net.RegistHandle(eMsgId.CMD_S2C_ROLE_RET_SHOP_BUY_GOLD, BoughtChips, singleRegist: true);
            net.RegistHandle(eMsgId.CMD_S2C_ROLE_RET_SHOP_BUY_GEM, BoughtGems, singleRegist: true);
            net.RegistHandle(eMsgId.CMD_S2C_ROLE_GEM_TO_GOLD, Exchanged, singleRegist: true);
            MsgMgr.Instance.Regist(Notices, this);
        }
        else
        {
            net.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RET_SHOP_BUY_GOLD, BoughtChips);
            net.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RET_SHOP_BUY_GEM, BoughtGems);
            net.UnRegistHandle(eMsgId.CMD_S2C_ROLE_GEM_TO_GOLD, Exchanged);
            MsgMgr.Instance.UnRegist(Notices, this);
        }
    }

    /// <summary>A purchase that the lobby has credited ends the visit, as the store's own answers do.</summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eFreshStore when extra is IReadOnlyDictionary<string, string> prices:
                store.RefreshPrices(prices);
                return false;
            case eMsg.eFreshStoreWhenRechargeGold when extra is long chips:
                AwardChips(chips);
                return true;
            // The store covers the hand: it gives way when the player's turn comes, and when a turn begun under it runs short.
            case eMsg.eFreshTurn when Gin13Rummy.Existing?.mIsMyTurn == true:
            case eMsg.eTurnTimeWarn:
                store.GiveWayToTurn();
                return false;
            // The store belongs to the table: a player back in the lobby, however the table ended, does not find it there.
            case eMsg.eEnterLobby:
                store.Close();
                return false;
            case eMsg.eFreshStoreWhenRechargeGem when extra is long gems:
                award_view.Open(award_view.eRewardType.Gem, Localization.Format("SETTINGS_INVITE_CODE_7", Money.TwoDecimals(gems)),
                    Money.TwoDecimals(gems));
                store.Hide();
                return true;
            default:
                return false;
        }
    }

    private void AwardChips(long chips)
    {
        var amount = NumberShow.GetShowNumber(chips);
        award_view.Open(award_view.eRewardType.Gold, Localization.Format("SETTINGS_INVITE_CODE_6", amount), amount);
        store.Hide();
    }

    private void BoughtChips(S2CMsgData message)
    {
        var result = message.Decode<RetShopBuyGold>();
        if (!result.success)
        {
            TipsMessage.Open("Purchase Failed");
            return;
        }

        AwardChips(result.retBuyGood);
    }

    private void BoughtGems(S2CMsgData message)
    {
        var result = message.Decode<RetShopBuyGem>();
        if (!result.success)
        {
            TipsMessage.Open("Purchase Failed");
            return;
        }

        var amount = Money.TwoDecimals(result.retBuyGem);
        award_view.Open(award_view.eRewardType.Gem, Localization.Format("SETTINGS_INVITE_CODE_7", amount), amount);
        store.Hide();
    }

    private void Exchanged(S2CMsgData message)
    {
        var chips = message.Decode<ExchangeRet>().gold;
        if (chips <= 0)
        {
            store.ShowNoGem();
            return;
        }

        AwardChips(chips);
    }
}
