/*
 * Sells a chip package until its countdown ends or a purchase is credited. OnShow takes the offer
 * from the lobby, fills the view through InitData and lets Tick count down. Buying takes two
 * steps: OnClickBuyGold sends the offer's index to the server, and OnClickPurchase hands the token
 * from the reply to the store. The countdown, the close button, the mask and the charge messages
 * end in OnClickClose, while a guest who taps buy is asked to sign in and the view closes
 * directly.
 */
using gin.role;

namespace poke;

/// <summary>The day's special offer: a chip package at a special price, for as long as the countdown runs.</summary>
public sealed class promotion_view : UIBase, IMsg
{
    private const float LightSeconds = 1.7f;

    /// <summary>
    /// One list for both Regist and UnRegist, so the two cannot drift apart. HandleMsg has no
    /// branch for eFreshStore, which goes on to the price step.
    /// </summary>
    private static readonly eMsg[] Notices = [eMsg.eFreshStore, eMsg.eChargeSuc, eMsg.eFreshStoreWhenRechargeGold];

    [Bind] public Node mask_tr = null!;
    [Bind] public Node ViewNode_tr = null!;
    [Bind("ViewNode_tr/constNode/ani/light1_tr")] public Node light1_tr = null!;
    [Bind("ViewNode_tr/constNode/ani/light2_tr")] public Node light2_tr = null!;
    [Bind("ViewNode_tr/constNode/bar_blue2/close_tr")] public Node close_tr = null!;
    [Bind("ViewNode_tr/constNode/details/curRewardLabel_txt")] public Label curRewardLabel_txt = null!;
    [Bind("ViewNode_tr/constNode/details/original_cargo_txt")] public Label original_cargo_txt = null!;
    [Bind("ViewNode_tr/constNode/details/cargo_txt")] public Label cargo_txt = null!;
    [Bind("ViewNode_tr/constNode/details/buy_tr")] public Node buy_tr = null!;
    [Bind("ViewNode_tr/constNode/details/buy_tr/price_txt")] public Label price_txt = null!;
    [Bind("ViewNode_tr/constNode/details/timebg/time_txt")] public Label time_txt = null!;

    private NotifySpecialOffer? specialOfferInfo;
    /// <summary>
    /// Seconds gathered since the countdown last moved.
    /// </summary>
    private float mul_time;
    private bool _isClosing;
    private Tween? _lights;

    /// <summary>Seconds left.</summary>
    public int targetTime { get; private set; } = 10;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    /// <summary>"12:34:56".</summary>
    public static string TranslateTimeStr(int t) => $"{t / 3600:D2}:{t % 3600 / 60:D2}:{t % 60:D2}";

    /// <summary>Opens the offer that the lobby holds, over the lobby only.</summary>
    public static void OpenIfOffered()
    {
        if (GameLobby.Instance.SpecialOffer is not null && GameLobby.Instance.mIsInLobby && !GameLobby.InGame())
        {
            UIManager.Instance.OpenView(nameof(promotion_view));
        }
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_BUY_SPECIAL_OFFER, OnClickPurchase, singleRegist: true);
        MsgMgr.Instance.Regist(Notices, this);
        // Removing before adding keeps a single subscription when the view is shown again without
        // being hidden; two would count twice as fast.
        onMonoUpdate -= Tick;
        onMonoUpdate += Tick;
        // Without an offer the view is left unfilled, but Tick already runs: on a new view it
        // counts down from the initial 10 and then closes it.
        if (GameLobby.Instance.SpecialOffer is not { } offer)
        {
            return;
        }

        // Must be set before DefaultPrice and InitData, which both read it without a null check.
        specialOfferInfo = offer;
        PopIn();
        price_txt.Text = DefaultPrice();
        if (PurchaseMgr.Instance.mCurrentStore is { } store)
        {
            store.GetGoods();
        }

        // A loop left from an earlier show would flip the lights as well and upset the rhythm.
        _lights?.Kill();
        _lights = Tween.Sequence().AppendInterval(LightSeconds).AppendCallback(() =>
        {
            light1_tr.Active = !light1_tr.Active;
            light2_tr.Active = !light2_tr.Active;
        }).Loop().OwnedBy(Node);
        InitData();
    }

    public override void OnHide()
    {
        base.OnHide();
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_BUY_SPECIAL_OFFER, OnClickPurchase);
        MsgMgr.Instance.UnRegist(Notices, this);
        onMonoUpdate -= Tick;
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eChargeSuc)
        {
            OnClickClose();
            return true;
        }

        // The offer is sold once: a credited purchase of chips ends it, and the store still hears of it.
        if (ms == eMsg.eFreshStoreWhenRechargeGold)
        {
            OnClickClose();
            return false;
        }

        // Only a message that carries a price dictionary changes the label. A tier missing from it
        // brings back the default price, and any other content leaves the label as it is.
        if (extra is IReadOnlyDictionary<string, string> prices && specialOfferInfo is { } offer)
        {
            price_txt.Text = prices.TryGetValue(Tier(offer.index), out var price) ? price : DefaultPrice();
        }

        return false;
    }

    private static string Tier(int index) => XLuaMgr.Instance.buy_gold.GetStr(index, "purchase_tiers");

    private string DefaultPrice() => XLuaMgr.Instance.buy_gold.GetStr(specialOfferInfo!.index, "price_default");

    private void InitData()
    {
        var offer = specialOfferInfo!;
        mul_time = 0;
        // endTime is used as a number of seconds left, not as a time of day.
        targetTime = (int)offer.endTime;
        // Hours are not split into days: 90061 seconds show as "25:01:01".
        time_txt.Text = TranslateTimeStr(targetTime);
        var table = XLuaMgr.Instance.special_offer;
        original_cargo_txt.Text = NumberShow.GetShowNumber(table.GetInt(offer.index, "original_price_obtained"));
        cargo_txt.Text = NumberShow.GetShowNumber(table.GetInt(offer.index, "actual_acquisition"));
        ButtonWarp.Get(close_tr, SoundId.None).SetClickFunc(OnClickClose);
        ButtonWarp.Get(mask_tr, SoundId.None).SetClickFunc(OnClickClose);
        ButtonWarp.Get(buy_tr).SetClickFunc(OnClickBuyGold);
    }

    /// <summary>A long frame moves the countdown by one second only.</summary>
    private void Tick()
    {
        // Checked before counting, so zero is shown first and the view closes on the next tick. An
        // offer that arrives with no time left closes on its first tick.
        if (targetTime <= 0)
        {
            OnClickClose();
            return;
        }

        mul_time += Time.Delta;
        if (mul_time >= 1)
        {
            // Starts again from zero without carrying the rest over: three frames of 0.4 s make
            // 1.2, which takes off one second.
            mul_time = 0;
            targetTime--;
            time_txt.Text = TranslateTimeStr(targetTime);
        }
    }

    private void OnClickBuyGold()
    {
        if (StoreRowTap.IsGuest)
        {
            StoreRowTap.AskGuestToSignIn();
            StackUIManager.Instance.RemoveUi(nameof(promotion_view));
            CloseSelf();
        }
        else
        {
            // Nothing is bought yet. The store needs the token that comes with the server's reply,
            // and the view stays open meanwhile.
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_BUY_SPECIAL_OFFER, new BuySpecialOffer { index = specialOfferInfo!.index });
        }
    }

    private void OnClickPurchase(S2CMsgData message)
    {
        var grant = message.Decode<BuySpecialOfferRet>();
        // Guest state and store are read again because the reply comes some time after the tap.
        if (!StoreRowTap.IsGuest && PurchaseMgr.Instance.mCurrentStore is { } store)
        {
            store.Buy(grant.token, XLuaMgr.Instance.special_offer.GetStr(grant.index, "purchase_tiers"));
        }
    }

    private void OnClickClose()
    {
        // Several triggers can fire while the closing animation plays, such as a tap on the mask
        // after a credited charge. The flag lets the sound, the animation and Finish run for the
        // first only.
        if (_isClosing)
        {
            return;
        }

        _isClosing = true;
        // Taken off at once, not left to OnHide, because at zero Tick would call this method on
        // every frame of the animation.
        onMonoUpdate -= Tick;
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        // Without an offer PopIn was not run, so the view closes with no animation.
        if (specialOfferInfo is null)
        {
            Finish();
            return;
        }

        PopUIAnimation.Instance.CloseAnimation(Node, Finish);

        void Finish()
        {
            StackUIManager.Instance.RemoveUi(nameof(promotion_view));
            UIManager.Instance.CloseView(nameof(promotion_view), this);
        }
    }
}
