/*
 * Makes up matches from fixed tables and a random source, and later supplies their scores. The
 * book calls Next for a new fixture, Stir while it is open, and Score once when it settles; Gap
 * spaces the kick-offs. Bots exist only as counts in a match's totals and never as bets to be
 * paid. All draws come from one source, so with a seeded one the order of calls and of draws
 * decides what is invented.
 */
using System.Globalization;
using gin.game;

namespace Baithak.Practice.Sports;

/// <summary>
/// Invents the book's fixtures: made-up clubs in made-up leagues, on a short clock, so that matches open, kick off and are settled
/// while someone plays.
/// </summary>
internal sealed class SportsFixtures(Random luck, string emblemAddress)
{
    /// <summary>
    /// Score writes this state into the item, and SportsMatch.IsSettled tests for it.
    /// </summary>
    public const int ResultPublished = 3;

    public const string Esports = "E-SPORTS";
    public const string Soccer = "SOCCER";
    public const string More = "MORE";

    /// <summary>How long a fixture is open for bets at least, and at most.</summary>
    public static readonly TimeSpan SoonestKickOff = TimeSpan.FromMinutes(2);
    public static readonly TimeSpan LatestKickOff = TimeSpan.FromMinutes(12);

    /// <summary>How long after kick-off the result comes in.</summary>
    public static readonly TimeSpan MatchLength = TimeSpan.FromMinutes(3);

    private static readonly (string Label, string[] Leagues, string[] Clubs)[] Sports =
    [
        (Soccer, ["Deccan Premier League", "Coastal Cup", "Himalayan Shield"],
            ["Konkan Rovers", "Malabar United", "Nilgiri Eagles", "Doaba Lions", "Thar Falcons", "Kaveri Athletic",
                "Vindhya Rangers", "Sundarban Tigers"]),
        (Esports, ["Neon Arena Series", "Monsoon Masters"],
            ["Pixel Mahouts", "Circuit Cobras", "Quantum Yaks", "Byte Peacocks", "Turbo Langurs", "Laser Gharials"]),
        (More, ["Basketball: Metro Hoops", "Kabaddi: Raid Masters", "Hockey: Turf Classic"],
            ["Ganga Giants", "Aravalli Arrows", "Chambal Chargers", "Sahyadri Storm", "Narmada Knights", "Brahmaputra Blaze"]),
    ];

    /// <summary>
    /// In tenths of a goal, added to side B's score; half of the entries are 0. Scores are whole
    /// goals, so 5 and 15 rule out a draw, while 10 turns a 2-1 for side A into one.
    /// </summary>
    private static readonly int[] Handicaps = [0, 0, 0, 5, 10, 15];
    private static readonly int[] ChipStakes = [500, 1000, 5000];
    private static readonly int[] GemStakes = [10 * Balances.Gem, 50 * Balances.Gem];

    private const int FeaturedEvery = 4;

    /// <summary>
    /// Counts up for as long as this object lives, so no two of its fixtures share an id.
    /// </summary>
    private long _nextId = 1000;

    public SportsMatch Next(DateTimeOffset now, DateTimeOffset kickOff)
    {
        var (label, leagues, clubs) = Sports[luck.Next(Sports.Length)];
        var a = luck.Next(clubs.Length);
        // Steps on from the first club by at least one and at most all but one, so a club never
        // meets itself. With eight clubs, a = 6 and a draw of 3, it is (6 + 1 + 3) % 8 = 2.
        var b = (a + 1 + luck.Next(clubs.Length - 1)) % clubs.Length;
        // Two fixtures in three are played for chips. The choice sets the currency and which of
        // the two stake fields is filled; the other stays 0.
        var chips = luck.Next(3) != 0;
        var id = _nextId++;
        var item = new WinningGoalsItem
        {
            raceId = id,
            label = label,
            matchSystemDate = kickOff.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
            matchLocalDate = kickOff.ToOffset(TimeSpan.FromHours(5.5)).ToString("dd MMM HH:mm", CultureInfo.InvariantCulture),
            raceCategory = leagues[luck.Next(leagues.Length)],
            teamA = clubs[a],
            aTeamEmblemUrl = Emblem(label, a),
            teamB = clubs[b],
            bTeamEmblemUrl = Emblem(label, b),
            aToConcede = Handicaps[luck.Next(Handicaps.Length)],
            currencyCategory = chips ? 0 : 1,
            singleBetGold = chips ? ChipStakes[luck.Next(ChipStakes.Length)] : 0,
            singleBetGem = chips ? 0 : GemStakes[luck.Next(GemStakes.Length)],
            // Every fourth fixture at least, so that the first page is never empty while matches are open.
            isFeature = luck.Next(4) == 0 || id % FeaturedEvery == 0 ? 1 : 0,
            aForbidBet = luck.Next(12) == 0 ? 1 : 0,
            created = now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
        };
        var match = new SportsMatch(item, kickOff, kickOff + MatchLength);
        // Two to eleven opening bets, as the upper bound is exclusive. Each adds one stake to a
        // side chosen by a coin toss, so all may land on one side.
        for (var bots = luck.Next(2, 12); bots > 0; bots--)
        {
            match.Count(luck.Next(2) == 0 ? SportsMatch.SideA : SportsMatch.SideB, now);
        }

        return match;
    }

    /// <summary>Scores in tenths of a goal, as the wire counts them.</summary>
    public void Score(SportsMatch match, DateTimeOffset now)
    {
        // Whole goals from 0 to 4, written as 0 to 40.
        match.Item.aScore = luck.Next(5) * 10;
        match.Item.bScore = luck.Next(5) * 10;
        match.Item.dataState = ResultPublished;
        match.Touch(now);
    }

    /// <summary>Bots keep betting until kick-off.</summary>
    public void Stir(SportsMatch match, DateTimeOffset now)
    {
        // One chance in six per call, not per second, so the pools grow faster the more often the
        // book is advanced.
        if (luck.Next(6) == 0)
        {
            match.Count(luck.Next(2) == 0 ? SportsMatch.SideA : SportsMatch.SideB, now);
        }
    }

    public TimeSpan Gap() => TimeSpan.FromSeconds(luck.Next(40, 120));

    /// <summary>
    /// Gives each sport a block of 16 numbers, so clubs at the same place in different sports get
    /// different crests: the sixth club of "MORE" is 2 * 16 + 5 = 37. A sport with more than 16
    /// clubs would run into the next block, and the emblem page accepts numbers only up to 255.
    /// </summary>
    private string Emblem(string label, int club) =>
        $"{emblemAddress}?club={Array.FindIndex(Sports, sport => sport.Label == label) * 16 + club}";
}
