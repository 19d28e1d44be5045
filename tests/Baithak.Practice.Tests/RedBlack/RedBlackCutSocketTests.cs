using Baithak.Practice.RedBlack;
using Baithak.Practice.Tests.Tables;
using gin.game;
using static gin.game.Statenotify.GameStatus;

namespace Baithak.Practice.Tests.RedBlack;

/// <summary>
/// A red/black round cut after each message. A returning seat is shown the table's state as it is rather than a replay, its result
/// too while that stands, and the seat bets one chip on red as soon as it sees the betting open without a chip of its own down.
/// </summary>
public sealed class RedBlackCutSocketTests() : CutSocketTest(GameType.RedBlack)
{
    private static readonly PerPlayerRaiseInfo NoChips = new RedBlackBets(RedBlackTable.ChipValues).Row("", null);

    protected override void Arrange(int people)
    {
    }

    /// <summary>The result, or the next round's call, which a seat cut just before the result hears first.</summary>
    protected override bool IsEnd(Frame frame) => frame.Command == eMsgId.CMD_S2C_GAME_BLACKRED_SETTLE
        || (frame.Command == eMsgId.CMD_S2C_GAME_BLACKRED_TURN && WireCodec.Decode<Statenotify>(frame.Body).status == GameNextRound);

    protected override bool IsRefusal(Frame frame) => base.IsRefusal(frame) || frame.Command == eMsgId.CMD_S2C_GAME_BLACKRED_BET_LIMIT;

    /// <summary>
    /// A table shown without its betting is between rounds. A player who comes back while the result stands is told it again, after a
    /// turn that says it is booked, so that the table shows it without adding the winnings once more.
    /// </summary>
    protected override string Read(string roleId, IReadOnlyList<Frame> frames)
    {
        var (round, betting, chips, booked, result) = (0, false, (TotalInfoPerSecond?)null, false, (string?)null);
        foreach (var frame in frames)
        {
            switch (frame.Command)
            {
                case eMsgId.CMD_S2C_GAME_BLACKRED_SHOW:
                    (betting, booked, result) = (false, false, null);
                    break;
                case eMsgId.CMD_S2C_GAME_BLACKRED_SETTLE:
                    var settle = WireCodec.Decode<BlackRedSettle>(frame.Body);
                    (betting, result) = (false, booked ? Describe(round, settle.winState, settle.goldChange[6]) : null);
                    break;
                case eMsgId.CMD_S2C_GAME_BLACKRED_TURN when WireCodec.Decode<Statenotify>(frame.Body) is { status: GameSettle } turn:
                    (round, booked) = (turn.gameRound, true);
                    break;
                case eMsgId.CMD_S2C_GAME_BLACKRED_TURN when WireCodec.Decode<Statenotify>(frame.Body) is { status: GamePlayerBet } turn:
                    (round, betting, chips) = (turn.gameRound, true, null);
                    break;
                case eMsgId.CMD_S2C_GAME_BLACKRED_RAISE:
                    chips = WireCodec.Decode<TotalInfoPerSecond>(frame.Body);
                    break;
            }
        }

        int[] totals = [.. chips?.blackAreadGoldlist ?? [], .. chips?.redAreadGoldlist ?? [], .. chips?.luckyAreadGoldlist ?? []];
        return betting ? Describe(round, totals, chips?.richmanList[^1] ?? NoChips) : result ?? BetweenRounds;
    }

    protected override string? Hold(Realm realm, Seat seat) =>
        seat.Table is RedBlackTable table && table.Betting(seat.Player) is var (round, settled, totals, own)
            ? !settled ? Describe(round, totals, own)
            : table.Result(seat.Player) is var (redWon, paid) ? Describe(round, redWon, paid) : BetweenRounds
            : null;

    protected override (eMsgId Id, object Body)? Move(string roleId, IReadOnlyList<Frame> frames)
    {
        var isOpen = frames.Any(frame => frame.Command == eMsgId.CMD_S2C_GAME_BLACKRED_TURN
            && WireCodec.Decode<Statenotify>(frame.Body).status == GameRunning);
        var last = frames.LastOrDefault(frame => frame.Command == eMsgId.CMD_S2C_GAME_BLACKRED_RAISE);
        var hasBet = last.Body.Length > 0
            && WireCodec.Decode<TotalInfoPerSecond>(last.Body).richmanList[^1].goldList.Any(count => count > 0);
        return isOpen && !hasBet && !frames.Any(IsEnd)
            ? (eMsgId.CMD_C2S_GAME_BLACKRED_BET, new onceRaise { type = onceRaise.RaiseType.Red, index = onceRaise.BetIndex.Bet_0 })
            : null;
    }

    private const string BetweenRounds = "no betting";

    private static string Describe(int round, bool redWon, long paid) => $"round {round} won by {(redWon ? "red" : "black")}; paid {paid}";

    private static string Describe(int round, IEnumerable<int> totals, PerPlayerRaiseInfo own) =>
        $"round {round} betting; chips down {string.Join(' ', totals)}; mine {own.betflag} {string.Join(' ', own.goldList)}";
}
