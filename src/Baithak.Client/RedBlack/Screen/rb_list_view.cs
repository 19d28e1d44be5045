/*
 * Pops up the round's players as a scrolling list. OnCreate subscribes to eRBPlayerListBack, and
 * that message starts ShowInfos, which reads mPlayerList from the round's model and not from the
 * message, so the model must be filled before the message is sent. A looping tween then has
 * CreateOneItem clone item_tr into SVContent_tr, one row per step. OnRelease kills the tween and
 * ends the subscription.
 */
using gin.game;

namespace poke;

/// <summary>The players at the table: the biggest winner, the richest, then everyone by their recent stakes.</summary>
public sealed class rb_list_view : UIBase, IMsg
{
    /// <summary>
    /// Seconds between two rows: a list of 20 takes about 0.6 s to fill.
    /// </summary>
    private const float RowGap = 0.03f;

    [Bind] public Node back_tr = null!;
    [Bind] public Node Root_tr = null!;
    [Bind("Root_tr/close_tr")] public Node close_tr = null!;
    [Bind("Root_tr/item_tr")] public Node item_tr = null!;
    [Bind("*/scrollView/Viewport/SVContent_tr")] public Node SVContent_tr = null!;

    private Tween? mTween;

    public override void OnCreate()
    {
        base.OnCreate();
        MsgMgr.Instance.Regist(eMsg.eRBPlayerListBack, this);
        SingleAnimation.Get(Root_tr).ShowAni(Root_tr.TweenScale(1, 0.5f).WithDelay(0.1f).WithEase(Ease.OutBack));
        // The button itself is given no sound; the handler plays it through RedFightHelper, which
        // stays silent while mIsReBuild is set.
        ButtonWarp.Get(back_tr, SoundId.None).SetClickFunc(() =>
        {
            RedFightHelper.PlayOneShotAudio(SoundId.Close);
            CloseSelf();
        });
        ButtonWarp.Get(close_tr, SoundId.Close).SetClickFunc(CloseSelf);
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eRBPlayerListBack)
        {
            ShowInfos();
        }

        return true;
    }

    public override void OnRelease()
    {
        mTween?.Kill();
        TextureGC.GC(100);
        MsgMgr.Instance.UnRegist(eMsg.eRBPlayerListBack, this);
        base.OnRelease();
    }

    public void ShowInfos()
    {
        RemoveAllItems();
        var players = RedBlackFightDataUtil.mData?.mPlayerList;
        if (players is not { Count: > 0 })
        {
            return;
        }

        mTween?.Kill();
        var index = 0;
        // The closure shares one index across the loops, so each step builds the next entry,
        // starting at 0.
        mTween = Tween.Sequence().AppendInterval(RowGap).AppendCallback(() => CreateOneItem(players, index++))
            .Loop(players.Count).OwnedBy(Node);
    }

    public void RemoveAllItems()
    {
        // Walks a copy, so that rows leaving Children cannot disturb the enumeration.
        foreach (var row in SVContent_tr.Children.ToArray())
        {
            row.Destroy();
        }
    }

    /// <summary>A row that cannot be built is logged and left out; the next one follows all the same.</summary>
    public void CreateOneItem(List<PerPlayerInfo?> players, int index)
    {
        // The list is the model's own, not a copy, so its length is tested again at each step. A
        // null entry gets no row, but keeps its index.
        if (index >= players.Count || players[index] is not { } entry)
        {
            return;
        }

        var row = item_tr.Clone(SVContent_tr);
        try
        {
            row.Active = true;
            SetInfoItemInfo(row, entry, index, players);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Half a row would show the template's own texts.
            row.Destroy();
            CustomDebug.LogError("生成玩家列表报错:" + error);
        }
    }

    private static void SetInfoItemInfo(Node row, PerPlayerInfo entry, int index, List<PerPlayerInfo?> players)
    {
        row.Require("mostWin").LocalScale = Vector3.One * (index == 0 ? 1 : 0);
        row.Require("mostCoin").LocalScale = Vector3.One * (index == 1 ? 1 : 0);
        var rank = row.Require<Label>("rank_txt");
        if (index >= 2)
        {
            // The first two places may be null, and numbering closes up over them: index 2 reads
            // NO.3 with both present, NO.2 with one absent and NO.1 with neither.
            var absent = (players[0] is null ? 1 : 0) + (players[1] is null ? 1 : 0);
            rank.Text = $"NO.{index + 1 - absent}";
        }
        else
        {
            rank.Text = "";
        }

        row.Require<Label>("bet_txt").Text = Money.TwoDecimals(entry.RecentBetGoldNum);
        row.Require<Label>("win_txt").Text = entry.RecentWinRoundNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        row.Require<Label>("coin_txt").Text = Money.TwoDecimals(entry.GoldNum);
        // Escaped so that markup characters in a player's name show as plain text.
        row.Require<Label>("name_txt").Text = Markup.Escape(entry.PlayerName ?? "");
        AvatorSetUtil.SetImage(row.Require<Image>("head_img"), entry.HeadInfo?.icon ?? 0, entry.HeadInfo?.avator, saveImg: false);
    }
}
