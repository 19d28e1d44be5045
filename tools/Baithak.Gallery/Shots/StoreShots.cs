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
