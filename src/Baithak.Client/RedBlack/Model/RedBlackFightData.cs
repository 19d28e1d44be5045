using gin.game;

namespace poke;

/// <summary>
/// One round of the red/black table: what the server last said, the player's choices, the chips on the table and the references
/// through which the round's systems reach the screen, the seats and the network. A new one is made for every round.
/// </summary>
public sealed class RedBlackFightData : IGlobalData
{
    public const int blueArea = 0;
    public const int redArea = 1;
    public const int specalArea = 2;
    public const string SelectChipKey = "mSelectChipIdx";

    public RedBlackFightData(string selfId)
    {
        mSelfId = selfId;
        mSelectChipIdx = Prefs.HasKey(SelectChipKey) ? Prefs.GetInt(SelectChipKey) : 0;
        mCurrentSelChip = mSelectChipIdx;
        mSingleAction.AddAction((int)RedFightActionName.eOther, (int)RedFightActionPos.eQuitFunc, RedBlackSession.Leave);
    }

    /// <summary>Runs the round's quit action: the close button, the back key and the server's quit and maintenance notices.</summary>
    public void RunQuit() => SingleActionCallUtil.DoAction(mSingleAction, (int)RedFightActionName.eOther, (int)RedFightActionPos.eQuitFunc);

    /// <summary>The last table show message; it outlives the round, and goes with the game socket.</summary>
    public static BeginGameShow? mShowData { get; set; }

    /// <summary>The chip chosen last, also kept in the preferences.</summary>
    public static int mSelectChipIdx { get; set; }

    /// <summary>Seconds of betting.</summary>
    public int mBetTime { get; set; }

    /// <summary>When betting ends, in the server's epoch milliseconds.</summary>
    public long mBetEndTime { get; set; }

    public List<PerPlayerInfo?> mPlayerList { get; } = new(40);

    public eRBRaiseType mRaiseType { get; set; } = eRBRaiseType.eNone;

    /// <summary>The player's stake this round, from the latest snapshot.</summary>
    public long mSelfTotalBetCoin { get; set; }

    public List<Node> mGoldObs { get; } = new(200);

    public List<Node>[] mAreaGolds { get; } = [[], [], []];

    public BlackRedSettle? mSettle { get; set; }

    /// <summary>
    /// The server has said that the round's result is booked, as it does to a player who comes back while the result stands: the
    /// result that follows is shown, and its winnings are already in the balances.
    /// </summary>
    public bool mResultBooked { get; set; }

    public CustomTotalInfoPerSecond? mPreRaiseInfo { get; set; }

    public CustomTotalInfoPerSecond? mNowRaiseInfo { get; set; }

    public SingleActionCalls mSingleAction { get; } = new();

    public SingleActionCalls mStaticAction { get; } = new();

    public int mCurrentSelChip { get; private set; }

    /// <summary>Black's share of the recent rounds, in per cent.</summary>
    public int mBlueWinRate { get; set; }

    public int[] mChipNums { get; } = new int[5];

    public string mSelfId { get; }

    public RedBlackFightNetSystem? mWeb { get; set; }

    public red_black_view? mView { get; set; }

    public RedBlackFightPlayer mPlayers { get; } = new();

    public bool mIsReBuild { get; set; }

    public eGlobalData getGlobalDataKey() => eGlobalData.eRedBlackFight;

    /// <param name="save">Keeps the choice for the next rounds; the settlement clears it for this round only.</param>
    public void SetCurrentSelectChip(int index, bool save)
    {
        mCurrentSelChip = index;
        if (save)
        {
            mSelectChipIdx = index;
            Prefs.SetInt(SelectChipKey, index);
        }
    }

    public int GetWillBetCoinNumber() => mCurrentSelChip < 0 ? 0 : mChipNums[mCurrentSelChip];

    public bool CanBetMore() => mSelfTotalBetCoin < (mShowData?.maxBetLimit ?? 0);

    public void AddAreaGold(int area, Node chip)
    {
        mGoldObs.Add(chip);
        mAreaGolds[area].Add(chip);
    }

    public List<Node> GetGoldByArea(int area) => mAreaGolds[area];
}

/// <summary>The moments under which a round keeps actions.</summary>
public enum RedFightActionName
{
    eGameOver = 0,
    eOther = 1,
    eGameQuit = 2,
}

public enum RedFightActionPos
{
    eQuitFunc = 0,
    eChooseRotate = 1,
}
