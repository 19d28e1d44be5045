using Baithak.Practice.Events;
using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>
/// Points rummy: after every round each loser pays the winner the stake for each point, less the house's commission. One against
/// one is the same game at a table for two.
/// </summary>
public sealed class PointsTable(TableSetup setup, int capacity = RummyTable.MaxPlayers) : RummyTable(setup)
{
    public const int CommissionPercent = 10;

    /// <summary>The ledger's name for a round at a table for two; the history lists it apart from the points tables'.</summary>
    public const string DuelReason = "one-on-one round";

    private readonly List<Hold> _leaversDebts = [];

    public override int Capacity => capacity;

    protected override int WantedPlayers => Math.Min(base.WantedPlayers, capacity);

    // A leaver's loss is booked with the others', so that a round cut short by the server stopping costs nobody anything.
    private protected override void SecureLoss(RoundPlayer leaver) =>
        _leaversDebts.Add(Realm.Ledger.SetAside(leaver.Account, Stake.Currency, Loss(leaver)));

    private protected override Over Settle(RummyRound round, RoundPlayer winner)
    {
        _leaversDebts.ForEach(Realm.Ledger.Release);
        _leaversDebts.Clear();

        var amounts = round.Players.ToDictionary(player => player, player => -Loss(player));
        var pot = -amounts.Values.Sum();
        var commission = pot * CommissionPercent / 100;
        amounts[winner] = pot - commission;

        foreach (var player in round.Players)
        {
            Realm.Feature<RoundsFeature>().Count(player.Account, player == winner, Stake.Currency, amounts[player], player.Seat);
        }

        var reason = Stake.Game is GameType.Duel or GameType.DuelGems ? DuelReason : "rummy round";
        Realm.Ledger.Settle(reason, [.. amounts.Select(entry => new Posting(entry.Key.Account, Stake.Currency, entry.Value))]);

        var over = new Over
        {
            gameId = Id,
            winerId = winner.RoleId,
            wildJocker = round.WildRank,
            totalWin = (int)amounts[winner],
            commistion = (int)commission,
        };
        over.settles.AddRange(round.Players.Select(player => player.ToSettle(player == winner, (int)amounts[player], Stake.Currency)));
        return over;
    }

    private long Loss(RoundPlayer player) => Math.Min((long)player.Points * Stake.Ante, player.Account.Balance(Stake.Currency));
}
