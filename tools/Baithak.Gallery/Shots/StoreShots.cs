namespace Baithak.Gallery.Shots;

/// <summary>The lobby store's three pages, and the practice purchase sheet.</summary>
internal sealed class StoreShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn(eLoginType.eGoogle, "Meera");
        UIManager.Instance.OpenView(nameof(store_view));
        Snap("store_chips", after: 2.5f);
        game.Click("tabBuyGems_tr");
        Snap("store_gems", after: 2.5f);
        game.Click("tabGemToGold_tr");
        Snap("store_exchange", after: 1);
        game.Click("tabBuyGolds_tr");
        game.Run(2.5f);
        game.Click("storeBuyGoldsItem/contentNode/btnPurchase_tr");
        Snap("store_practice_purchase", after: 1);
    }
}

/// <summary>The store that slides up over a table, on its three pages and with its guest box.</summary>
internal sealed class InnerStoreShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(new Baithak.Practice.Rummy.RoundScript { Bots = [new(Play: Baithak.Practice.Rummy.BotPlay.Drops)] });
        game.Click("BtnDown_tr");
        game.Click("BtnStore_tr");
        Snap("store_inner_chips", after: 1);
        game.Click("btnTabExchange_tr");
        Snap("store_inner_exchange", after: 0.5f);
        innerStore_view.Instance.SetPage(innerStore_view.InnerShopType.Diamond);
        Snap("store_inner_gems", after: 0.5f);
        game.Click("innerStore_view/Item_1");
        Snap("store_inner_guest", after: 0.5f);
    }
}

/// <summary>Private-table time, for sale in the lobby and over a table.</summary>
internal sealed class RoomTimeShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        UIManager.Instance.OpenView("privateTablePurchase_view");
        Snap("store_room_time", after: 0.5f);
        UIManager.Instance.CloseAll();
        LobbyUtil.OpenLobbyView();
        innerPrivatePurchase_view.Instance.Open();
        Snap("store_room_time_inner", after: 1);
    }
}

/// <summary>The animated emoji for sale, and the question before a paid one is sent.</summary>
internal sealed class EmojiPurchaseShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        buyemoji_view.mSelectEmoji = 4;
        UIManager.Instance.OpenView(nameof(buyemoji_view));
        Snap("store_emoji", after: 1.5f);
        game.Click("buyemoji_view/btnClose_tr");
        buyemoji_view_v1.mWarnMsg = buyemoji_view_v1.CostMessage(6);
        UIManager.Instance.OpenView(nameof(buyemoji_view_v1));
        Snap("store_emoji_cost", after: 1);
    }
}

/// <summary>The day's special offer, as its push opens it in the lobby.</summary>
internal sealed class SpecialOfferShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        var offer = new gin.role.NotifySpecialOffer { index = 3, opened = 1, endTime = (5 * 3_600) + (17 * 60) + 9 };
        game.Server.Push(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER, offer);
        Snap("store_special_offer", after: 1);
    }
}

/// <summary>The referral screen, upright, on its four tabs.</summary>
internal sealed class AgentShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Server.Invoke(realm =>
        {
            var agents = realm.Feature<Baithak.Practice.Agents.AgentFeature>();
            var me = realm.Accounts.Find(game.RoleId)!;
            for (var i = 0; i < 12; i++)
            {
                var member = realm.Accounts.FindOrCreate(Baithak.Practice.Account.LoginType.Google, $"member{i}");
                agents.Link(member, me);
                agents.PayCommissions(member, (i + 1) * 37_500);
            }
        });
        game.Click("agent_tr");
        game.Until(() => game.IsShown("agent_view/rulePage_tr"));
        Snap("agent_rules", after: 1);
        game.Click("totalToggle_tr");
        Snap("agent_days", after: 1);
        game.Click("timeLimitBtn_tr");
        Snap("agent_period", after: 0.5f);
        game.Click("limitBtn2_txt");
        game.Click("agent1Toggle_tr");
        Snap("agent_members", after: 1);
        game.Click("agent2Toggle_tr");
        Snap("agent_members_none", after: 1);
    }
}

/// <summary>The word that relief has been granted to a player out of chips.</summary>
internal sealed class ReliefShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        UIManager.Instance.OpenView(nameof(broke_help_view));
        Snap("store_relief", after: 1);
    }
}
