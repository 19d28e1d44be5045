/*
 * Turns Teen Patti traffic into one line of text for a replayed socket test. Read folds the frames
 * that a client received into hand, turn, pot and number packed, while Hold takes the same facts
 * from the server's table. Both finish in Describe, so the two views match exactly when they
 * agree. Move plays the seat by answering its own open turn with the smallest call, and Arrange
 * sets the table two seats larger than the number of people.
 */
using Baithak.Practice.TeenPatti;
using Baithak.Practice.Tests.Tables;
using gin.game;

namespace Baithak.Practice.Tests.TeenPatti;

/// <summary>A Teen Patti hand cut after each of its messages; the seat plays blind and calls whenever its turn comes.</summary>
public sealed class TeenPattiCutSocketTests() : ReplayedCutSocketTest(GameType.TeenPatti)
{
    protected override void Arrange(int people) => Server.Invoke(realm => realm.Feature<TeenPattiFeature>().TableSize = people + 2);

    protected override bool IsUnderWay(IReadOnlyList<Frame> seen) =>
        seen.Count(frame => frame.Command == eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI) >= 2;

    protected override bool IsEnd(Frame frame) => frame.Command == eMsgId.CMD_S2C_GAME_TEENPATTI_END;

    protected override string Read(string roleId, IReadOnlyList<Frame> frames)
    {
        var (hand, turn, pot, packed) = (new List<int>(), (RoundTeenPatti?)null, 0, 0);
        foreach (var frame in Unpacked(frames))
        {
            switch (frame.Command)
            {
                // A new deal wipes what the last hand left; the pot starts from the prize pool in
                // this message, and the turn stays unknown until a round message names it.
                case eMsgId.CMD_S2C_GAME_BEGIN_TEENPATTI:
                    (hand, turn, pot, packed) = ([], null, WireCodec.Decode<GemeBegin>(frame.Body).prizePool, 0);
                    break;
                case eMsgId.CMD_S2C_GAME_MING_CARD_POCKER:
                    hand = WireCodec.Decode<RetMingCard>(frame.Body).pocker;
                    break;
                case eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI:
                    turn = WireCodec.Decode<RoundTeenPatti>(frame.Body);
                    break;
                case eMsgId.CMD_S2C_GAME_RAISE:
                    pot = WireCodec.Decode<RetRaise>(frame.Body).prizePool;
                    break;
                case eMsgId.CMD_S2C_GAME_DROP_CARD_TEENPATTI:
                    packed++;
                    break;
                // A single message here both changes the pot and packs a player, so the count goes
                // up without a drop message.
                case eMsgId.CMD_S2C_GAME_RATIO_CARD:
                    (pot, packed) = (WireCodec.Decode<RetRatioCard>(frame.Body).prizePool, packed + 1);
                    break;
                case eMsgId.CMD_S2C_GAME_TEENPATTI_END:
                    // The end leaves nobody on turn but keeps the round number, which the
                    // description still prints.
                    turn = turn is null ? null : new RoundTeenPatti { round = turn.round };
                    break;
            }
        }

        return Describe(hand, turn?.role is "" ? null : turn?.role, turn?.round ?? 0, pot, packed);
    }

    protected override string? Hold(Realm realm, Seat seat)
    {
        if (seat.Table is not TeenPattiTable { Round: { } round })
        {
            return null;
        }

        // Cards are listed only once the player has looked, since Read too has an empty hand until
        // the cards are shown to the client.
        var mine = round.Find(seat.RoleId) is { Seen: true } player ? player.Hand.Cards : [];
        return Describe(mine, round.Turn?.RoleId, round.Round, round.Pot, round.Players.Count(player => player.Packed));
    }

    protected override (eMsgId Id, object Body)? Move(string roleId, IReadOnlyList<Frame> frames)
    {
        var seen = Unpacked(frames).ToList();
        var turn = seen.FindLastIndex(frame => frame.Command == eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI);
        var isMine = turn >= 0 && WireCodec.Decode<RoundTeenPatti>(seen[turn].Body).role == roleId;
        // With no round message yet, the index is -1 and Skip passes over nothing; isMine is then
        // already false, so no move is made.
        var isOver = seen.Skip(turn).Any(frame => frame.Command == eMsgId.CMD_S2C_GAME_TEENPATTI_END);
        return isMine && !isOver ? (eMsgId.CMD_C2S_GAME_RAISE, new Raise { multiple = 1 }) : null;
    }

    /// <summary>
    /// Sorting the cards keeps a mere difference in their order from counting as a difference in
    /// state.
    /// </summary>
    private static string Describe(IEnumerable<int> hand, string? onTurn, int turnRound, long pot, int packed) =>
        $"hand {string.Join(' ', hand.Order())}; turn {onTurn} in round {turnRound}; pot {pot}; {packed} packed";
}
