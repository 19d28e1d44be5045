using SkiaSharp;

namespace poke;

/// <summary>
/// The red/black table: two hands, three betting areas, eight seats and the chips. The round's systems draw on it through the
/// operations here; it holds no state of the round beyond what it shows.
/// </summary>
public sealed class red_black_view : UIBase
{
    /// <summary>The colour of the chosen chip's label.</summary>
    public static readonly Color ChosenLabel = new(1, 0.886f, 0.356f);

    /// <summary>How long, in seconds, a screen made ahead waits for the match's reply.</summary>
    public const float AheadFor = 5;

    [Bind] public Node commonBtn_tr = null!;
    [Bind("commonBtn_tr/Down_tr/BtnClose_tr")] public Node BtnClose_tr = null!;
    [Bind] public Node trend_tr = null!;
    [Bind] public Node gameBeginAniNode_tr = null!;
    [Bind] public Image JokerBlue_img = null!;
    [Bind] public Image JokerRed_img = null!;
    [Bind("*/Card{0}_tr", count: 6)] public Node[] cards = null!;
    [Bind("*/CardPos{0}_tr", count: 6)] public Node[] cardPlaces = null!;
    [Bind] public Node blueResult_tr = null!;
    [Bind] public Node redResult_tr = null!;
    [Bind] public Node Time_tr = null!;
    [Bind] public Image Time_img = null!;
    [Bind] public Label Time_txt = null!;
    [Bind] public Node blueArea_tr = null!;
    [Bind] public Node redArea_tr = null!;
    [Bind] public Node specalArea_tr = null!;
    [Bind] public Node Blue_tr = null!;
    [Bind] public Node Red_tr = null!;
    [Bind] public Node Specal_tr = null!;
    [Bind] public Label totalBlueCoin_txt = null!;
    [Bind] public Label totalRedCoin_txt = null!;
    [Bind] public Label totalSpecalCoin_txt = null!;
    [Bind] public Label selfBlueCoin_txt = null!;
    [Bind] public Label selfRedCoin_txt = null!;
    [Bind] public Label selfSpecalCoin_txt = null!;
    [Bind] public Node SelfBlue_tr = null!;
    [Bind] public Node SelfRed_tr = null!;
    [Bind] public Node SelfSpecal_tr = null!;
    [Bind] public Node blackHighTip_tr = null!;
    [Bind] public Node redHighTip_tr = null!;
    [Bind] public Node resultHighTip_tr = null!;
    [Bind] public Node chips_tr = null!;
    [Bind] public Node choose_tr = null!;
    [Bind] public Node willBegin_tr = null!;
    [Bind] public Image willBeginTop_img = null!;
    [Bind] public Image willBeginDown_img = null!;
    [Bind] public Label willBeginLabel_txt = null!;
    [Bind] public Node BetStart_tr = null!;
    [Bind("*/goldLevel{0}_tr", count: 5)] public Node[] chipButtons = null!;
    [Bind] public Node waitNextTip_tr = null!;
    [Bind] public Node waitNextTipCenter_tr = null!;
    [Bind] public Node nonRaycast_tr = null!;
    [Bind] public Label blueRate_txt = null!;
    [Bind] public Label redRate_txt = null!;
    [Bind] public Node bluePro_img = null!;
    [Bind] public Node redPro_img = null!;
    [Bind] public Node head1_tr = null!;
    [Bind] public Node head2_tr = null!;
    [Bind] public Node head3_tr = null!;
    [Bind] public Node head4_tr = null!;
    [Bind] public Node head5_tr = null!;
    [Bind] public Node head6_tr = null!;
    [Bind] public Node head0_tr = null!;
    [Bind] public Node head7_tr = null!;
    [Bind] public Node emojiChat_tr = null!;
    [Bind] public Node star_img = null!;
    [Bind("*/starpos{0}_tr", count: 3)] public Node[] mStarPoses = null!;

    /// <summary>The seats, set by the players system once it has built them.</summary>
    public RedBlackSeat[] Seats { get; set; } = [];

    public RedBlackSeat OwnSeat => Seats[RedBlackFightPlayer.selfIdx];

    // What the six amount labels show, the totals first: null for the "0" that a new round starts with.
    private readonly long?[] _shownAmounts = new long?[6];
    private Tween? mBeginTween;
    private Tween? mBetStarTween_;

    /// <summary>The table stays drawn under the history and the list of players.</summary>
    public override bool IsAutoDisable() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        Array.ForEach(cards, card => card.Active = false);
        InitGoldInfo();
    }

    /// <summary>
    /// The screen may be made as the lobby's tile is pressed (see <see cref="MakeAhead"/>), before the round exists: the round's model
    /// and systems take it, and the top view keeps its toasts clear of it, once it is shown.
    /// </summary>
    protected override void OnFirstShow()
    {
        // Toasts come down from the top centre, where the win-rate bar is and, while bets are taken, the clock: they stop below both.
        if (UIManager.Instance.GetTopView() is top_view top)
        {
            top.KeepToastsBelow(bluePro_img.Parent!);
            top.KeepToastsBelow(Time_tr);
        }

        RedBlackFightDataUtil.mData?.mView = this;
        MsgMgr.Instance.SendMsg(eMsg.eGameViewCreate);
    }

    /// <summary>
    /// Makes the screen hidden, for the match's reply to show: made in the reply's frame, beside the round's model and systems and
    /// the screen's first drawing, it took some 1 ms of it. A screen made so and not shown within <see cref="AheadFor"/> seconds,
    /// as when the match is refused, is let go.
    /// </summary>
    public static void MakeAhead()
    {
        if (UIManager.Instance.BuildAhead(nameof(red_black_view)) is { } ui)
        {
            Tween.After(AheadFor, () => DropAhead(ui));
        }
    }

    /// <summary>
    /// Prepares the art of the screen made by <see cref="MakeAhead"/> as its first drawing would, which the reply's frame did: workers
    /// lay out its large sliced pictures at the size they are drawn (some 280 new pages), and its pictures read their rasters, each
    /// mapped from the pictures' folder and its pages touched. What a screen let go of leaves behind goes as any art that no screen
    /// shows: the rasters after some fifteen seconds unused, the lay-outs with them.
    /// </summary>
    public static void ReadArtAhead()
    {
        if (UIManager.Instance.MadeAhead(nameof(red_black_view)) is not { } ui || ui.Node.Active)
        {
            return;
        }

        // Shown for the moment of it, so that its canvas fits the screen and its layouts are arranged as they will be on show.
        ui.Node.Active = true;
        try
        {
            World.Current.Renderer.LayOutAhead(ui.Node);
            ReadArt(ui.Node, Screen.Scale);
        }
        finally
        {
            ui.Node.Active = false;
        }
    }

    private static void ReadArt(Node node, float scale)
    {
        if (node.Get<Image>() is { Picture: { } picture } && picture.GetImage(scale) is { } image)
        {
            Touch(image);
        }

        foreach (var child in node.Children)
        {
            if (child.Active)
            {
                ReadArt(child, scale);
            }
        }
    }

    /// <summary>
    /// Reads a byte of each page of a raster's pixels. A raster mapped again after it had left memory is not checked again, and its
    /// pages were first touched by the drawing: the reply's frame read 198 to 624 new pages in four runs without this, 200 to 348 with.
    /// </summary>
    private static void Touch(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null)
        {
            return;
        }

        var bytes = pixmap.GetPixelSpan();
        var sum = 0;
        for (var at = 0; at < bytes.Length; at += Environment.SystemPageSize)
        {
            sum += bytes[at];
        }

        GC.KeepAlive(sum);
    }

    /// <summary>Lets go of a screen made by <see cref="MakeAhead"/> that has not been shown, as after a press let go elsewhere.</summary>
    public static void DropAhead() => DropAhead(UIManager.Instance.MadeAhead(nameof(red_black_view)));

    private static void DropAhead(UIBase? ui)
    {
        if (ui.IsAlive())
        {
            UIManager.Instance.DropAhead(ui);
        }
    }

    public override void BackBefore() => RedBlackFightBtnListenerSystem.GameCloseOnClick();

    /// <summary>A seat's anchor: 0 to 2 the richest, 3 to 5 the winners, 6 the player, 7 the others' button.</summary>
    public Node GetHead(int seat) => seat switch
    {
        0 => head1_tr,
        1 => head2_tr,
        2 => head3_tr,
        3 => head4_tr,
        4 => head5_tr,
        5 => head6_tr,
        RedBlackFightPlayer.selfIdx => head0_tr,
        _ => head7_tr,
    };

    public Vector3 GetHeadPos(int seat) => GetHead(seat).Position;

    public Node GetArea(int area) => area switch
    {
        RedBlackFightData.blueArea => blueArea_tr,
        RedBlackFightData.redArea => redArea_tr,
        _ => specalArea_tr,
    };

    /// <summary>Where an area's chips lie.</summary>
    public Node GetAreaRectById(int area) => area switch
    {
        RedBlackFightData.blueArea => Blue_tr,
        RedBlackFightData.redArea => Red_tr,
        _ => Specal_tr,
    };

    public Node GetChipById(int chip) => chipButtons[chip];

    public Node[] GetCards() => cards;

    public Label GetChipText(int chip) => chipButtons[chip].Require<Label>($"chip{chip}_txt");

    public void SetChipText(IReadOnlyList<int> values)
    {
        for (var chip = 0; chip < chipButtons.Length && chip < values.Count; chip++)
        {
            GetChipText(chip).Text = Money.TwoDecimals(values[chip]);
        }
    }

    /// <summary>All six amounts read 0.</summary>
    public void InitGoldInfo()
    {
        foreach (var label in (Label[])[totalBlueCoin_txt, totalRedCoin_txt, totalSpecalCoin_txt, selfBlueCoin_txt, selfRedCoin_txt,
                     selfSpecalCoin_txt])
        {
            label.Text = "0";
        }

        Array.Fill(_shownAmounts, null);
    }

    /// <summary>Betting starts or stops, with a call or with shutters; both take 1.8 s.</summary>
    public float TransitAniBegin(bool chipBegin)
    {
        mBeginTween?.Kill();
        RedFightHelper.PlayOneShotAudio(chipBegin ? SoundId.BettingOpens : SoundId.BettingCloses);
        willBegin_tr.Active = true;
        if (chipBegin)
        {
            BetStart_tr.Active = true;
            mBetStarTween_ = Tween.After(1.5f, () => BetStart_tr.Active = false).OwnedBy(BetStart_tr);
        }
        else
        {
            willBeginTop_img.Node.Active = willBeginDown_img.Node.Active = true;
            willBeginLabel_txt.Node.Active = false;
            willBeginTop_img.FillAmount = willBeginDown_img.FillAmount = 0;
            willBeginLabel_txt.Text = Localization.GetStr("SHOW_BET_REDANDBLUE_6");
            mBeginTween = Tween.Sequence().AppendInterval(0.5f)
                .Append(willBeginTop_img.TweenFill(1, 0.3f)).Join(willBeginDown_img.TweenFill(1, 0.3f))
                .AppendCallback(() => willBeginLabel_txt.Node.Active = true).AppendInterval(1)
                .AppendCallback(() => willBegin_tr.Active = false).OwnedBy(willBegin_tr);
        }

        return 1.8f;
    }

    public void TransitAniEnd()
    {
        mBeginTween?.Kill();
        mBetStarTween_?.Kill();
        (mBeginTween, mBetStarTween_) = (null, null);
        willBegin_tr.Active = false;
        BetStart_tr.Active = false;
    }

    /// <summary>Black's share of the recent rounds on the left of the bar, red's on the right.</summary>
    public void ShowWinRate(int blackPercent)
    {
        var black = Math.Clamp(blackPercent, 0, 100);
        blueRate_txt.Text = $"{black}%";
        redRate_txt.Text = $"{100 - black}%";
        var width = bluePro_img.Parent!.Width;
        bluePro_img.Width = width * black / 100f;
        redPro_img.Width = width - bluePro_img.Width;
    }

    /// <summary>The table's and the player's amounts on one area; the player's mark shows only once they have bet there.</summary>
    public void ShowAreaAmounts(int area, long total, long own)
    {
        var (totalText, ownText, mark) = area switch
        {
            RedBlackFightData.blueArea => (totalBlueCoin_txt, selfBlueCoin_txt, SelfBlue_tr),
            RedBlackFightData.redArea => (totalRedCoin_txt, selfRedCoin_txt, SelfRed_tr),
            RedBlackFightData.specalArea => (totalSpecalCoin_txt, selfSpecalCoin_txt, SelfSpecal_tr),
            _ => throw new ArgumentOutOfRangeException(nameof(area)),
        };
        ShowAmount(totalText, area, total);
        ShowAmount(ownText, area + 3, own);
        mark.LocalScale = Vector3.One * (own > 0 ? 1 : 0);
    }

    // The amounts come every second, and mostly unchanged.
    private void ShowAmount(Label label, int slot, long amount)
    {
        if (_shownAmounts[slot] != amount)
        {
            _shownAmounts[slot] = amount;
            label.Text = Money.TwoDecimals(amount);
        }
    }

    /// <summary>Betting is over for this round: the chips go, the tip comes, and the areas take no more taps.</summary>
    public void CloseBetting()
    {
        HideChipBar();
        nonRaycast_tr.Active = true;
        foreach (var area in (Node[])[blueArea_tr, redArea_tr, specalArea_tr])
        {
            area.Require<Image>().TakesHits = false;
        }
    }

    public void HideChipBar()
    {
        chips_tr.LocalScale = Vector3.Zero;
        waitNextTip_tr.LocalScale = Vector3.One;
    }

    public void ShowCardBacks()
    {
        foreach (var card in cards)
        {
            card.KillTweens();
            card.Active = true;
            card.LocalScale = Vector3.One;
            card.Require("back").Active = true;
        }
    }

    /// <summary>Names a hand's kind under it; a kind the table does not know shows nothing.</summary>
    public void ShowHand(Node badge, int type)
    {
        if (type is < RedBlackHands.HighCard or > RedBlackHands.Set)
        {
            return;
        }

        badge.Require<Label>("result_txt").Text = Localization.GetStr($"RB_HAND_{type}");
        badge.KillTweens();
        badge.LocalScale = Vector3.Zero;
        badge.TweenScale(1, 0.3f).WithEase(Ease.OutBack);
        RedFightHelper.PlayOneShotAudio(SoundId.FemaleHandCall + type);
    }

    /// <summary>Where a star lands on an area, in the space of <see cref="star_img"/>'s parent.</summary>
    public Vector3 GetStarPos(int area) => mStarPoses[area].LocalPosition;

    /// <summary>Turns red every chip label worth more than the balance.</summary>
    public void SetChipTextValid(long balance, IReadOnlyList<int> values)
    {
        for (var chip = 0; chip < chipButtons.Length; chip++)
        {
            if (values[chip] > balance)
            {
                GetChipText(chip).Color = new Color(1, 0.35f, 0.42f);
            }
        }
    }
}
