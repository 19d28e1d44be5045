using gin.game;

namespace Baithak.Practice.TeenPatti;

// The players' requests, the bots' moves, the turn's time and the end of the hand.
public sealed partial class TeenPattiTable
{
    /// <summary>Added to a turn's time, so that a move made at its last moment still counts.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan AfterHand = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan AfterForcedHand = TimeSpan.FromSeconds(6.5);

    /// <summary>How often one turn's time is renewed after refused requests: enough for a request that crossed a change at
    /// the table, too few for a client to hold the table by asking what the rules refuse.</summary>
    public const int MaxRenewals = 2;

    /// <summary>The season's pop-up opens 3 s after the result and plays for about 3 s.</summary>
    private static readonly TimeSpan AfterNewLevel = TimeSpan.FromSeconds(7.5);

    private void HandleRequests()
    {
        On<WatchPoker>(eMsgId.CMD_C2S_GAME_IS_WATCH, (seat, _, _) => Act(seat, round => round.See(seat.RoleId)));
        On<Raise>(eMsgId.CMD_C2S_GAME_RAISE, (seat, _, raise) => Act(seat, round => round.Bet(seat.RoleId, raise.multiple)));
        On<DropCurRound>(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND, (seat, _, _) => Act(seat, round => round.Pack(seat.RoleId)));
        On<RatioCard>(eMsgId.CMD_C2S_GAME_RATIO_CARD, (seat, _, ask) => Act(seat, round => round.AskCompare(seat.RoleId, ask.multiple)));
        On<AgreeStatua>(eMsgId.CMD_C2S_GAME_SHOWASK, (seat, _, answer) => Act(seat, round => round.Answer(seat.RoleId, answer.status)));
        HandleChat();
    }

    /// <summary>Applies a player's request; one that the rules refuse, or that comes from a watcher, changes nothing.</summary>
    private void Act(Seat seat, Func<PattiRound, bool> request)
    {
        if (_round is not { IsOver: false } round || round.Find(seat.RoleId) is null)
        {
            return;
        }

        var turnBefore = (round.Turn, round.SideShow);
        var turnsGiven = round.TurnsGiven;
        ReadBalances(round);
        if (!request(round))
        {
            Flush();

            // A refused compare gives the asker his turn again, and his client starts its clock afresh: so does the table's,
            // a few times a turn. After that the turn keeps the time it had left.
            if (round.TurnsGiven != turnsGiven && _renewals < MaxRenewals)
            {
                var renewals = _renewals + 1;
                Advance();
                _renewals = renewals;
            }

            return;
        }

        _timeOuts.Remove(seat.RoleId);
        Flush();
        if ((round.Turn, round.SideShow) != turnBefore || round.IsOver)
        {
            Advance();
        }
    }

    /// <summary>After every change of turn: the bot whose move it is thinks, a person gets the turn's time, or the hand settles.</summary>
    private void Advance()
    {
        _renewals = 0;
        _turnTimer?.Dispose();
        if (_round is not { } round)
        {
            return;
        }

        if (round.IsOver)
        {
            EndHand(round);
            return;
        }

        var waitingOn = round.SideShow is var (_, asked, _) ? asked : round.Turn;
        if (waitingOn is null || _dealt.Find(seat => seat.RoleId == waitingOn.RoleId) is not { } seat)
        {
            return;
        }

        if (seat.IsBot)
        {
            _turnTimer = After(PattiBot.Thinking(Realm.Chance, answering: round.SideShow is not null), () => BotMove(round, waitingOn));
        }
        else
        {
            _turnTimer = After(Settings.Turn + Grace, () => TimeOut(round));
        }
    }

    private void BotMove(PattiRound round, PattiPlayer bot)
    {
        if (round != _round || round.IsOver)
        {
            return;
        }

        ReadBalances(round);
        var chance = Realm.Chance;
        if (round.SideShow is var (_, asked, _) && asked == bot)
        {
            round.Answer(bot.RoleId, Settings.BotAnswers.TryDequeue(out var answer) ? answer : PattiBot.AcceptsSideShow(bot, chance));
        }
        else if (round.Turn == bot)
        {
            PattiBot.Play(round, bot, Settings.BotMoves.TryDequeue(out var scripted) ? scripted : PattiBot.Decide(round, bot, chance));
        }

        Flush();
        Advance();
    }

    /// <summary>
    /// A person let the turn pass: the round packs him, and the third time in a row he is sent away. A side show left unanswered
    /// is only refused: he keeps his cards and is not warned that they were packed. Either way the hand goes on first, to the next
    /// player's turn or to its settlement, so that sending him away leaves nobody waiting and no hand unpaid.
    /// </summary>
    private void TimeOut(PattiRound round)
    {
        if (round != _round || round.IsOver)
        {
            return;
        }

        var answering = round.SideShow is not null;
        var late = round.TimeOut();
        Flush();
        Advance();
        if (late is not null && !answering && _dealt.Find(seat => seat.RoleId == late.RoleId) is { IsBot: false } seat)
        {
            var count = _timeOuts[seat.RoleId] = _timeOuts.GetValueOrDefault(seat.RoleId) + 1;
            seat.Send(eMsgId.CMD_S2C_GAME_TIMEOUT, new RoundTimeOutRsp { count = count });
            if (count >= MaxTimeOuts)
            {
                Leave(seat);
            }
        }
    }

    /// <summary>
    /// The next hand follows once the result has played; a new season level takes longer, since the next hand closes its pop-up.
    /// </summary>
    private void EndHand(PattiRound round)
    {
        var wait = round.Forced ? AfterForcedHand : AfterHand;
        if (Settle(round) && wait < AfterNewLevel)
        {
            wait = AfterNewLevel;
        }

        Schedule(wait, () => NextHand(round));
    }

    private void NextHand(PattiRound finished)
    {
        if (finished != _round)
        {
            return;
        }

        (_round, _log) = (null, null);
        SendAwayShort();
        if (IsClosed)
        {
            return;
        }

        SendSeating();
        Gather();
    }

}
