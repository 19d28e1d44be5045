namespace Baithak.Practice.Events;

/// <summary>
/// What a round played earns at any table: the round in the player's record and its experience, the season score, a game towards the
/// day's milestones and the task wheel's progress. A pool deal is a round, and so is a tournament game.
/// </summary>
public sealed class RoundsFeature(Realm realm) : Feature(realm)
{
    public override void Register(Routes routes)
    {
    }

    /// <summary>
    /// Counts a finished round. Call it before the round's settlement, which saves the record and sends it; a round that has none
    /// leaves that to <see cref="Keep"/>.
    /// </summary>
    /// <param name="winnings">
    /// What the round has brought the player, net of the stake, in the stake's currency: gems count towards the highest win, chips
    /// towards the task wheel. Nothing for a round lost or played for a tournament's chips.
    /// </param>
    /// <param name="seat">Where to tell the player how the season standing has moved; nowhere for one who has gone.</param>
    /// <returns>Whether the player has reached another season level, which the client shows in a pop-up.</returns>
    public bool Count(Player player, bool won, Currency currency, long winnings, Seat? seat)
    {
        Realm.Feature<LevelFeature>().Count(player, () => player.CountRound(won, currency == Currency.Gems ? winnings : 0));
        Realm.Feature<OnlineRewardFeature>().CountRound(player);
        Realm.Feature<TaskWheelFeature>().CountRound(player, won, currency == Currency.Chips ? winnings : 0);
        return Realm.Feature<SeasonFeature>().AddScore(player, won ? SeasonFeature.WinScore : SeasonFeature.LossScore, seat);
    }

    /// <summary>Saves and sends what has been counted for players whose round moves no money, as a settlement would.</summary>
    public void Keep(IEnumerable<Player> players)
    {
        foreach (var player in players)
        {
            Realm.Accounts.Save(player);
            player.PushRecord();
        }
    }
}
