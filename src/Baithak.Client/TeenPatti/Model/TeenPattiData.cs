using gin.game;

namespace poke;

/// <summary>The client's picture of one Teen Patti hand. Each hand has its own, which owns the hand's systems.</summary>
public sealed class TeenPattiData : TeenPattiDataNodeBase, IGlobalData
{
    private const string CoinIcon = "Assets/client_res/ui_atlas/common/icon_coin.asset";
    private const string GemIcon = "Assets/client_res/ui_atlas/common/icon_diamond.asset";

    private Picture? _coinSp;
    private Picture? _gemSp;

    public TeenPattiData(string selfId, bool isGemTable)
    {
        (mSelfId, mIsGemTable) = (selfId, isGemTable);
        mPlayers = new(this);
        mTurn = new();
        mUiData = new(mPlayers);
        mPanel = new(this);
    }

    /// <summary>When the switch-table button last let a press through, in seconds of real time. It outlives the hand.</summary>
    public static float mSwitchBtnNowTime { get; set; } = float.NegativeInfinity;

    public string mSelfId { get; }

    public bool mIsGemTable { get; }

    public teenPatti_view? mView { get; set; }

    public TeenPattiPlayer mPlayers { get; }

    public TeenPattiTurn mTurn { get; }

    public TeenPattiPanel mPanel { get; }

    /// <summary>-1 until the seats have been counted, then 0.</summary>
    public int mSelfPlayerPos { get; set; } = -1;

    public TeenPattiUi mUiData { get; }

    /// <summary>The role in each seat, or null.</summary>
    public Dictionary<int, string?> mUiId2HeadId { get; } = new(TeenPattiPlayer.SeatCount);

    public ITeenPattiHeadUi[] mHeadUis { get; set; } = [];

    public GemeBegin? mGameBeginData { get; set; }

    /// <summary>The card objects dealt to each seat.</summary>
    public Dictionary<int, List<Node>> mUiCards { get; } = new(TeenPattiPlayer.SeatCount);

    /// <summary>From entering the table until leaving it; the lobby reads it.</summary>
    public bool mIsInGame { get; set; }

    public List<IMsg> mSystemList { get; } = [];

    /// <summary>The server has let the player in at this hand.</summary>
    public bool mEntered { get; set; }

    /// <summary>While a reconnect replays the hand: modules jump to their end, handlers keep quiet.</summary>
    public bool mIsReBuild { get; set; }

    public bool mIsSettleStage { get; set; }

    public bool mIsPlayStage { get; set; }

    /// <summary>The role whose head shows a result next: the loser of a compare, or the winner of the hand.</summary>
    public string? ResuitFreshId { get; set; }

    /// <summary>The role whose head shows its answer to a side show.</summary>
    public string? DecisionsFreshId { get; set; }

    /// <summary>The role that has been asked for a side show.</summary>
    public string? ThinkFreshId { get; set; }

    /// <summary>The pot.</summary>
    public int mTableBets { get; set; }

    /// <summary>What a blind player stakes at this moment; a seen player stakes twice as much.</summary>
    public int mBasicBets { get; set; }

    /// <summary>Set at the end of the hand, cleared when a compare shows cards.</summary>
    public bool mIsEndShowCard { get; set; }

    /// <summary>From the begin notice to the end of the hand.</summary>
    public bool mIsInPlayGame { get; set; }

    public string? mWinnerId { get; set; }

    public string? mLoseId { get; set; }

    /// <summary>The hand ended by a limit, and the settlement plays a banner first.</summary>
    public bool mIsForceSettle { get; set; }

    public eGlobalData getGlobalDataKey() => eGlobalData.eTeenPartty;

    /// <summary>The player's seat, or -1.</summary>
    public int getPosIndex(string? roleId)
    {
        if (mPlayers.GetPlayerById(roleId) is { } player)
        {
            return player.mPos;
        }

        CustomDebug.LogError($"No seat for Teen Patti player {roleId}");
        return -1;
    }

    public ITeenPattiHeadUi? GetHeadUiByPos(int pos)
    {
        foreach (var head in mHeadUis)
        {
            if (head.UiId == pos)
            {
                return head;
            }
        }

        return null;
    }

    /// <summary>Keeps the blind stake: a seen player's amount counts twice.</summary>
    public void SetBasicBets(int gold, bool isDark) => mBasicBets = isDark ? gold : gold / 2;

    /// <summary>Puts the table's currency on the node's child <c>coin</c>, at the size that its template gives it.</summary>
    public void InitMoneyImg(Node node)
    {
        if (node.Find("coin")?.Get<Image>() is not { } icon)
        {
            return;
        }

        // Both pictures are square, so each template's own size for its icon serves either.
        icon.Picture = mIsGemTable ? _gemSp ??= AssetManager.Load<Picture>(GemIcon) : _coinSp ??= AssetManager.Load<Picture>(CoinIcon);
    }

    public void AddUiCard(int pos, Node? card)
    {
        if (card is null)
        {
            CustomDebug.LogError("the card is null");
            return;
        }

        if (!mUiCards.TryGetValue(pos, out var cards))
        {
            mUiCards[pos] = cards = new(3);
        }

        if (!cards.Contains(card))
        {
            cards.Add(card);
        }
    }

    public void RemoveUiCard(int pos)
    {
        if (mUiCards.Remove(pos, out var cards))
        {
            cards.ForEach(card => card.Destroy());
        }
    }

    public void ClearUiCards()
    {
        foreach (var cards in mUiCards.Values)
        {
            cards.ForEach(card => card.Destroy());
        }

        mUiCards.Clear();
    }

    public Dictionary<int, List<Node>> GetUiCards() => mUiCards;
}
