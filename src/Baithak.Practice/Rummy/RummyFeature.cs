namespace Baithak.Practice.Rummy;

/// <summary>
/// Offers 13-card points, one-against-one and pool rummy, for chips and for gems. Its settings let a test decide who plays and what
/// is dealt.
/// </summary>
public sealed class RummyFeature(Realm realm) : Feature(realm)
{
    /// <summary>Bots join a public table until it has so many players. The last chair is left for whoever comes next.</summary>
    public int TableSize { get; set; } = RummyTable.MaxPlayers - 1;

    /// <summary>How well and how quickly the bots play; at first as the server was started.</summary>
    public BotSettings Bots { get; set; } = realm.Options.Bots;

    /// <summary>Each round that starts takes the first of these.</summary>
    public Queue<RoundScript> Scripts { get; } = [];

    /// <summary>The script of a round for which none is queued.</summary>
    public RoundScript DefaultScript { get; set; } = RoundScript.None;

    public override void Register(Routes routes)
    {
        routes.Table(GameType.Rummy, setup => new PointsTable(setup));
        routes.Table(GameType.RummyGems, setup => new PointsTable(setup));
        routes.Table(GameType.Duel, setup => new PointsTable(setup, capacity: 2));
        routes.Table(GameType.DuelGems, setup => new PointsTable(setup, capacity: 2));
        routes.Table(GameType.Pool, setup => new PoolTable(setup));
        routes.Table(GameType.PoolGems, setup => new PoolTable(setup));
    }

    internal RoundScript NextScript() => Scripts.TryDequeue(out var script) ? script : DefaultScript;
}
