using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>What seated players may ask. Who is asking comes from the socket, never from an id in the body.</summary>
public abstract partial class RummyTable
{
    private void HandleRequests()
    {
        OnMove<PickCard>(
            eMsgId.CMD_C2S_GAME_PICK,
            eMsgId.CMD_S2C_GAME_PICK,
            (round, player, request, pick) => round.Pick(player, request, (Pile)pick.pickType));
        OnMove<DiscardCard>(
            eMsgId.CMD_C2S_GAME_DISCARD,
            eMsgId.CMD_S2C_GAME_DISCARD,
            (round, player, request, discard) => round.Discard(player, request, new Card(discard.discard), discard.groups));
        OnMove<Declare>(
            eMsgId.CMD_C2S_GAME_DECLARE,
            eMsgId.CMD_S2C_GAME_DECLARE,
            (round, player, request, declare) =>
                round.Declare(player, request, declare.declare > 0 ? new Card(declare.declare) : null, declare.groups));
        OnMove<DropCurRound>(
            eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND,
            eMsgId.CMD_S2C_GAME_DROP_CUR_ROUND,
            (round, player, request, _) => round.AskToDrop(player, request));

        On(eMsgId.CMD_C2S_GAME_SORT_CARDS_REQ, Sort);
        On<UploadCard>(eMsgId.CMD_C2S_GAME_UPLOAD_CARD, Upload);
        On<C2SChangeTrusteeShip>(eMsgId.CMD_C2S_GAME_CHANGE_TRUSTEESHIP, ChangeAutoPlay);
        On(eMsgId.CMD_C2S_GAME_GET_ALL_DROP_CARD, ListDiscards);
        On(eMsgId.CMD_C2S_GAME_PRE_ROUND_HISTORY, ShowLastResult);
        On(eMsgId.CMD_C2S_GAME_SWITCH_TABLE, Switch);
        On(eMsgId.CMD_C2S_GAME_PRIVATE_GAME_BEGIN, StartByHost);
        On<PrivateGameKick>(eMsgId.CMD_C2S_GAME_PRIVATE_GAME_KICK, Kick);
        HandleChat();
    }

    /// <summary>Handles a move of someone who holds cards. The move answers the request itself, unless it returns a refusal.</summary>
    private void OnMove<T>(eMsgId id, eMsgId replyId, Func<RummyRound, RoundPlayer, Request, T, ServerError> move)
        where T : class => On<T>(id, (seat, request, body) =>
    {
        var refusal = _round?.Find(seat) is { } player ? move(_round, player, request, body) : ServerError.WrongTurn;
        if (refusal != ServerError.None)
        {
            request.Refuse(replyId, refusal);
        }
    });

    private void Sort(Seat seat, Request request)
    {
        if (_round is { IsDealt: true } && _round.Find(seat) is { } player)
        {
            var sorted = new SortCardsRes();
            sorted.groups.AddRange(player.Judge().Sorted().ToGroups());
            player.Arrange(sorted.groups);
            request.Reply(eMsgId.CMD_S2C_GAME_SORT_CARDS_RES, sorted);
        }
    }

    private void Upload(Seat seat, Request request, UploadCard upload)
    {
        _round?.Find(seat)?.Arrange(upload.groups);
        request.Reply(eMsgId.CMD_S2C_GAME_UPLOAD_CARD, new UploadCardRsp());
    }

    private void ChangeAutoPlay(Seat seat, Request request, C2SChangeTrusteeShip change)
    {
        if (_round?.Find(seat) is { } player)
        {
            _round.AskForAutoPlay(player, change.state);
        }
    }

    private void ListDiscards(Seat seat, Request request) =>
        request.Reply(eMsgId.CMD_S2C_GAME_RET_ALL_DROP_CARD, new AllDropCard { dropCard = (_round?.Discards ?? []).ToGroup() });

    private void ShowLastResult(Seat seat, Request request) => request.Reply(
        eMsgId.CMD_S2C_GAME_PRE_ROUND_HISTORY,
        new PreRoundHistoryRsp { haveData = _lastResult is not null, gameOver = _lastResult ?? new Over() });

    /// <summary>Switching in mid-round is leaving, at its price: what is left afterwards must still be enough to sit down.</summary>
    private void Switch(Seat seat, Request request)
    {
        var points = _round is { IsOver: false } && _round.Find(seat) is { } player ? _round.PointsForLeaving(player) : 0;
        if (IsPrivate)
        {
            request.Refuse(ServerError.CannotPlay);
        }
        else if (seat.Player.Balance(Stake.Currency) - (long)points * Stake.Ante < Stake.Floor)
        {
            request.Refuse(ServerError.NotEnoughMoney);
        }
        else
        {
            Realm.Tables.Switch(seat, request);
        }
    }

    private void StartByHost(Seat seat, Request request)
    {
        if (seat.Player == Host)
        {
            // The client offers Start as soon as its own payout has played, which can be just before the table's time for it is up.
            _hostIsWaiting = _round is { IsOver: true };
            StartRound();
        }
    }

    /// <summary>The host may send a guest away, but not one who holds cards.</summary>
    private void Kick(Seat seat, Request request, PrivateGameKick kick)
    {
        var guest = Present.FirstOrDefault(other => other != seat && other.RoleId == kick.role_id);
        if (seat.Player == Host && guest is not null && _round?.Find(guest) is null)
        {
            guest.Send(eMsgId.CMD_S2C_GAME_RIVAL_KICK, new LeaveTable { id = guest.RoleId });
            Remove(guest);
            AnnounceDeparture(guest, eMsgId.CMD_S2C_GAME_RIVAL_KICK);
        }
    }
}
