using System.Globalization;

namespace Baithak.Practice.Tables;

/// <summary>The computer players. Each has a lasting account, so that it can be looked up, ranked and befriended.</summary>
public sealed class Bots(Realm realm)
{
    private const int FemaleBit = 1 << 6;

    /// <summary>Men and women by turns, each named to suit the face that <see cref="Accounts.Face"/> gives the same number.</summary>
    private static readonly string[] Names =
    [
        "Arjun", "Meera", "Harpreet", "Kamla", "Bhanwar", "Ananya", "Kabir", "Zoya", "Baldev", "Lakshmi", "Imran", "Simran",
        "Suresh", "Priya", "Jaspal", "Savitri", "Vikram", "Divya", "Rohan", "Farah", "Gurdeep", "Kavita", "Joseph", "Tara",
    ];

    /// <summary>Family initials that tell apart bots of one name once every name is in use: "Arjun K.", "Arjun S." and so on.</summary>
    private static readonly string[] Initials =
        ["K.", "S.", "M.", "R.", "P.", "D.", "G.", "B.", "J.", "N.", "T.", "V.", "A.", "L.", "C.", "H.", "Y.", "I.", "O.", "U."];

    /// <summary>How many bots make up the regular crowd.</summary>
    public static int CrowdSize => Names.Length;

    /// <summary>The bots that make up the regular crowd.</summary>
    public IReadOnlyList<Player> Regulars => [.. Enumerable.Range(0, Names.Length).Select(Get)];

    /// <summary>A bot that has no seat, with a balance that suits the stake and, if possible, a face unlike those of its company.</summary>
    public Player Hire(Stake stake, IEnumerable<Player> company)
    {
        var faces = company.Select(player => player.Head.icon).ToHashSet();

        // Who sits down must not disturb the shuffle's sequence, so bots draw from a source of their own.
        var first = realm.Chance.Next(Names.Length);
        var bot = Enumerable.Range(0, int.MaxValue)
            .Select(tried => Get(tried < Names.Length ? (first + tried) % Names.Length : tried))
            .Where((candidate, tried) => tried >= Names.Length || !faces.Contains(candidate.Head.icon))
            .First(candidate => candidate.Seat is null);
        return Bankroll(bot, stake);
    }

    /// <summary>Gives the bot a balance that suits the stake, unless it has one.</summary>
    public Player Bankroll(Player bot, Stake stake)
    {
        var floor = Math.Max(stake.Floor, stake.Ante * 10L);
        var balance = bot.Balance(stake.Currency);

        // Untouched money would show the same figure at every table.
        var isUntouched = balance is Accounts.StartingChips or Accounts.StartingGems || balance == PurseOf(bot);
        if (isUntouched || balance < floor * 2 || balance > stake.Ceiling)
        {
            var wanted = Math.Min(realm.Chance.NextInt64(floor * 4, floor * 40), stake.Ceiling);
            realm.Ledger.Settle("bot bankroll", new Posting(bot, stake.Currency, wanted - balance));
        }

        return bot;
    }

    /// <summary>The chips that a bot has before any table has given it a bankroll: a sum of its own, from its role id.</summary>
    private static int PurseOf(Player bot)
    {
        var id = long.Parse(bot.RoleId, CultureInfo.InvariantCulture);
        return (int)(6_000 + (id * 6_113 % 89 * ((id % 5) + 2) * 260));
    }

    /// <summary>The name of the bot with this number: a given name, and past the first round of them a family initial too.</summary>
    public static string NameOf(int number)
    {
        var name = Names[number % Names.Length];
        return number < Names.Length ? name : $"{name} {Initials[((number / Names.Length) - 1) % Initials.Length]}";
    }

    private Player Get(int number)
    {
        var isNew = false;
        var bot = Create(number, () => isNew = true);
        if (isNew)
        {
            // Each bot has saved a different sum of gems, so that the top list does not show one figure on every row.
            realm.Ledger.Settle("bot savings", new Posting(bot, Currency.Gems, number * 7_919 % 97 * ((number % 7) + 3) * 1_130));
        }

        // Chips too, or every friend would show the starting sum until a table gave them a bankroll. A bot made by an older server
        // still has that sum, and gets its own now.
        if (bot.Balances.Chips == Accounts.StartingChips)
        {
            realm.Ledger.Settle("bot purse", new Posting(bot, Currency.Chips, PurseOf(bot) - Accounts.StartingChips));
        }

        return bot;
    }

    private Player Create(int number, Action created)
    {
        var account = number.ToString(CultureInfo.InvariantCulture);
        return realm.Accounts.FindOrCreate(LoginType.Bot, account, bot =>
        {
            created();
            bot.Name = NameOf(number);
            bot.Head.icon = realm.Accounts.Face(number);
            bot.Record.area = (number % realm.Config["area"].Keys.Count) | (number % 2 == 1 ? FemaleBit : 0);
            bot.Record.exp = realm.Chance.Next(40, 2500);

            // A past of their own, so that the rankings are not empty on the first day.
            bot.Record.win = 40 + (number * 41 % 110);
            bot.Record.lost = 35 + (number * 59 % 70);
            bot.Record.winMax = 5_000 + (number * 7_919 % 240_000);
        });
    }
}
