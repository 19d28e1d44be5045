using System.Globalization;

namespace Baithak.Practice.Tables;

/// <summary>The computer players. Each has a lasting account, so that it can be looked up, ranked and befriended.</summary>
public sealed class Bots(Realm realm)
{
    private const int FemaleBit = 1 << 6;

    /// <summary>Men and women by turns.</summary>
    private static readonly string[] Names =
    [
        "Arjun", "Meera", "Kabir", "Priya", "Rohan", "Ananya", "Vikram", "Kavita", "Imran", "Zoya", "Harpreet", "Simran",
        "Suresh", "Lakshmi", "Joseph", "Tara", "Nikhil", "Divya", "Farhan", "Pooja", "Manoj", "Ishita", "Dev", "Nandini",
    ];

    /// <summary>The bots that make up the regular crowd.</summary>
    public IReadOnlyList<Player> Regulars => [.. Enumerable.Range(0, Names.Length).Select(Get)];

    /// <summary>A bot that has no seat, with a balance that suits the stake.</summary>
    public Player Hire(Stake stake)
    {
        // Who sits down must not disturb the shuffle's sequence, so bots draw from a source of their own.
        var first = realm.Chance.Next(Names.Length);
        var bot = Enumerable.Range(0, int.MaxValue)
            .Select(tried => Get(tried < Names.Length ? (first + tried) % Names.Length : tried))
            .First(candidate => candidate.Seat is null);

        var floor = Math.Max(stake.Floor, stake.Ante * 10L);
        var balance = bot.Balance(stake.Currency);
        if (balance < floor * 2 || balance > stake.Ceiling)
        {
            var wanted = Math.Min(realm.Chance.NextInt64(floor * 3, floor * 12), stake.Ceiling);
            realm.Ledger.Settle("bot bankroll", new Posting(bot, stake.Currency, wanted - balance));
        }

        return bot;
    }

    private Player Get(int number) => realm.Accounts.FindOrCreate(LoginType.Bot, number.ToString(CultureInfo.InvariantCulture), bot =>
    {
        var name = Names[number % Names.Length];
        bot.Name = number < Names.Length ? name : $"{name} {(number / Names.Length) + 1}";
        bot.Head.icon = realm.Accounts.Face(number);
        bot.Record.area = (number % realm.Config["area"].Keys.Count) | (number % 2 == 1 ? FemaleBit : 0);
        bot.Record.exp = realm.Chance.Next(40, 2500);

        // A past of their own, so that the rankings are not empty on the first day.
        bot.Record.win = 40 + (number * 41 % 110);
        bot.Record.lost = 35 + (number * 59 % 70);
    });
}
