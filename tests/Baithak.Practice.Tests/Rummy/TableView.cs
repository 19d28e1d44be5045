/*
 * Rebuilds one player's picture of the round by applying the frames in order, so the properties
 * show the state after the last frame given. Frames with an error code are skipped, and frames of
 * other kinds leave the state alone. A replay is unpacked and its items go through the same switch
 * as live frames.
 */
using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Practice.Tests.Rummy;

/// <summary>What a client knows of the round from the frames it has had, read as the real client reads them.</summary>
public sealed class TableView
{
    public TableView(string roleId, IEnumerable<Frame> frames)
    {
        foreach (var frame in frames.Where(frame => frame.ErrorCode == 0))
        {
            Read(roleId, frame.Command, frame.Body);
        }
    }

    public List<Card> Hand { get; private set; } = [];

    public int WildRank { get; private set; }

    public Turn? Turn { get; private set; }

    public int PileCount { get; private set; }

    /// <summary>The top of the open pile; null while the player on turn holds it.</summary>
    public Card? OpenCard { get; private set; }

    /// <summary>Whether the turn is still waiting for its discard.</summary>
    public bool IsTurnOpen { get; private set; }

    /// <summary>
    /// The hand is sorted by code, so two views that differ only in the order of the cards give the
    /// same text.
    /// </summary>
    public string Summary => $"{string.Join(' ', Hand.OrderBy(card => card.Code))}; turn {Turn?.turn} {Turn?.id}; {PileCount}; {OpenCard}";

    private void Read(string roleId, eMsgId id, ReadOnlyMemory<byte> body)
    {
        switch (id)
        {
            case eMsgId.CMD_S2C_GAME_PLAY:
                // Rival picks inside a replay are passed over, so the pile count and open card
                // stay as the replay's other items set them; a live rival pick does change them.
                foreach (var item in Body<GamePlay>().list.Where(item => item.pack.cmd != (int)eMsgId.CMD_S2C_GAME_RIVAL_PICK))
                {
                    Read(roleId, (eMsgId)item.pack.cmd, item.pack.msg ?? []);
                }

                break;
            case eMsgId.CMD_S2C_GAME_BEGIN:
                (Hand, WildRank, Turn) = (Body<Begin>().cards.ConvertAll(code => new Card(code)), Body<Begin>().joker, null);
                break;
            case eMsgId.CMD_S2C_GAME_TURN:
                Turn = Body<Turn>();
                (PileCount, OpenCard, IsTurnOpen) = (Turn.pileNum, new Card(Turn.upCard), true);
                break;
            case eMsgId.CMD_S2C_GAME_PICK:
                Hand.Add(new Card(Body<PickCardRsp>().card));
                // An own pick changes the piles just as a rival's does, besides adding the card to
                // the hand.
                NotePick(Body<PickCardRsp>().card, Body<PickCardRsp>().oddCard);
                break;
            case eMsgId.CMD_S2C_GAME_RIVAL_PICK:
                NotePick(Body<RivalPick>().card, Body<RivalPick>().oddCard);
                break;
            case eMsgId.CMD_S2C_GAME_DISCARD or eMsgId.CMD_S2C_GAME_FORCE_DISCARD:
                (OpenCard, IsTurnOpen) = (new Card(Body<DiscardCardRsp>().card), false);
                // Fails the test if the player discards a card that this view doesn't hold; of two
                // equal cards only one goes.
                Assert.True(Hand.Remove(OpenCard.Value));
                break;
            case eMsgId.CMD_S2C_GAME_RIVAL_DISCARD:
                (OpenCard, IsTurnOpen) = (new Card(Body<RivalDiscard>().card), false);
                break;
            // A drop by someone who isn't on turn leaves the turn open.
            case eMsgId.CMD_S2C_GAME_RIVAL_DROPED when Body<RivalDroped>().id == Turn?.id:
                IsTurnOpen = false;
                break;
            case eMsgId.CMD_S2C_GAME_RIVAL_SHOWTIME:
                IsTurnOpen = false;
                Hand.RemoveAll(card => card.Code == Body<RivalDeclareShowTime>().declareCard);
                break;
            case eMsgId.CMD_S2C_GAME_FORCE_UPDATE_CARD:
                // Replaces the hand with the groups laid end to end, so the order of the cards may
                // change too.
                Hand = [.. Body<ForceUpdateCard>().groups.SelectMany(group => group.cards).Select(code => new Card(code))];
                break;
        }

        T Body<T>()
            where T : class => WireCodec.Decode<T>(body);
    }

    /// <summary>
    /// A picked card with the open card's code counts as taken from the open pile. With 2H open,
    /// picking 2H leaves no open card, while picking 4D leaves 2H in place.
    /// </summary>
    private void NotePick(int card, int pileCount) => (PileCount, OpenCard) = (pileCount, card == OpenCard?.Code ? null : OpenCard);
}
