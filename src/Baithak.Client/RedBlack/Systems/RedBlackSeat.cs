namespace poke;

/// <summary>
/// One seat on the screen: its head, and the chips it has yet to throw. Others' chips leave one at a time, every 0.2 s, while the
/// betting runs; the player's own chip flies at the tap.
/// </summary>
public sealed class RedBlackSeat : IUIHeadBase, IFreshPlayerType, IRoleId, IHeadImgData, IHeadGoldData, IHeadShake, IHeadThrowGold,
    IHeadSelfThrowGold, IHeadWinGold
{
    private const float ThrowGap = 0.2f;

    // Others' heads are drawn smaller than the player's; their names, alone on the plate, are set larger to make up for it.
    private const float OtherScale = 0.78f;
    private const float OtherNameSize = 19.5f;
    private const float OtherNameHeight = 36;
    private const float OtherNameDrop = 8;
    private const float BesidePlate = 100;

    private static readonly UIHeadImg ImgFresh = new();
    private readonly int[] _pending = new int[CustomPerPlayerRaiseInfo.Slots];
    private readonly Node _anchor;
    private readonly Node? _head;
    private readonly UIHeadGold mCoinFresh = new();
    private readonly UIHeadShake _mShake = new();
    private readonly UIHeadWinGold mWinGold = new();
    private RBHeadData mDatas_ = RBHeadData.mDefault;
    private Tween? _ticker;

    public RedBlackSeat(int index, Node anchor, red_black_view view)
    {
        Index = index;
        _anchor = anchor;
        if (index < RedBlackFightPlayer.otherIdx)
        {
            _head = AssetManager.Instantiate("Assets/client_res/prefab/ui/rb_head.prefab", anchor);
            _head.LocalPosition = Vector3.Zero;

            // The seat shakes with every chip that it throws, some thirty frames in each half second: its avatar and its plate are
            // each copied from a picture of them, where each shaking frame filtered their layers, scaled, afresh.
            _head.Require("headRoot").GetOrAdd<StillPicture>();
            _head.Require("plate").GetOrAdd<StillPicture>();
            _head.Require("headRoot/winCap").LocalScale = Vector3.One * (index == 0 ? 1 : 0);
            _head.Require("headRoot/proCap").LocalScale = Vector3.One * (index == 3 ? 1 : 0);
            _head.Require("plate/gold").Active = index == RedBlackFightPlayer.selfIdx;
            if (index == RedBlackFightPlayer.selfIdx)
            {
                // The player's name sits just above the balance: a change floats beside the plate, clear of both.
                NumberShowAni.Get(_head.Require("plate/gold/coin_txt")).FloatShift = new(BesidePlate, 0);
            }
            else
            {
                _head.LocalScale = Vector3.One * OtherScale;

                // Another's plate shows no amount, so the name takes the whole plate, large enough to read at the smaller scale.
                var name = _head.Require("plate/name_txt");
                (name.AnchoredPosition, name.Height) = (name.AnchoredPosition - new Vector2(0, OtherNameDrop), OtherNameHeight);
                var label = name.Require<Label>();
                (label.FontSize, label.MinFontSize) = (OtherNameSize, OtherNameSize);
            }
        }

        _ = view;
        mShakeRoot = _head ?? anchor;
        mInitPos = mShakeRoot.LocalPosition;
        mShakeOffset = index < 3 ? new Vector3(30, 0, 0) : index < 6 ? new Vector3(-30, 0, 0) : new Vector3(0, 30, 0);
    }

    public int Index { get; }

    /// <summary>The player's chip waiting to fly: area, chip index and count.</summary>
    public (int Area, int Chip, int Count) OwnChip
    {
        get => (mGoldArea, mGoldType, mGoldNum);
        set => (mGoldArea, mGoldType, mGoldNum) = value;
    }

    public int mType { get; set; }

    public string mID
    {
        get => mDatas_.mID;
        set { }
    }

    public Image mImg => _head!.Require<Image>("headRoot/head_img");

    public bool mEmpty => string.IsNullOrEmpty(mDatas_.mID);

    public int mIcon => mDatas_.mIcon;

    public string mAvator => mDatas_.mAvator;

    public Label mGoldText => _head!.Require<Label>("plate/gold/coin_txt");

    public long mGold => mDatas_.mGem;

    public Node mShakeRoot { get; }

    /// <summary>A shake that swings three times and dies away.</summary>
    public Func<float, float> mAni { get; } = v => MathF.Sin(v * MathF.PI * 3) * (1 - v);

    public Vector3 mInitPos { get; }

    public Vector3 mShakeOffset { get; }

    public CustomPerPlayerRaiseInfo mGoldInfo => mDatas_.mRaiseInfo;

    public int mGoldType { get; set; }

    public int mGoldArea { get; set; }

    public int mGoldNum { get; set; }

    public Label mWinTxt => _head!.Require<Label>("win_txt");

    public Label mLostTxt => _head!.Require<Label>("lost_txt");

    public long mWinNum => mDatas_.mWinNum;

    /// <summary>Redraws what <see cref="mType"/> names, from the record of the seat's player.</summary>
    public void Fresh(object info)
    {
        if (UIHeadTool.GetData<IFreshPlayerType>(info) is null || RedBlackFightDataUtil.mData is not { } data)
        {
            return;
        }

        Fresh(data, mType);
    }

    public void Fresh(RedBlackFightData data, int type)
    {
        var id = data.mPlayers.GetHeadId(Index);
        mDatas_ = string.IsNullOrEmpty(id) ? RBHeadData.mDefault : data.mPlayers.GetHeadData(id) ?? RBHeadData.mDefault;
        mType = type;
        if ((type & RedBlackFightPlayerSystem.Amount) != 0 && _head is not null)
        {
            mCoinFresh.Fresh(this);
        }

        if ((type & RedBlackFightPlayerSystem.Picture) != 0 && _head is not null)
        {
            ImgFresh.Fresh(this);
            _head.Require<Label>("plate/name_txt").Text = Markup.Escape(mDatas_.mPlayerName);
        }

        if ((type & RedBlackFightPlayerSystem.ThrowGold) != 0)
        {
            Throw(data, mDatas_);
        }

        if ((type & RedBlackFightPlayerSystem.ShowWin) != 0 && _head is not null && mDatas_.mWinNum != 0)
        {
            mWinGold.Fresh(this);
        }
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

    private void Shake() => _mShake.Fresh(this);
}
