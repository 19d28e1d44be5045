using gin.role;

namespace poke;

/// <summary>
/// This build's purchase service. It names the catalogue's prices, asks the player to confirm a purchase as a platform's sheet would,
/// and hands the server's token back to it as the receipt. The money is play money, and the sheet says so.
/// </summary>
public sealed class PracticeStore : IStore
{
    /// <summary>Puts a practice store in place of none; another that is installed stays.</summary>
    public static void Install()
    {
        var purchases = PurchaseMgr.Instance;
        if (purchases.mCurrentStore is null)
        {
            purchases.SetCurrentPurchase(new PracticeStore());
            purchases.SetCurrentPurchase();
        }
    }

    public void Init()
    {
    }

    public void GetGoods() => MsgMgr.Instance.SendMsg(eMsg.eFreshStore, PurchaseMgr.Instance.mDefaultPrice);

    public void Connect()
    {
    }

    public void Consume(string purchaseToken)
    {
    }

    public void SelfCheck()
    {
    }

    public void Buy(string accountId, string goodsId)
    {
        UIManager.Instance.OpenMessageBox(
            Localization.GetStr("STORE_PRACTICE_TITLE"),
            Localization.Format("STORE_PRACTICE_TEXT", Describe(goodsId), Price(goodsId)),
            () => GameLobby.Instance.SendNetMsg(
                eMsgId.CMD_C2S_ROLE_RECHARGE_TOKEN, new GameRecharge { token = accountId, resultJson = "" }),
            Localization.GetStr("STORE_PRACTICE_BUY"),
            () => TipsMessage.OpenKey("STORE_PRACTICE_CANCELLED"),
            Localization.GetStr("SHARED_10"));
        RaiseAboveTheTable();
    }

    /// <summary>
    /// A platform's sheet stands above everything that the game draws, and so does this one: the quick store at a table lies above the
    /// layer of message boxes.
    /// </summary>
    private static void RaiseAboveTheTable()
    {
        var sheet = UIManager.Instance.UiParent.Children.LastOrDefault(node => node.Name == nameof(comPopWindow_view))?.Get<UIBase>();
        if (sheet is not null && innerStore_view.IsOpen)
        {
            var order = UIManager.Instance.GetSortOrder(ViewType.Top);
            sheet.Node.Require<Canvas>().SortingOrder = order;
            sheet.SetChildSortingOrder(order);
        }
    }

    /// <summary>The price of a package, or of the chip package whose key an offer shares.</summary>
    private static string Price(string goodsId)
    {
        if (PurchaseMgr.Instance.mDefaultPrice.TryGetValue(goodsId, out var price))
        {
            return price;
        }

        var offers = XLuaMgr.Instance.special_offer;
        foreach (var key in offers.GetKeys())
        {
            if (offers.GetStr(key, "purchase_tiers") == goodsId)
            {
                return XLuaMgr.Instance.buy_gold.GetStr(key, "price_default");
            }
        }

        return "";
    }

    private static string Describe(string goodsId)
    {
        var lua = XLuaMgr.Instance;
        ReadOnlySpan<(lua_table_interface, bool)> catalogues =
            [(lua.buy_gold, false), (lua.buying_diamonds, true), (lua.special_offer, false)];
        foreach (var (table, isGems) in catalogues)
        {
            foreach (var key in table.GetKeys())
            {
                if (table.GetStr(key, "purchase_tiers") == goodsId)
                {
                    var amount = IsFirstPurchaseOffer(table, key)
                        ? (int)((long)table.GetInt(key, "original_price_obtained") * table.GetInt(key, "discount") / 10000)
                        : table.GetInt(key, "actual_acquisition");
                    return isGems
                        ? Localization.Format("STORE_PRACTICE_GEMS", RivuBundle.GetText(amount))
                        : Localization.Format("STORE_PRACTICE_CHIPS", NumberShow.GetShowNumber(amount));
                }
            }
        }

        return goodsId;
    }

    /// <summary>A player's first chip purchase of the marked package credits its offer, as its row shows.</summary>
    private static bool IsFirstPurchaseOffer(lua_table_interface table, int key) =>
        table == XLuaMgr.Instance.buy_gold && table.GetInt(key, "recovery") == 1 && !(GameLobby.Instance.Player.annexs?.shoping ?? false);
}
