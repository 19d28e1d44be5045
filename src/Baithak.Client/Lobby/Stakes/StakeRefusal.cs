namespace poke;

/// <summary>A balance that lies outside a stake level's range, and the box that says so.</summary>
/// <param name="IsLacking">True below the floor, false above the ceiling.</param>
public sealed record StakeRefusal(eMoneyEnum Money, bool IsLacking)
{
    private const int BuyGolds = 0;
    private const int BuyGems = 1;
    private const int GemToGold = 2;
    private const int CheapestExchange = 1;

    public string TextKey => (IsLacking, Money) switch
    {
        (false, _) => "GAME_DET_05",
        (true, eMoneyEnum.eGold) => "TIPS_LACK_GOLD_2",
        _ => "TIPS_LACK_GEM_2",
    };

    /// <summary>The store page that would help, and the key of the button that leads there; null for a balance that is too high.</summary>
    public (int StorePage, string ButtonKey)? Remedy => (IsLacking, Money) switch
    {
        (false, _) => null,
        (true, eMoneyEnum.eDiamond) => (BuyGems, "BUY_L_05"),
        _ when !CanExchangeGems => (BuyGolds, "SHARED_16"),
        _ => (GemToGold, "BUY_L_16"),
    };

    private static bool CanExchangeGems =>
        eMoneyEnum.eDiamond.Balance >= XLuaMgr.Instance.exchange_gold.GetInt(CheapestExchange, "expend_gem");

    /// <summary>Opens the box. Its button offers the remedy only if the screen <paramref name="shopView"/> exists.</summary>
    /// <param name="openShop">Given the store page.</param>
    public void Open(string titleKey, string shopView, Action<int> openShop)
    {
        var remedy = UIManager.HasView(shopView) ? Remedy : null;
        Action? onButton = remedy is { } offered ? () => openShop(offered.StorePage) : null;
        UIManager.OpenKeyBox(titleKey, TextKey, remedy?.ButtonKey ?? "SHARED_18", onButton);
    }
}
