/*
 * Handles the server's replies about purchases and its pushed offers. A store purchase takes two
 * messages: the token reply starts Buy on the current store, and the recharge result later credits
 * the product and has the same store consume the order. Emoji, private-room time and the two kinds
 * of offer each have a handler of their own, which updates the lobby's state before it opens a
 * view or notifies listeners.
 */
using System.Globalization;
using gin.common;
using gin.role;

namespace poke;

public sealed partial class GameLobby
{
    /// <summary>The ids of the paid emoji that the player owns.</summary>
    public List<int> mBuyedEmojis { get; set; } = [];

    /// <summary>The last special offer that was open.</summary>
    public NotifySpecialOffer? SpecialOffer { get; set; }

    /// <summary>The last deposit offer that was shown.</summary>
    public BestPkgInfo? bestPkg { get; private set; }

    private static void GameSeverBackToken(S2CMsgData message)
    {
        var grant = message.Decode<ResultBuyToken>();
        // With no current store the token is dropped silently and no purchase starts.
        PurchaseMgr.Instance.mCurrentStore?.Buy(grant.token, grant.produceId);
    }

    /// <summary>
    /// Only reports the outcome: the owned list changes when GetEmojiInfos receives a new one,
    /// which replaces it whole.
    /// </summary>
    private static void BuyEmojiRes(S2CMsgData message)
    {
        if (message.Decode<RetBoolMsg>().success)
        {
            TipsMessage.OpenKey("EMOJI_tips_2");
        }
        else
        {
            // The server's refusal, as of an emoji already owned, is an answer and not a fault.
            CustomDebug.LogWarning("The emoji was not sold.");
        }
    }

    private void GetEmojiInfos(S2CMsgData message)
    {
        mBuyedEmojis = message.Decode<RetRoleEmojiInfo>().data;
        MsgMgr.Instance.SendMsg(eMsg.eGetBuyedEmojiInfo);
    }

    private void ChargeCallBack(S2CMsgData message)
    {
        // Whatever the result, the store stops waiting.
        MsgMgr.Instance.SendMsg(eMsg.eBuyGoldSuc, 0);
        // Decoding comes after the post above, so a body that cannot be read still ends the
        // store's wait.
        var charge = message.Decode<ResultRecharge>();
        // The order's id is what pays it on the deposit page, so it stays out of the log.
        CustomDebug.Log($"purchase result {charge.result}: {charge.product_id}");
        if (charge.result != 0)
        {
            TipsMessage.OpenKey("SHARED_49", charge.result);
        }
        else if (int.TryParse(charge.product_id.Replace("gold_", "").Replace("diamond_", ""), CultureInfo.InvariantCulture, out _))
        {
            // Reached only if the id without its prefix is a whole number: "gold_100" leaves 100
            // and passes, "pack_100" does not. The number itself is discarded, since Deliver works
            // from the charge's amount.
            Log.Guard(charge, Deliver);
            Analytics.LogAppEvent("fb_mobile_purchase");
            Analytics.LogEvent("GameBuy");
        }
        else
        {
            CustomDebug.LogError($"id转换失败：{charge.product_id}:{charge.product_type}");
            // Leaves before Consume, so an order with an unknown id is not consumed here.
            return;
        }

        KochavaMgr.Instance.SendPrice(charge);
        PurchaseMgr.Instance.mCurrentStore?.Consume(charge.orderID);
    }

    /// <summary>
    /// Only diamonds change the record here: a gem balance of 500 and an amount of 200 give 700,
    /// set before the message goes out. Gold is just announced; its balance comes with the pushes
    /// that UpdateMoney and RefreshHeadInfo handle. Those assign totals rather than add, so they do
    /// not count the diamonds twice. Any other product type does nothing.
    /// </summary>
    private void Deliver(ResultRecharge charge)
    {
        switch (charge.product_type)
        {
            case "gold":
                TipsMessage.OpenKey("TIPS_STORE_1", NumberShow.GetShowNumber(charge.amount));
                MsgMgr.Instance.SendMsg(eMsg.eFreshStoreWhenRechargeGold, charge.amount);
                break;
            case "diamond":
                Player.gem = (int)(Player.gem + charge.amount);
                MsgMgr.Instance.SendMsg(eMsg.eFreshStoreWhenRechargeGem, charge.amount);
                break;
        }
    }

    private void ResponseByPrivateTime(S2CMsgData message)
    {
        var purchase = message.Decode<BuyPrivateRoomTimeRet>();
        if (purchase.result != 0)
        {
            TipsMessage.Open(purchase.msg);
            return;
        }

        // This is the moment the time runs out, not a duration, so it is assigned and not added.
        // PrivateRoomTime subtracts the server's clock: an end of 5000 at server time 4400 leaves
        // 600 seconds.
        Player.room_time = (int)purchase.endTime;
        TipsMessage.Open("Purchase suceess !!!");
        UIManager.Instance.CloseView(ViewNames.RoomTimePurchase);
        if (innerPrivatePurchase_view.IsOpen)
        {
            innerPrivatePurchase_view.Instance.Close();
        }

        if (mIsInLobby && !InGame())
        {
            UIManager.Instance.OpenView(nameof(PlayInfo_view), false, PlayMethodType.Play_Private);
        }
    }

    private void OpenSpecial(S2CMsgData message)
    {
        if (InGame())
        {
            // The push is dropped undecoded, whether it opens or closes the offer, so the mask and
            // SpecialOffer keep their earlier values.
            return;
        }

        var offer = message.Decode<NotifySpecialOffer>();
        if (offer.opened != 0)
        {
            mMaskSkipDetails.Remove(eSkipDetail.SpecialSale);
            SpecialOffer = offer;
            promotion_view.OpenIfOffered();
        }
        else if (!mMaskSkipDetails.Contains(eSkipDetail.SpecialSale))
        {
            // Added only when absent, so the single Remove on reopening lifts it. SpecialOffer
            // keeps the closed offer.
            mMaskSkipDetails.Add(eSkipDetail.SpecialSale);
        }
    }

    private void OpenBestPkg(S2CMsgData message)
    {
        // The screen is upright only while the player is in the wallet, and so already depositing.
        var orientation = Display.Current.Orientation;
        CustomDebug.Log(orientation);
        if (mIsRemandCase || IsInGame(showLog: true) || orientation == Orientation.Portrait)
        {
            // A suppressed offer is not decoded, so bestPkg still holds the one before it.
            return;
        }

        // Must be set before the view opens, because the view is opened by name alone and is not
        // handed the offer.
        bestPkg = message.Decode<BestPkgInfo>();
        LogRecord("", bestPkg);
        UIManager.OpenIfPresent("best_package_view");
    }

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] PurchasesHandlers() =>
    [
        (eMsgId.CMD_S2C_ROLE_RESULT_BUY_TOKEN, GameSeverBackToken),
        (eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT, ChargeCallBack),
        (eMsgId.CMD_S2C_ROLE_RET_ROLE_EMOJI_INFO, GetEmojiInfos),
        (eMsgId.CMD_S2C_ROLE_RET_SHOPING_EMOJI_TYPE, BuyEmojiRes),
        (eMsgId.CMD_S2C_ROLE_RET_TOKEN, Ignore),
        (eMsgId.CMD_S2C_ROLE_BUY_PRIVATE_ROOM_TIME, ResponseByPrivateTime),
        (eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER, OpenSpecial),
        (eMsgId.CMD_S2C_BEST_PKG_INFO, OpenBestPkg),
    ];
}
