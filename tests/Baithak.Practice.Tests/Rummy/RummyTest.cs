/*
 * Gives the rummy tests a player in a seat and the steps to drive a table. Arrange queues scripted
 * rounds and sets the table size, SitAsync logs an account in and takes a seat, and PlayAsync
 * joins both and runs on to the first turn. Time moves when StepAsync advances the test clock, and
 * RunUntilAsync repeats that until a condition on the received frames holds. Sitter reads its
 * answers from the frames its socket has seen, so draining the socket comes before looking.
 */
using Baithak.Practice.Rummy;
using gin.game;
using gin.role;

namespace Baithak.Practice.Tests.Rummy;

/// <summary>A raw player in a seat.</summary>
public sealed record Sitter(RawPlayer Player, MatchRsp Match, RawSocket Socket)
{
    public string RoleId => Player.RoleId;

    /// <summary>
    /// Built anew from the whole frame history at each access, so keep it in a local when several
    /// values must belong to one moment.
    /// </summary>
    public TableView View => new(RoleId, Socket.Seen);

    public IEnumerable<T> Seen<T>(eMsgId id)
        where T : class => Socket.Seen
        .Where(frame => frame.Command == id && frame.ErrorCode == 0)
        .Select(frame => WireCodec.Decode<T>(frame.Body));

    public bool Has(eMsgId id) => Socket.Seen.Any(frame => frame.Command == id && frame.ErrorCode == 0);

    /// <summary>
    /// Throws when the hand has no card of that name.
    /// </summary>
    public Card Held(string name) => View.Hand.First(card => card.ToString() == name);

    public Task<ServerError> PickAsync(int pile = 0) => Socket.ErrorOfAsync(eMsgId.CMD_C2S_GAME_PICK, new PickCard { pickType = pile });

    public Task<ServerError> DiscardAsync(Card card) =>
        Socket.ErrorOfAsync(eMsgId.CMD_C2S_GAME_DISCARD, new DiscardCard { discard = card.Code });

    /// <summary>
    /// Without a card the request carries -1.
    /// </summary>
    public Task<ServerError> DeclareAsync(Card? card = null) =>
        Socket.ErrorOfAsync(eMsgId.CMD_C2S_GAME_DECLARE, new Declare { declare = card?.Code ?? -1 });

    /// <summary>
    /// The id names another player on purpose: a test that then sees its own seat pay shows that
    /// the socket, not the id, decides who drops.
    /// </summary>
    public Task<DropCurRoundRsp> DropAsync() =>
        Socket.AskAsync<DropCurRoundRsp>(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND, new DropCurRound { id = "someone else" });

    /// <summary>Sends a request that has no reply, and waits until the server has dealt with it.</summary>
    public async Task TellAsync(eMsgId id, object? message = null)
    {
        await Socket.SendAsync(id, message);
        await Socket.DrainAsync();
    }
}

public abstract class RummyTest : ServerTest
{
    protected const int Ante = 10;
    protected const int StartingChips = 20_000;

    /// <summary>Worth 80 points while nines are wild, and not helped by any single card.</summary>
    protected const string BadHand = "2C 5C 8C QC 3D 7D JD AS 4S 10S 6H KH KS";

    protected static readonly RoundScript Quiet = new() { WildRank = 9, Hands = [BadHand], OpenCard = "2H", Pile = "4D" };

    protected void Arrange(int players, params RoundScript[] scripts) => Server.Invoke(realm =>
    {
        var rummy = realm.Feature<RummyFeature>();
        rummy.TableSize = players;
        Array.ForEach(scripts, rummy.Scripts.Enqueue);
    });

    protected async Task<Sitter> SitAsync(string account = "asha", GameType game = GameType.Rummy, long privateTable = 0)
    {
        var player = await LogInAsync(account);
        return await EnterAsync(player, await player.MatchAsync(game, level: 0, privateTable));
    }

    protected static async Task<Sitter> EnterAsync(RawPlayer player, MatchRsp match)
    {
        var sitter = new Sitter(player, match, await player.EnterAsync(match));
        await sitter.Socket.DrainAsync();
        return sitter;
    }

    /// <summary>Sits down with bots, and waits for the first turn.</summary>
    protected async Task<Sitter> PlayAsync(RoundScript script, int players = 2, GameType game = GameType.Rummy)
    {
        Arrange(players, script);
        var me = await SitAsync(game: game);
        await RunUntilAsync(me, eMsgId.CMD_S2C_GAME_TURN);
        return me;
    }

    protected async Task StepAsync(Sitter sitter, double seconds = 0.2)
    {
        // Longer waits are cut into 0.2 second steps, so 5 seconds pass as 25 small advances
        // instead of one jump.
        Advance(TimeSpan.FromSeconds(seconds), step: TimeSpan.FromSeconds(0.2));
        await sitter.Socket.DrainAsync();
    }

    protected async Task RunUntilAsync(Sitter sitter, Func<bool> condition)
    {
        // The limit is on the test clock: 20 minutes at 0.2 seconds a step is about 6000 steps
        // before the table counts as stuck.
        var end = Clock.GetUtcNow().AddMinutes(20);
        await sitter.Socket.DrainAsync();
        while (!condition())
        {
            Assert.True(Clock.GetUtcNow() < end, "The table is stuck.");
            await StepAsync(sitter);
        }
    }

    protected Task RunUntilAsync(Sitter sitter, eMsgId id) => RunUntilAsync(sitter, () => sitter.Has(id));

    protected async Task<Over> ResultAsync(Sitter sitter)
    {
        await RunUntilAsync(sitter, eMsgId.CMD_S2C_GAME_OVER);
        // Takes the latest result, but the wait above ends at once if an earlier round has already
        // left one.
        return sitter.Seen<Over>(eMsgId.CMD_S2C_GAME_OVER).Last();
    }

    protected int Balance(string roleId, Currency currency = Currency.Chips) =>
        Server.Invoke(realm => realm.Accounts.Find(roleId)!.Balance(currency));

    /// <summary>Makes the one move that is due, if any, as a bot would.</summary>
    protected static async Task MoveAsync(Sitter me)
    {
        var view = me.View;
        if (!view.IsTurnOpen || view.Turn?.id != me.RoleId)
        {
            return;
        }

        // Thirteen cards mean that the seat has yet to pick; with fourteen it must discard or
        // declare.
        if (view.Hand.Count == 13)
        {
            var open = view.OpenCard!.Value;
            // An open joker is left alone, and any other open card is taken if the bot's own
            // judgement wants it; 1 names the open pile and 0 the closed one.
            var takesOpen = !open.IsJoker(view.WildRank) && BotBrain.WantsOpenCard(view.Hand, open, view.WildRank);
            Assert.Equal(ServerError.None, await me.PickAsync(takesOpen ? 1 : 0));
            return;
        }

        var (card, declares) = BotBrain.ChooseDiscard(view.Hand, view.WildRank);
        Assert.Equal(ServerError.None, await (declares ? me.DeclareAsync(card) : me.DiscardAsync(card)));
    }
}
