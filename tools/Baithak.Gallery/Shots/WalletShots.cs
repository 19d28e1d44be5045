/*
 * Leads a player through the wallet in two shots: first contact details, a deposit, the history,
 * bank details and a withdrawal, then the dialogs around it. The first shot is one long path in
 * which later screens rest on what was saved earlier, so its steps can't be reordered freely. Most
 * steps are clicks and typing; the realm is used directly for balances, offers and cash back that
 * would take long to earn.
 */
using Baithak.Practice.Wallet;

namespace Baithak.Gallery.Shots;

/// <summary>The wallet and the screens that open from it, upright, along a player's first deposit and withdrawal.</summary>
internal sealed class WalletShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Click("buychip_tr");
        game.Find("rechargeInfo_tr");
        Snap("wallet_contact", after: 0.5f);
        game.Type("inputName_tr", "Asha Rao");
        game.Type("inputPhone_tr", "98765");
        // Five digits are too few for a phone number, and moving to the next field brings up the
        // warning. The full ten are typed afterwards, so the form can be sent.
        game.Click("inputEmail_tr");
        Snap("wallet_contact_warning", after: 0.3f);
        game.Type("inputPhone_tr", "9876543210");
        game.Type("inputEmail_tr", "asha@example.com");
        game.Click("rechargeInfoBtn_tr");
        game.UntilGone("rechargeInfo_tr");
        // The saved details' toast has gone by the time a player looks over the wallet.
        Snap("wallet", after: 3);

        game.Click("winningTipBtn_tr");
        Snap("wallet_winnings_about");
        game.Click("warning_tr");
        game.Click("chipDealerTog_tr");
        Snap("wallet_dealer");
        game.Click("discountTog_tr");
        Snap("wallet_offers");
        // The add cash tab has to be chosen again, because its button is the next one clicked.
        game.Click("addCashTog_tr");

        game.Click("addCashBtn_tr");
        game.Find("payBtn_tr");
        Snap("wallet_payment");
        game.Click("payBtn_tr");
        game.Find("recharged_tr");
        Snap("wallet_recharged", after: 1);
        game.Click("complete_tr");

        game.Click("moreAmount_tr");
        game.Click("item4_tr");
        Snap("wallet_own_amount");
        game.Click("moneyshow_view/Back_tr");

        game.Click("RecentTransactions_tr");
        game.Find("kycDetailItem_0");
        Snap("wallet_history");
        game.Click("kycDetailItem_0/headNode");
        Snap("wallet_history_open");
        game.Click("typeTab_tr");
        Snap("wallet_history_types");
        game.Click("mask_tr");
        game.Click("kycRecords_view/Back_tr");

        // With no bank details saved yet, this click leads to the prompt for them. The same button
        // further down leads on to the withdrawal.
        game.Click("WithDraw_tr");
        game.Find("kycFill_tr");
        Snap("wallet_bank_prompt");
        game.Click("GoKyc_tr");
        game.Type("inputEBAN_tr", "12345");
        game.Click("inputBAHN_tr");
        Snap("wallet_bank_warning", after: 0.3f);
        // The short number was only for the warning; this one takes its place before the form is
        // sent.
        game.Type("inputEBAN_tr", "123456789012");
        game.Type("inputBAHN_tr", "Asha Rao");
        game.Type("inputEBIC_tr", "SBIN0001234");
        game.Click("submit_tr");
        Snap("wallet_bank");
        // The saved note would otherwise lie over the buttons of the next pictures.
        game.UntilGone("system_toast");
        game.Click("kyc_view/Back_tr");

        // The balance is set before the withdrawal opens, so there is enough to draw on.
        game.Server.SetBalance(game.RoleId, Currency.Gems, 2_000_000);
        game.Click("WithDraw_tr");
        // The exchange box does not have to appear. When it does, it gets a picture and is closed,
        // so that the amount can be typed; when it doesn't, there is no wallet_exchange picture.
        if (game.IsShown("exchange_tr"))
        {
            Snap("wallet_exchange");
            game.Click("exchangeClose_tr");
        }

        // Three decimals are typed on purpose, so the picture shows what the field makes of them.
        game.Type("inputAmount_tr", "100.567");
        Snap("wallet_withdraw");
        game.Click("withdraw_view/submit_tr");
        game.Find("real_money_messagebox");
        Snap("wallet_withdrawn", after: 0.5f);
    }
}

/// <summary>The dialogs that open over the wallet, or from the lobby.</summary>
internal sealed class WalletDialogShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        // The transfer view is opened directly, so the screen is turned upright by hand first and
        // given a moment to settle.
        ScreenOriUtil.ChangeOri(eOri.ePort);
        game.Run(0.2f);
        UIManager.Instance.OpenView(nameof(transfer_view), false, "10000002");
        game.Type("amount_tr", "150");
        game.Click("id_tr");
        Snap("wallet_transfer", after: 0.3f);
        // Everything is closed before the screen turns back, and the lobby is then opened afresh
        // for the dialogs that follow.
        UIManager.Instance.CloseAll();
        ScreenOriUtil.ChangeOri(eOri.eHori);
        LobbyUtil.OpenLobbyView();
        game.Run(0.5f);

        game.Server.Invoke(realm => realm.Feature<OffersFeature>().OfferBestPackage(realm.Accounts.Find(game.RoleId)!, 500_000, 100_000));
        // The offer is made in the realm, so the shot waits here for its view to open by itself.
        game.Find("best_package_view");
        Snap("wallet_best_package", after: 1);
        game.Click("best_package_view/btnClose_tr");
        game.UntilGone("best_package_view");

        game.Click("vipBtn_tr");
        Snap("wallet_vip", after: 1);
        game.Click("vip_view/closeBtn_tr");
        game.Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(game.RoleId)!;
            realm.Feature<CashBackFeature>().Earn(player, 10_000);
            realm.Feature<CashBackFeature>().Earn(player, 50_000);
            // The record is pushed once, after both earnings, and the short run below lets it
            // reach the client before the cash back page opens.
            player.PushRecord();
        });
        game.Run(0.5f);
        game.Click("cashBackBtn_tr");
        Snap("wallet_cashback", after: 1);
        game.Click("detailTab_tr");
        Snap("wallet_cashback_log", after: 0.5f);
    }
}
