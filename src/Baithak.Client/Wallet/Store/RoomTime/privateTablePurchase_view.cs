/*
 * Fills the prefab's four fixed rows with the private-table time offers at each show, and marks
 * the one that costs least for its time. A tap leads to the server request only after the player
 * has enough chips and confirms; a player who is short is offered the store instead. The offer
 * numbers, keys and prices come from RoomTimeOffers, which the overlay at the table uses too.
 */
using System.Globalization;

namespace poke;

/// <summary>The lobby's screen that sells private-table time for chips. A purchase closes it through the lobby.</summary>
public sealed class privateTablePurchase_view : UIBase
{
    /// <summary>A player with more wins than this has hosted before, and reads the other note.</summary>
    private const int NewHostWins = 10;

    [Bind("*/ConstNode/pri_words1_tr")] public Node pri_words1_tr = null!;
    [Bind("*/ConstNode/pri_words2_tr")] public Node pri_words2_tr = null!;
    [Bind] public Node btnClose_tr = null!;
    [Bind] public Node ContentNode = null!;

    private readonly List<Node> goodsItemList = [];

    public IReadOnlyList<Node> Rows => goodsItemList;

    public override void OnCreate()
    {
        base.OnCreate();
        ButtonWarp.Get(btnClose_tr, SoundId.Button).SetClickFunc(CloseSelf);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // The limit itself still counts as new: 10 wins show the second note, 11 the first.
        var isNew = GameLobby.Instance.Player.win <= NewHostWins;
        pri_words2_tr.Active = isNew;
        pri_words1_tr.Active = !isNew;
        var best = RoomTimeOffers.BestRow();
        for (var row = 0; row < RoomTimeOffers.Count; row++)
        {
            var item = ContentNode.GetChild(row);
            var key = row + RoomTimeOffers.FirstKey;
            ButtonWarp.Get(item.Require("btnItem"), SoundId.None).SetClickFunc(() => Tap(item));
            item.Require("btnItem/labelBg/valueLabel").Require<Label>().Text = NumberShow.GetShowNumber(RoomTimeOffers.Price(key));
            item.Require("btnItem/titleLabel").Require<Label>().Text = RoomTimeOffers.Title(key);
            item.Require("exclusive").Active = row == best;
            goodsItemList.Add(item);
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        // The rows belong to the prefab and stay in place, so only the list is emptied. Without
        // this a second show would list eight rows.
        goodsItemList.Clear();
    }

    private static void Tap(Node row)
    {
        // The offer is read from the digit after the last underscore in the row's name: an ending
        // of "_2" gives offer 3, and KeyOf turns that into key 12.
        var offer = RoomTimeOffers.OfferOf(row);
        var key = RoomTimeOffers.KeyOf(offer);
        var price = RoomTimeOffers.Price(key);
        if (GameLobby.Instance.Player.gold < price)
        {
            // The shortage is of chips, so the store opens on its chip page.
            UIManager.OpenKeyBox("TIPS_LACK_GOLD_1", "GV_35", "SHARED_16",
                () => UIManager.Instance.OpenView(nameof(store_view), false, (int)store_view.pageType.BuyGolds));
            return;
        }

        RoomTimeOffers.Confirm(offer, NumberShow.GetShowNumber(price), NumberShow.GetShowNumber(RoomTimeOffers.Days(key)));
    }
}
