using Baithak.Practice.Events;
using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Practice.Tournament;

/// <summary>
/// A tournament game: one deal for two, facing each other across the table, played for tournament chips. The loser pays the winner
/// each point at the stake, as far as their chips go, and the table closes once the result is out.
/// </summary>
public sealed class PrixTable(TableSetup setup) : RummyTable(setup)
{
    public override int Capacity => 2;

    protected override IEnumerable<int> Chairs => [0, 3];

    protected override int WantedPlayers => Capacity;

    private protected override bool TellsBalances => false;

    private TournamentFeature Tournament => Realm.Feature<TournamentFeature>();

    protected override GamePlayer Introduce(Seat seat)
    {
        var player = base.Introduce(seat);
        player.info.gold = Tournament.EntrantOf(seat.Player)?.Chips ?? 0;
        return player;
    }

    // What a leaver loses is taken from their tournament chips at the settlement, which nothing can stop.
    private protected override void SecureLoss(RoundPlayer leaver)
    {
    }

    private protected override bool CanAfford(Seat seat) => true;

    /// <summary>A bot that has entered the day, as anyone who plays here has.</summary>
    protected override Player HireBot(IEnumerable<Player> company) => Tournament.Rival(company) ?? base.HireBot(company);

    private protected override Over Settle(RummyRound round, RoundPlayer winner)
    {
        var amounts = round.Players.ToDictionary(player => player, player => player == winner ? 0 : -Loss(player));
        amounts[winner] = -amounts.Values.Sum();
        var over = new Over { gameId = Id, winerId = winner.RoleId, wildJocker = round.WildRank, totalWin = amounts[winner] };
        foreach (var player in round.Players)
        {
            var entrant = Tournament.EntrantOf(player.Account);
            if (entrant is not null)
            {
                entrant.Chips += amounts[player];
                entrant.Games++;
                entrant.Wins += player == winner ? 1 : 0;
            }

            // A game counts as a round does at any table; tournament chips won are not chips.
            Realm.Feature<RoundsFeature>().Count(player.Account, player == winner, Currency.Chips, winnings: 0, player.Seat);
            var settle = player.ToSettle(player == winner, amounts[player], Currency.Chips);
            settle.totalMoney = entrant?.Chips ?? 0;
            over.settles.Add(settle);
        }

        Realm.Feature<RoundsFeature>().Keep(round.Players.Select(player => player.Account));
        return over;
    }

    /// <summary>One deal a game: nobody is seated for another.</summary>
    private protected override void OnCleared(RummyRound finished) => Close();

    private int Loss(RoundPlayer player) => Math.Min(player.Points * Stake.Ante, Tournament.EntrantOf(player.Account)?.Chips ?? 0);
}
