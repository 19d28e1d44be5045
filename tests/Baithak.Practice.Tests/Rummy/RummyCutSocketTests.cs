using Baithak.Practice.Rummy;
using Baithak.Practice.Tests.Tables;
using gin.game;

namespace Baithak.Practice.Tests.Rummy;

/// <summary>
/// The cut-socket tests of every table that deals 13-card rummy, each over a round of the given script. The seat reads the round as
/// <see cref="TableView"/> does, leaving out the hand's order that only a replay adds, and plays by the closed pile: it picks and
/// throws the card that it picked.
/// </summary>
public abstract class RummyCutSocketTest(GameType game, RoundScript script) : ReplayedCutSocketTest(game)
{
    /// <summary>The seat plays first, a bot passes its turn and the next declares on its first, so that the round has a showdown.</summary>
    public static readonly RoundScript Declared = new() { Bots = [new(Play: BotPlay.Passive), new(Play: BotPlay.Declares)] };

    /// <summary>Every bot passes its turns until the closed pile has run out.</summary>
    public static readonly RoundScript PileRunsOut = new() { OtherBots = BotPlay.Passive, PileSize = 8 };

    private static readonly HashSet<eMsgId> HandOrder = [eMsgId.CMD_S2C_GAME_FORCE_UPDATE_CARD];

    protected override IReadOnlySet<eMsgId> Additions => HandOrder;

    protected override void Arrange(int people) => Server.Invoke(realm =>
    {
        var rummy = realm.Feature<RummyFeature>();
        rummy.TableSize = people + Math.Max(1, script.Bots.Count);
        rummy.Scripts.Enqueue(script);
    });

    /// <summary>Past the deal and a turn or two, whoever is playing them.</summary>
    protected override bool IsUnderWay(IReadOnlyList<Frame> seen) => seen.Count(frame => frame.Command == eMsgId.CMD_S2C_GAME_TURN) >= 3;

    protected override bool IsEnd(Frame frame) => frame.Command == eMsgId.CMD_S2C_GAME_OVER;

    protected override string Read(string roleId, IReadOnlyList<Frame> frames)
    {
        var view = View(roleId, frames);
        return Describe(view.Hand, view.IsTurnOpen ? view.Turn?.id : null, view.PileCount);
    }

    protected override string? Hold(Realm realm, Seat seat) =>
        seat.Table is RummyTable table && table.Snapshot(seat) is { } round ? Describe(round.Hand, round.OnTurn, round.ClosedCount) : null;

    protected override (eMsgId Id, object Body)? Move(string roleId, IReadOnlyList<Frame> frames)
    {
        var view = View(roleId, frames);
        return !view.IsTurnOpen || view.Turn?.id != roleId ? null
            : view.Hand.Count == 13 ? (eMsgId.CMD_C2S_GAME_PICK, new PickCard { pickType = 0 })
            : (eMsgId.CMD_C2S_GAME_DISCARD, new DiscardCard { discard = view.Hand[^1].Code });
    }

    /// <summary>
    /// A rummy deal has no pot that moves, so the closed pile stands for the middle of the table; a client learns its size with each
    /// turn.
    /// </summary>
    private static string Describe(IEnumerable<Card> hand, string? onTurn, int closedCount) =>
        $"hand {string.Join(' ', hand.OrderBy(card => card.Code))}; turn {onTurn}; closed pile {(onTurn is null ? "" : closedCount)}";

    private TableView View(string roleId, IEnumerable<Frame> frames) => new(roleId, frames.Select(WithoutAdditions));

    private Frame WithoutAdditions(Frame frame)
    {
        if (frame.Command != eMsgId.CMD_S2C_GAME_PLAY)
        {
            return frame;
        }

        var replay = WireCodec.Decode<GamePlay>(frame.Body);
        replay.list.RemoveAll(item => Additions.Contains((eMsgId)item.pack.cmd));
        return frame with { Body = WireCodec.Encode(replay) };
    }
}

public sealed class RummyCutSocketTests() : RummyCutSocketTest(GameType.Rummy, Declared);

public sealed class PoolCutSocketTests() : RummyCutSocketTest(GameType.Pool, PileRunsOut);

public sealed class DuelCutSocketTests() : RummyCutSocketTest(GameType.Duel, Declared with { Bots = [new(Play: BotPlay.Declares)] });
