/*
 * Checks rewards, countdowns, relief, purchases and offers as the server's messages change them.
 * Tests push a message, let World.Run drive the countdowns where time matters, and read the result
 * from Lobby or from the static award_view.mData. AtTable stands for a running game, during which
 * rewards and offers are held back or ignored. Purchases run against RecordingStore, which notes
 * what was bought and consumed.
 */
using gin.common;
using gin.role;

namespace Baithak.Client.Tests.Lobby.Session;

public sealed class RewardTests : LobbyTest
{
    [Fact]
    public void AnActivityCountsDownOnceUntilItIsClosed()
    {
        // Two entries of one type: the later one, with 60 seconds, is kept.
        var open = new ActiveIsOpen { activeInfo = { new() { type = 1, time = 10 }, new() { type = 1, time = 60 } } };
        Push(eMsgId.CMD_S2C_ROLE_ACTIVE_IS_OPEN, open);
        AssertPosts(eMsgId.CMD_S2C_ROLE_ACTIVE_IS_OPEN, open, eMsg.eRefreshLobbyActivity);
        World.Run(3.5f);
        // Three whole seconds have passed, so 60 becomes 57; a second countdown started by the
        // repeated push would have left 54.
        Assert.Equal(57, Lobby.openActivityItemDic[ActivityType.LuckSpin].time);

        Push(eMsgId.CMD_S2C_ROLE_ACTIVE_IS_CLOSE, new ActiveClose { type = 1 });
        Assert.False(Lobby.IsOpenSpinActivity());
    }

    [Fact]
    public void OnlyTheNextAdRewardCountsDown()
    {
        // The first item is already gained, so the second is the next one and counts alone, beside
        // the total until the reset. After 2.5 s they stand at 28 and 98; the repeated push must
        // not double the pace.
        var rewards = new RewardFromAds
        {
            itemList = { new() { isGained = true, surplusTime = 30 }, new() { surplusTime = 30 }, new() { surplusTime = 30 } },
            resetSurplusTime = 100,
        };
        Push(eMsgId.CMD_S2C_ROLE_RET_REWARD_FORM_ADS, rewards);
        Push(eMsgId.CMD_S2C_ROLE_RET_REWARD_FORM_ADS, rewards);
        World.Run(2.5f);
        Assert.Equal([30, 28, 30], Lobby.mCurRewardFromAdsItemList.Select(item => item.surplusTime));
        Assert.Equal(98, Lobby.mRewardFromAdsTotalSurplusTime);

        // The item's countdown is now past the end of the list.
        Push(eMsgId.CMD_S2C_ROLE_RET_REWARD_FORM_ADS, new RewardFromAds { gainFinsh = true });
        // The finishing push has no reset time of its own, yet the total goes on from 98 to 97.
        // The release then stops it, so the two further seconds change nothing.
        World.Run(1);
        Lobby.ReleaseDataWhenRewardsFromAdsFinsihed();
        World.Run(2);
        Assert.Equal(97, Lobby.mRewardFromAdsTotalSurplusTime);
    }

    [Fact]
    public void TheTutorialsRewardWaitsForTheLobby()
    {
        AtTable = true;
        Push(eMsgId.CMD_S2C_ROLE_BEGINNER_REWARD, new BeginnerReward { rewardNum = 2000 });
        // mData is static and may hold an award from before, so the test looks for this reward's
        // amount instead of null.
        Assert.NotEqual("2,000", award_view.mData.mCoinTex);

        AtTable = false;
        // Leaving the table is not enough; the reward is shown when eEnterLobby is posted.
        MsgMgr.Instance.SendMsg(eMsg.eEnterLobby);
        Assert.Equal((award_view.eRewardType.Gold, "2,000"), (award_view.mData.mType, award_view.mData.mCoinTex));
    }

    [Fact]
    public void RewardsAreDescribed()
    {
        Push(eMsgId.CMD_S2C_ROLE_REWARD_LUCKT_SPIN, new S2CRewardLuckySpin { rewardType = 1, rewardNum = 1500 });
        Assert.Equal((award_view.eRewardType.Gem, "You won 1,500 gems!"), (award_view.mData.mType, award_view.mData.mDescribe));

        // The message is empty, so the 3,000 does not come from the server; the push also marks
        // the comment as done in Annex.
        Push(eMsgId.CMD_S2C_ROLE_STAR, new EmptyMessage());
        Assert.Equal(("3,000", true), (award_view.mData.mCoinTex, Lobby.Annex.comment));

        World.Device.Clipboard = "<RUMMY:10000002:x:y>";
        Push(eMsgId.CMD_S2C_ROLE_INVITATION_CODE_RETURN, new InvitationCodeRewardRet { Success = 1 });
        World.UntilText("5,000 chips");
        // The invitation is removed from the clipboard once the reward has been given.
        Assert.Equal("", World.Device.Clipboard);
    }

    /// <summary>
    /// Relief needs fewer than 800 chips, fewer than three uses today and no running table. The
    /// first row just meets the limits, and each of the others fails a single condition.
    /// </summary>
    [Theory]
    [InlineData(799, 2, false, true)]
    [InlineData(800, 0, false, false)]
    [InlineData(0, 3, false, false)]
    [InlineData(0, 0, true, false)]
    public void ReliefIsForABrokePlayerInTheLobby(int chips, int reliefsToday, bool atTable, bool asks)
    {
        (Lobby.Player.gold, Lobby.Annex.backroptNum, AtTable) = (chips, reliefsToday, atTable);
        Assert.Equal(asks, Lobby.BrokeHelp());
    }

    /// <summary>
    /// Result 0 credits the amount for a diamond product and posts the matching store event. Result
    /// 4 credits nothing but is still consumed. The product "diamond_x" is neither credited nor
    /// consumed, even with result 0. eBuyGoldSuc is posted in each row.
    /// </summary>
    [Theory]
    [InlineData(0, "diamond_3", "diamond", 500, true, eMsg.eFreshStoreWhenRechargeGem)]
    [InlineData(0, "gold_3", "gold", 0, true, eMsg.eFreshStoreWhenRechargeGold)]
    [InlineData(4, "diamond_3", "diamond", 0, true, null)]
    [InlineData(0, "diamond_x", "diamond", 0, false, null)]
    public void APurchaseIsDeliveredAndConsumed(int result, string product, string type, int gems, bool consumed, eMsg? news)
    {
        World.AllowError("diamond_x");
        var store = new RecordingStore();
        PurchaseMgr.Instance.SetCurrentPurchase(store);
        // The token message is what starts the purchase: the store receives the token as account
        // id, together with the product.
        Push(eMsgId.CMD_S2C_ROLE_RESULT_BUY_TOKEN, new ResultBuyToken { produceId = product, token = "token" });
        var charge = new ResultRecharge { result = result, orderID = "order", product_id = product, product_type = type, amount = 500 };
        var posts = Push(eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT, charge);

        // The extras are compared as boxed objects, so the number type counts too: an int 0 for
        // the first post and a long 500 for the second.
        Assert.Equal(news is { } id ? [(eMsg.eBuyGoldSuc, 0), (id, 500L)] : [(eMsg.eBuyGoldSuc, 0)], posts);
        Assert.Equal(gems, Lobby.Player.gem);
        Assert.Equal((("token", product), consumed ? "order" : null), (store.Bought, store.Consumed));
    }

    [Fact]
    public void EmojiSeasonRewardsAndExclusiveOffersAreKeptForTheirScreens()
    {
        AssertPosts(eMsgId.CMD_S2C_ROLE_RET_ROLE_EMOJI_INFO, new RetRoleEmojiInfo { data = { 3, 5 } }, eMsg.eGetBuyedEmojiInfo);
        AssertPosts(eMsgId.CMD_S2C_ROLE_NOTIFY_SEASON_BOX_REWARD, new BigRewardStatus { updatestatus = true }, eMsg.eFreshRedPoint);
        // An entry is put in first, so that the empty reply has something to replace.
        Lobby.exclusiveItemsList.Add(new SpecialInfo());
        AssertPosts(eMsgId.CMD_S2C_ROLE_RET_SPECIAL, new RetSpecial(), eMsg.eRefreshLobbyMailFunctionRedPoint);

        Assert.Equal([3, 5], Lobby.mBuyedEmojis);
        Assert.Equal([true, false], Enum.GetValues<eRedPointEnum>().Select(Lobby.GetRedPointShow));
        Assert.Empty(Lobby.exclusiveItemsList);
    }

    [Fact]
    public void OffersAreUnmaskedByTheServerButNeverInterrupt()
    {
        // An opened offer is stored and masks nothing, and neither does the empty PrixState.
        Push(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER, new NotifySpecialOffer { index = 4, opened = 1 });
        Push(eMsgId.CMD_S2C_ROLE_PRIX_STATE, new PrixState());
        Assert.Empty(Lobby.mMaskSkipDetails);
        // An offer that is not open masks SpecialSale. The second push must not add it twice, and
        // the stored offer with index 4 stays.
        Push(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER, new NotifySpecialOffer());
        Push(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER, new NotifySpecialOffer());
        Push(eMsgId.CMD_S2C_BEST_PKG_INFO, new BestPkgInfo { roleId = "1", amount = 1 });

        AtTable = true;
        // At a table this offer neither replaces index 4 nor lifts the mask, and the package below
        // does not replace amount 1.
        Push(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER, new NotifySpecialOffer { index = 5, opened = 1 });
        Push(eMsgId.CMD_S2C_BEST_PKG_INFO, new BestPkgInfo { roleId = "1", amount = 2 });
        AtTable = false;
        // The table is left before the screen turns to portrait, so the orientation alone keeps
        // the third package away.
        ScreenOriUtil.ChangeOri(eOri.ePort);
        Push(eMsgId.CMD_S2C_BEST_PKG_INFO, new BestPkgInfo { roleId = "1", amount = 3 });

        Assert.Equal([eSkipDetail.SpecialSale], Lobby.mMaskSkipDetails);
        Assert.Equal((4, 1), (Lobby.SpecialOffer!.index, Lobby.bestPkg!.amount));
    }

    /// <summary>
    /// Records the two calls that a purchase makes. The remaining members throw, so a purchase that
    /// strays into them shows up at once.
    /// </summary>
    private sealed class RecordingStore : IStore
    {
        public (string, string) Bought { get; private set; }

        public string? Consumed { get; private set; }

        public void Buy(string accountId, string goodsId) => Bought = (accountId, goodsId);

        public void Consume(string purchaseToken) => Consumed = purchaseToken;

        public void Init() => throw new NotSupportedException();

        public void GetGoods() => throw new NotSupportedException();

        public void Connect() => throw new NotSupportedException();

        public void SelfCheck() => throw new NotSupportedException();
    }
}
