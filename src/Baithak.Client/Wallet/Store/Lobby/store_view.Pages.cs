/*
 * Runs the three pages of the store: chips, gems, and the exchange of gems for chips. SwitchTo
 * restyles the tabs through SetTabState, parks the rows of the pages left behind and replays the
 * entrance of the chosen page. RefreshPrices puts new price texts into the rows, and the two award
 * methods handle the chips that a purchase or an exchange brings. They share mCurPageType, the row
 * lists and isFirstPurchase, which AwardChips clears.
 */
using gin.role;

namespace poke;

public sealed partial class store_view
{
    private void SetTabState(pageType page)
    {
        // Gathers what belongs to the chosen tab; any page other than gems or chips counts as the
        // exchange.
        var (tab, label, balance, sprite, pageNode) = page switch
        {
            pageType.BuyGems => (tabBuyGems_tr, gemsLabel_tr, gems_txt, "tab_select1", buyGemsNode_tr),
            pageType.BuyGolds => (tabBuyGolds_tr, goldsLabel_tr, coins_txt, "tab_select2", buyGoldsNode_tr),
            _ => (tabGemToGold_tr, gemToGoldLabel_tr, gemtogold_txt, "tab_select3", buyGemToGoldNode_tr),
        };
        (Node, Node, Label)[] tabs =
        [
            (tabBuyGolds_tr, goldsLabel_tr, coins_txt), (tabBuyGems_tr, gemsLabel_tr, gems_txt),
            (tabGemToGold_tr, gemToGoldLabel_tr, gemtogold_txt),
        ];
        // Resets both unchosen tabs whatever their state, so the method need not know which tab
        // was chosen before.
        foreach (var (other, otherLabel, otherBalance) in tabs)
        {
            if (other != tab)
            {
                var size = new Vector2(tabNormalWidth, tabNormalHeight);
                Place(other, otherLabel, normalNode_tr, size, tabNormalPos_y, normalPos_y, "tab_normal");
                otherBalance.Node.Active = false;
            }
        }

        // The chosen tab moves under selectNode_tr with its own size, height and sprite.
        Place(tab, label, selectNode_tr, new Vector2(tabSelectWidth, tabSelectHeight), tabSelectPos_y, choosePos_y, sprite);
        balance.Node.Active = true;
        foreach (var node in (ReadOnlySpan<Node>)[buyGoldsNode_tr, buyGemsNode_tr, buyGemToGoldNode_tr])
        {
            node.Active = node == pageNode;
        }

        // Set here and not in SwitchTo, so RefreshPrices can call this method directly and still
        // keep the field right.
        mCurPageType = page;

        static void Place(Node tab, Node label, Node parent, Vector2 size, float y, float labelY, string sprite)
        {
            tab.SetParent(parent, keepWorldPose: false);
            // Each tab placed goes last among its siblings, so the unchosen tabs end in the order
            // of the array. Choosing gems leaves chips, then exchange.
            tab.MakeLastSibling();
            tab.Size = size;
            // Only Y changes; the tab keeps its own X under the new parent.
            tab.AnchoredPosition = tab.AnchoredPosition with { Y = y };
            label.AnchoredPosition = label.AnchoredPosition with { Y = labelY };
            tab.Require<Image>().Picture = AssetManager.Load<Picture>(TabSprites + sprite + ".asset");
        }
    }

    /// <summary>A tab replays the entrance of its own rows; the rows of the other pages wait off to the side.</summary>
    private void SwitchTo(pageType page)
    {
        // A tap on the open tab must not replay its entrance. The check has to come before
        // SetTabState, which overwrites mCurPageType.
        if (page == mCurPageType)
        {
            return;
        }

        SetTabState(page);
        switch (page)
        {
            case pageType.BuyGolds:
                ParkGems();
                FadeOutExchange();
                ReplayGolds();
                // The picture gives way on the chip page while the first-purchase offer is open;
                // the other pages show it regardless.
                women_img.Active = !isFirstPurchase;
                break;
            case pageType.BuyGems:
                ParkGolds();
                FadeOutExchange();
                ReplayGems();
                women_img.Active = true;
                break;
            default:
                ParkGolds();
                ParkGems();
                for (var i = 0; i < gemToGoldItemList.Count; i++)
                {
                    gemToGoldItemList[i].ShowAnimation(i);
                }

                women_img.Active = true;
                break;
        }
    }

    private void ParkGolds()
    {
        // Chips scroll back along Y and gems along X, so each list starts from its beginning when
        // its page returns.
        buyGoldsContent_tr.AnchoredPosition = buyGoldsContent_tr.AnchoredPosition with { Y = 0 };
        goldsItemList.ForEach(row => row.ResetPos());
    }

    private void ParkGems()
    {
        buyGemsContent_tr.AnchoredPosition = buyGemsContent_tr.AnchoredPosition with { X = 0 };
        // Takes back the true that the fourth gem row passes when its entrance ends, until a
        // replay passes it again.
        GemItemAniationFinish(false);
        gemsItemList.ForEach(row => row.ResetPos());
    }

    /// <summary>
    /// Stops each row's fade and sets its alpha to 0, from where the next ShowAnimation fades it
    /// in.
    /// </summary>
    private void FadeOutExchange() => gemToGoldItemList.ForEach(row => row.ResetOrgState());

    private void ReplayGolds()
    {
        // The list position sets each row's delay, so the rows come in one after the other from
        // the top of the list.
        for (var i = 0; i < goldsItemList.Count; i++)
        {
            goldsItemList[i].ShowAnimation(i);
        }
    }

    private void ReplayGems()
    {
        for (var i = 0; i < gemsItemList.Count; i++)
        {
            gemsItemList[i].ShowAnimation(i);
        }
    }

    private void RefreshPrices(IReadOnlyDictionary<string, string> prices)
    {
        foreach (var row in goldsItemList)
        {
            SetPrice(row.mId, XLuaMgr.Instance.buy_gold, row.SetPrice, "buyGolds中未包含该商品价格!!!!");
        }

        foreach (var row in gemsItemList)
        {
            SetPrice(row.mId, XLuaMgr.Instance.buying_diamonds, row.SetPrice, "buyGems中未包含该商品价格!!!!");
        }

        // With the gem page open, its tab state and entrance are run again. SwitchTo would return
        // at once here, as the page is already current.
        if (mCurPageType == pageType.BuyGems)
        {
            SetTabState(pageType.BuyGems);
            ParkGolds();
            ReplayGems();
            women_img.Active = true;
        }

        void SetPrice(int key, lua_table_interface table, Action<string> show, string missing)
        {
            // Prices are keyed by purchase tier, not by row key. A tier missing from the answer is
            // logged with its row key, and the row keeps the text it had.
            if (prices.TryGetValue(table.GetStr(key, "purchase_tiers"), out var price))
            {
                show(price);
            }
            else
            {
                CustomDebug.LogError(missing + key);
            }
        }
    }

    /// <summary>The first chip purchase of a show ends the first-purchase offer, and its row takes the normal look.</summary>
    private void AwardChips(long chips)
    {
        var amount = NumberShow.GetShowNumber(chips);
        award_view.Open(award_view.eRewardType.Gold, Localization.Format("SETTINGS_INVITE_CODE_6", amount), amount);
        // Later purchases of the same show have no offer to end, so they stop after the award.
        if (!isFirstPurchase)
        {
            return;
        }

        isFirstPurchase = false;
        var table = XLuaMgr.Instance.buy_gold;
        var count = table.GetKeys().Count;
        // Keys are taken to run from 1 to the number of rows in the table, with the row of key k
        // at index k - 1: key 3 is goldsItemList[2].
        for (var key = 1; key <= count; key++)
        {
            if (table.GetInt(key, "recovery") == 1)
            {
                // The list may hold fewer rows than the table, in which case there is no row to
                // restyle.
                if (key - 1 < goldsItemList.Count)
                {
                    goldsItemList[key - 1].ResetItemShow(key);
                }

                // Only the first row marked with recovery 1 is reset.
                break;
            }
        }
    }

    /// <summary>The server refuses an exchange with no chips; the player is sent to the gems.</summary>
    private void ExchangeBack(S2CMsgData message)
    {
        var chips = message.Decode<ExchangeRet>().gold;
        if (chips < 1)
        {
            // The switch is the box's action and not immediate. If the gem page is already open,
            // SwitchTo changes nothing.
            UIManager.OpenKeyBox("TIPS_LACK_GEM_1", "TIPS_LACK_GEM_2", "BUY_L_05", () => SwitchTo(pageType.BuyGems));
            return;
        }

        var amount = NumberShow.GetShowNumber(chips);
        award_view.Open(award_view.eRewardType.Gold, Localization.Format("SETTINGS_INVITE_CODE_6", amount), amount);
    }
}
