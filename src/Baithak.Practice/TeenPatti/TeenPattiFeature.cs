namespace Baithak.Practice.TeenPatti;

/// <summary>Offers Teen Patti, for chips and for gems. Its settings let a test decide what is dealt.</summary>
public sealed class TeenPattiFeature(Realm realm) : Feature(realm)
{
    /// <summary>Each hand that starts takes the first of these: the cards of each player in chair order, as "AS KS QS".</summary>
    public Queue<string[]> Deals { get; } = [];

    /// <summary>The moves that the bots make at their next turns, whichever bot it is; once they run out, the bots decide.</summary>
    public Queue<PattiMove> BotMoves { get; } = [];

    /// <summary>The bots' next answers to side shows; once they run out, the bots decide.</summary>
    public Queue<bool> BotAnswers { get; } = [];

    /// <summary>Bots join a public table until it has so many players: by default, until every chair is taken.</summary>
    public int TableSize { get; set; } = TeenPattiTable.MaxPlayers;

    /// <summary>How long a turn lasts.</summary>
    public TimeSpan Turn { get; set; } = TimeSpan.FromSeconds(15);

    public override void Register(Routes routes)
    {
        routes.Table(GameType.TeenPatti, setup => new TeenPattiTable(setup));
        routes.Table(GameType.TeenPattiGems, setup => new TeenPattiTable(setup));
    }

    internal PattiLimits Limits(int boot) => new(
        boot,
        Realm.Config.SingleValue("MAX_CHAAL"),
        Realm.Config.SingleValue("MAX_POT"),
        Realm.Config.SingleValue("BLINDS"));
}
