/*
 * Works through the queued hand-card records and makes each named player's card group match that
 * player's present game state. Fresh binds the buttons and labels once, collects the card nodes
 * again, applies the records in order with their events, and empties the queue. The lists filled
 * by Bind are indexed by seat, so it has to run before Apply. Dispose clears those lists and lets
 * the next Fresh bind again.
 */
namespace poke;

/// <summary>Each seat's card group as its player's state wants it: the see button or the seen mark, "Packed", and grey cards.</summary>
public sealed class TeenPattiHandCardsFre : IUIFre
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    private readonly Dictionary<int, List<Node>> mCardsContainer = [];
    private readonly List<Node> mBtnList = [];
    private readonly List<Node> mLabelList = [];
    private readonly List<ButtonWarp> mThanCardBtns = [];
    private bool mInit;

    public void Fresh()
    {
        if (TeenPattiDataUtil.mData is not { mView: { } view } data || !TeenPattiView.Exists)
        {
            return;
        }

        if (!mInit)
        {
            Bind(view);
        }

        for (var seat = 0; seat < TeenPattiPlayer.SeatCount; seat++)
        {
            // The card nodes are looked up on each refresh, unlike the buttons, so Tint colours
            // the cards that lie in the group now and not those of an earlier refresh.
            mCardsContainer[seat] = [.. view.cardsGroupParent_tr.Require($"cardGroup_{seat}/parent").Children];
        }

        // The loop walks a copy, since an event may change the queue while it runs. A record's
        // event runs even when Apply finds no seat for its player.
        foreach (var record in data.mUiData.mHandCardsStateData.ToArray())
        {
            Apply(data, record);
            record.mEvent?.Invoke();
        }

        data.mUiData.ClearHandCardsStateData();
    }

    public void ForceFresh()
    {
    }

    public void Dispose()
    {
        mInit = false;
        mBtnList.Clear();
        mLabelList.Clear();
        mThanCardBtns.Clear();
    }

    /// <summary>The see button of the own seat asks to see the cards; the compare buttons of the others do nothing.</summary>
    private void Bind(teenPatti_view view)
    {
        mBtnList.Clear();
        mLabelList.Clear();
        mThanCardBtns.Clear();
        for (var seat = 0; seat < TeenPattiPlayer.SeatCount; seat++)
        {
            var group = view.cardsGroupParent_tr.Require($"cardGroup_{seat}");
            mBtnList.Add(group.Require("btnSee"));
            mLabelList.Add(group.Require("stateLabel"));
            var compare = ButtonWarp.Get(group.Require("ThanCardBtn"), SoundId.Tap);
            if (seat > 0)
            {
                compare.SetClickFunc(() => { });
            }

            mThanCardBtns.Add(compare);
        }

        ButtonWarp.Get(mBtnList[0], SoundId.Tap).SetClickFunc(OnClickSee);
        mInit = true;
    }

    private static void OnClickSee(PointerEvent pointer, Node button)
    {
        // The seat is read from the group's name: in "cardGroup_0" the last underscore is at 9, so
        // the character at 10 is tested. The length test keeps an empty name, or one that ends in
        // an underscore, from being indexed past its end.
        var name = button.Parent?.Name ?? "";
        if (name.Length > name.LastIndexOf('_') + 1 && name[name.LastIndexOf('_') + 1] == '0')
        {
            MsgMgr.Instance.SendMsg(eMsg.eTP1SeeCard);
        }
    }

    private void Apply(TeenPattiData data, HandCardsStateData record)
    {
        // A player who is not found gets seat -1 and is skipped, which also keeps the seat lists
        // from being indexed out of range.
        var seat = data.mPlayers.GetPlayerById(record.mId)?.mPos ?? -1;
        if (seat is < 0 or >= TeenPattiPlayer.SeatCount)
        {
            return;
        }

        var own = record.mId == data.mSelfId;
        var (see, label) = (mBtnList[seat], mLabelList[seat]);
        switch (data.mPlayers.GetPlayerGameType(record.mId))
        {
            case TeenPattiPlayerData.Blind:
                see.Active = own;
                if (own)
                {
                    see.Require<Label>("state").Text = Localization.GetStr("GV_27");
                }

                label.Active = false;
                Tint(seat, Color.White);
                break;
            // The same node serves two purposes: for the own seat it is the button offered while
            // blind, for another seat it is the mark that appears once that player has seen the
            // cards.
            case TeenPattiPlayerData.Seen:
                (see.Active, label.Active) = (!own, false);
                Tint(seat, Color.White);
                break;
            case TeenPattiPlayerData.Packed:
                (see.Active, label.Active) = (false, true);
                label.Require<Label>("stateLabel").Text = Localization.GetStr("GV_29");
                Tint(seat, Grey);
                break;
            // The tint is left as it was; the other three states set it.
            case TeenPattiPlayerData.Shown:
                (see.Active, label.Active) = (false, false);
                break;
        }
    }

    private void Tint(int seat, Color colour)
    {
        foreach (var slot in mCardsContainer.GetValueOrDefault(seat) ?? [])
        {
            foreach (var path in (string[])["Card", "cardback"])
            {
                // A slot may lack either picture, and a seat without collected cards gives an
                // empty list; both are passed over.
                if (slot.Find(path)?.Get<Image>() is { } image)
                {
                    image.Color = colour;
                }
            }
        }
    }
}
