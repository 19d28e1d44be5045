using gin.common;

namespace poke;

/// <summary>
/// The seats: built when the table screen exists, tappable on the player's own head, and redrawn on request: picture, amount,
/// chips and the settled result, each by its bit.
/// </summary>
public sealed class RedBlackFightPlayerSystem : SystemBase
{
    public const int Picture = 1;
    public const int Amount = 2;
    public const int ThrowGold = 4;
    public const int ShowWin = 8;

    private static readonly PlayerFreshData mPlayerFreshData = new();
    private static readonly eMsg[] Ids = [eMsg.eGameViewCreate, eMsg.eFreshPlayer];

    private readonly RedBlackSeat[] _seats = new RedBlackSeat[RedBlackFightPlayer.totalCount];

    private static RedBlackFightData? Data => RedBlackFightDataUtil.mData;

    /// <summary>Asks every seat, or the seats of one player, to redraw what the bits name.</summary>
    public static void Fresh(bool all, string? id, int type)
    {
        (mPlayerFreshData.mFreshAll, mPlayerFreshData.mFreshId, mPlayerFreshData.mFreshType) = (all, id, type);
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer, mPlayerFreshData);
    }

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eGameViewCreate:
                CreatePlayers();
                MsgMgr.Instance.SendMsg(eMsg.eHeadCreateDown);
                break;
            case eMsg.eFreshPlayer when extra is PlayerFreshData fresh:
                FreshPlayers(fresh);
                break;
        }

        return false;
    }

    private void CreatePlayers()
    {
        var view = Data!.mView!;
        for (var seat = 0; seat < _seats.Length; seat++)
        {
            _seats[seat] = new RedBlackSeat(seat, view.GetHead(seat), view);
            if (seat < RedBlackFightPlayer.otherIdx)
            {
                var index = seat;
                ButtonWarp.Get(view.GetHead(seat)).SetClickFunc(() => HeadClick(index));
            }
        }

        view.Seats = _seats;
    }

    /// <summary>Only the player's own head opens a profile.</summary>
    private static void HeadClick(int seat)
    {
        if (Data?.mPlayers.GetHeadData(seat) is { } head && head.mID == Data.mSelfId)
        {
            Data.mWeb?.SendNetMsg(eMsgId.CMD_C2S_REQ_PLAYER, new PlayerInfo { roleId = head.mID });
        }
    }

    private void FreshPlayers(PlayerFreshData fresh)
    {
        // A logout closes the screen under a round whose systems still hear the table.
        var data = Data;
        if (data is not { mView.Node.IsDestroyed: false } || _seats[0] is null)
        {
            return;
        }

        foreach (var seat in _seats)
        {
            var id = data.mPlayers.GetHeadId(seat.Index);
            if (fresh.mFreshAll || (!string.IsNullOrEmpty(id) && id == fresh.mFreshId))
            {
                Log.Guard((seat, data, fresh.mFreshType), static refresh => refresh.seat.Fresh(refresh.data, refresh.mFreshType));
            }
        }
    }

    /// <summary>What a seat refresh is about; one instance is shared, as every post is read before the next.</summary>
    public sealed class PlayerFreshData
    {
        public bool mFreshAll { get; set; }

        public string? mFreshId { get; set; }

        public int mFreshType { get; set; }
    }
}
