namespace poke;

/// <summary>
/// One seat on the screen: its head, and the chips it has yet to throw. Others' chips leave one at a time, every 0.2 s, while the
/// betting runs; the player's own chip flies at the tap.
/// </summary>
public sealed class RedBlackSeat
{
    private const float ThrowGap = 0.2f;

    private readonly int[] _pending = new int[CustomPerPlayerRaiseInfo.Slots];
    private readonly Node _anchor;
    private readonly Node? _head;
    private Tween? _ticker;

    public RedBlackSeat(int index, Node anchor, red_black_view view)
    {
        Index = index;
        _anchor = anchor;
        if (index < RedBlackFightPlayer.otherIdx)
        {
            _head = AssetManager.Instantiate("Assets/client_res/prefab/ui/rb_head.prefab", anchor);
            _head.LocalPosition = Vector3.Zero;
            _head.Require("headRoot/winCap").LocalScale = Vector3.One * (index == 0 ? 1 : 0);
            _head.Require("headRoot/proCap").LocalScale = Vector3.One * (index == 3 ? 1 : 0);
            _head.Require("plate/gold").Active = index == RedBlackFightPlayer.selfIdx;
            if (index != RedBlackFightPlayer.selfIdx)
            {
                _head.LocalScale = Vector3.One * 0.78f;
            }
        }

        _ = view;
    }

    public int Index { get; }

    /// <summary>The player's chip waiting to fly: area, chip index and count.</summary>
    public (int Area, int Chip, int Count) OwnChip { get; set; }

    public void Fresh(RedBlackFightData data, int type)
    {
        var id = data.mPlayers.GetHeadId(Index);
        var record = string.IsNullOrEmpty(id) ? RBHeadData.mDefault : data.mPlayers.GetHeadData(id) ?? RBHeadData.mDefault;
        if ((type & RedBlackFightPlayerSystem.Amount) != 0 && _head is not null)
        {
            _head.Require<Label>("plate/gold/coin_txt").Text = Money.TwoDecimals(record.mGem);
        }

        if ((type & RedBlackFightPlayerSystem.Picture) != 0 && _head is not null)
        {
            ShowPicture(record);
        }

        if ((type & RedBlackFightPlayerSystem.ThrowGold) != 0)
        {
            Throw(data, record);
        }

        if ((type & RedBlackFightPlayerSystem.ShowWin) != 0 && _head is not null && record.mWinNum != 0)
        {
            ShowWin(record.mWinNum);
        }
    }

    private void ShowPicture(RBHeadData record)
    {
        var picture = _head!.Require<Image>("headRoot/head_img");
        HeadImgLoad.FreshHead(new(picture, string.IsNullOrEmpty(record.mID), record.mAvator, record.mIcon));
        _head.Require<Label>("plate/name_txt").Text = Markup.Escape(record.mPlayerName);
    }

    /// <summary>The win floats up over the head; a loss is never shown, as the stakes were taken when they were bet.</summary>
    private void ShowWin(long amount)
    {
        var label = _head!.Require<Label>(amount > 0 ? "win_txt" : "lost_txt");
        label.Text = (amount > 0 ? "+" : "") + Money.TwoDecimals(amount);
        var node = label.Node;
        node.LocalPosition = node.LocalPosition with { Y = 40 };
        node.KillTweens();
        node.GetOrAdd<Group>().Alpha = 1;
        Tween.Sequence().Append(node.TweenLocalY(90, 1.2f).WithEase(Ease.OutCubic)).AppendInterval(1.6f)
            .Append(node.TweenAlpha(0, 0.4f)).OwnedBy(node);
    }

    private void Throw(RedBlackFightData data, RBHeadData record)
    {
        if (Index == RedBlackFightPlayer.selfIdx)
        {
            ThrowOwn(data);
            return;
        }

        if (Index == data.mPlayers.FakeSelfIdx)
        {
            return;
        }

        for (var slot = 0; slot < _pending.Length; slot++)
        {
            _pending[slot] += record.mRaiseInfo.goldList[slot];
            record.mRaiseInfo.goldList[slot] = 0;
        }

        _ticker ??= Tween.Sequence().AppendInterval(ThrowGap).AppendCallback(Tick).Loop().OwnedBy(_anchor);
    }

    /// <summary>The player's chip flies at once, unless a player who has never deposited would pass their limit with it.</summary>
    private void ThrowOwn(RedBlackFightData data)
    {
        var (area, chip, count) = OwnChip;
        if (count == 0)
        {
            return;
        }

        var limit = GameLobby.Instance.globalCfg?.unrecharge_redblue_bet_limit;
        if (limit is not null && GameLobby.Instance.Player.rechargeData == 0
            && data.mSelfTotalBetCoin + data.GetWillBetCoinNumber() > limit)
        {
            return;
        }

        RedBlackFightShowCoinSystem.CreateGold(area, chip, count, _anchor.Position);
        Shake();
        OwnChip = default;
    }

    private void Tick()
    {
        if (!RedBlackFightNetSystem.playRaise)
        {
            return;
        }

        var thrown = false;
        for (var slot = 0; slot < _pending.Length; slot++)
        {
            if (_pending[slot] <= 0)
            {
                continue;
            }

            RedBlackFightShowCoinSystem.CreateGold(slot / 5, slot % 5, 1, _anchor.Position);
            _pending[slot]--;
            thrown = true;

            // A seated player throws one chip a tick; the others' button one of each kind.
            if (Index != RedBlackFightPlayer.otherIdx)
            {
                break;
            }
        }

        if (thrown)
        {
            Shake();
        }
    }

    private void Shake()
    {
        var target = _head ?? _anchor;
        target.KillTweens(complete: true);
        var offset = Index < 3 ? new Vector3(30, 0, 0) : Index < 6 ? new Vector3(-30, 0, 0) : new Vector3(0, 30, 0);
        target.PunchPosition(offset * 0.3f, 0.25f, vibrato: 2);
    }
}
