using gin.game;

namespace poke;

/// <summary>The players of the table, by role id and by the seat counted from the own player's.</summary>
public sealed class TeenPattiPlayer(TeenPattiData data)
{
    public const int SeatCount = 5;

    private readonly Dictionary<string, TeenPattiPlayerData> mId2Player_ = new(6);

    // Its order is that in which the seats were filled, which the deal and the boot bets follow.
    private readonly OrderedDictionary<int, TeenPattiPlayerData> mPos2Player_ = new(6);

    /// <summary>The seat that a server position takes when the own player sits at <paramref name="ownPos"/>.</summary>
    public static int RelativeSeat(int pos, int ownPos)
    {
        var seat = pos - ownPos;
        return seat < 0 ? seat + SeatCount : seat;
    }

    public TeenPattiPlayerData? GetPlayerById(string? roleId) => roleId is null ? null : mId2Player_.GetValueOrDefault(roleId);

    public TeenPattiPlayerData? GetPlayerByPos(int pos) => mPos2Player_.GetValueOrDefault(pos);

    public TeenPattiPlayerData? GetDataById(string? roleId)
    {
        var player = GetPlayerById(roleId);
        if (player is null)
        {
            CustomDebug.LogError($"No Teen Patti player {roleId}");
        }

        return player;
    }

    /// <summary>The seated players, in the order in which their seats were filled.</summary>
    public OrderedDictionary<int, TeenPattiPlayerData> GetPlayers() => mPos2Player_;

    public bool GetNowIsHavePlayer(string? roleId) => roleId is not null && mId2Player_.ContainsKey(roleId);

    /// <summary>
    /// Adds a player or gives a known one the server's new record, keeping state, cards and seat. A stranger reported in the own
    /// player's position is ignored.
    /// </summary>
    public void AddOrFreshPlayer(GamePlayer player)
    {
        var roleId = player.info.roleId;
        if (GetPlayerById(data.mSelfId) is { } own && roleId != data.mSelfId && player.pos == own.mPlayer.pos)
        {
            return;
        }

        if (mId2Player_.TryGetValue(roleId, out var known))
        {
            known.mPlayer = player;
        }
        else
        {
            mId2Player_[roleId] = new(player);
        }
    }

    /// <summary>Seats every known player around the own one; places nobody while the own player is unknown.</summary>
    public void FreshAllPlayerPos()
    {
        if (GetPlayerById(data.mSelfId) is not { } own)
        {
            return;
        }

        foreach (var player in mId2Player_.Values)
        {
            player.mPos = RelativeSeat(player.mPlayer.pos, own.mPlayer.pos);
            if (player.mPos is >= 0 and < SeatCount)
            {
                mPos2Player_[player.mPos] = player;
            }
        }
    }

    public void RebuildWarpPlayer(IEnumerable<GamePlayer> players)
    {
        RstPlayersData();
        foreach (var player in players)
        {
            AddOrFreshPlayer(player);
        }

        FreshAllPlayerPos();
    }

    public void RstPlayersData()
    {
        mId2Player_.Clear();
        mPos2Player_.Clear();
    }

    /// <summary>Forgets the player, with the chips, flip and state change still queued for him.</summary>
    public void RemovePlayer(string roleId)
    {
        if (mId2Player_.Remove(roleId, out var player) && mPos2Player_.GetValueOrDefault(player.mPos) == player)
        {
            mPos2Player_.Remove(player.mPos);
        }

        data.mUiData.RemoveAniInfo(roleId);
        data.mUiData.RemoveHandCardsAniData(roleId);
        data.mUiData.RemoveHandCardsStateData(roleId);
    }

    public void SetLeave(string roleId)
    {
        if (GetPlayerById(roleId) is { } player && mPos2Player_.GetValueOrDefault(player.mPos) == player)
        {
            mPos2Player_.Remove(player.mPos);
        }
    }

    /// <summary>Whether the own player sits as a watcher.</summary>
    public bool GetIsWatcher() =>
        GetPlayerById(data.mSelfId) is { } own && GetPlayerByPos(own.mPos) == own && own.mPlayer.info.isWatcher;

    /// <summary>The seated players still in the hand: neither packed nor watching.</summary>
    public OrderedDictionary<int, TeenPattiPlayerData> GetSurvivePlayers()
    {
        var survivors = new OrderedDictionary<int, TeenPattiPlayerData>();
        foreach (var (seat, player) in mPos2Player_)
        {
            if (IsInHand(player))
            {
                survivors[seat] = player;
            }
        }

        return survivors;
    }

    /// <summary>How many seated players are still in the hand, without making a map of them.</summary>
    public int CountSurvivors()
    {
        var count = 0;
        foreach (var player in mPos2Player_.Values)
        {
            count += IsInHand(player) ? 1 : 0;
        }

        return count;
    }

    /// <summary>The player still in the hand who sits in the highest seat: the one before the own player in the order of play.</summary>
    public TeenPattiPlayerData? GetLastPosPlayer()
    {
        TeenPattiPlayerData? last = null;
        foreach (var player in mPos2Player_.Values)
        {
            if (IsInHand(player) && (last is null || player.mPos > last.mPos))
            {
                last = player;
            }
        }

        return last;
    }

    /// <summary>The seats of everyone but watchers, packed players included.</summary>
    public List<int> GetTabelPosList()
    {
        var seats = new List<int>(SeatCount);
        foreach (var (seat, player) in mPos2Player_)
        {
            if (!player.mPlayer.info.isWatcher)
            {
                seats.Add(seat);
            }
        }

        return seats;
    }

    public List<int>? GetHandCardsData(string roleId) => GetDataById(roleId)?.mCards;

    public bool GetPlayerIsDark(string? roleId) => GetPlayerById(roleId) is { mType: TeenPattiPlayerData.Blind };

    public int GetPlayerGameType(string roleId) => GetPlayerById(roleId)?.mType ?? -1;

    public void SetCardInfo(string roleId, IEnumerable<int> cards, int category)
    {
        if (GetDataById(roleId) is { } player)
        {
            player.mCards.Clear();
            player.mCards.AddRange(cards);
            player.mGrpEnum = Enum.IsDefined((eCardsGroupType)category) ? (eCardsGroupType)category : eCardsGroupType.Null;
        }
    }

    public void SetPackCardState(string roleId)
    {
        if (GetDataById(roleId) is { } player)
        {
            (player.mType, player.mIsPack) = (TeenPattiPlayerData.Packed, true);
        }
    }

    public void SetSeeCardState(string roleId)
    {
        if (GetDataById(roleId) is { } player)
        {
            player.mType = TeenPattiPlayerData.Seen;
        }
    }

    public void SetEndCardState(string roleId)
    {
        if (GetDataById(roleId) is { } player)
        {
            player.mType = TeenPattiPlayerData.Shown;
        }
    }

    private static bool IsInHand(TeenPattiPlayerData player) =>
        player.mType != TeenPattiPlayerData.Packed && !player.mPlayer.info.isWatcher;
}
