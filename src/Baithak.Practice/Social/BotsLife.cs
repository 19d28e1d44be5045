namespace Baithak.Practice.Social;

/// <summary>
/// What the regular bots do of their own accord, on a server started with <see cref="PracticeOptions.BotsMingle"/>: they chat, come
/// and go, write, give their friends chips and ask strangers for friendship.
/// </summary>
public sealed class BotsLife(Realm realm) : Feature(realm)
{
    private static readonly string[] Lines =
    [
        "Good evening, everyone!", "Anyone for a private table?", "Who else got a pure sequence on the first deal?",
        "That joker came just in time.", "Drop early when the hand is bad, my uncle says.", "Namaste from Pune!",
        "Three tables and not one declare today.", "Well played at the last table.", "Chai break, back soon.",
        "Is the 13-card table busy tonight?", "Sorting by suit helps me a lot.", "Finally reached level ten!",
    ];

    private static readonly string[] Letters =
    [
        "Thanks for the game yesterday. Same time tonight?", "You play a fine hand. Let us sit together again.",
        "Happy Diwali! May your sequences always be pure.",
    ];

    private const int EarlyLines = 4;

    private bool _hasReminisced;

    private FriendsFeature Friends => Realm.Feature<FriendsFeature>();

    public override void Register(Routes routes)
    {
        if (Realm.Options.BotsMingle)
        {
            Realm.LoggingIn += _ => Reminisce();
            Next();
        }
    }

    /// <summary>Before the first person comes in, the lobby chat has already heard a few lines, so that it does not open empty.</summary>
    private void Reminisce()
    {
        if (_hasReminisced)
        {
            return;
        }

        _hasReminisced = true;
        var talkers = Realm.Bots.Regulars.Where(Friends.IsOnline).ToList();
        for (var i = 0; i < EarlyLines && talkers.Count > 0; i++)
        {
            Realm.Feature<ChatFeature>().Post(Pick(talkers, Realm.Chance), Lines[i]);
        }
    }

    private static T Pick<T>(IReadOnlyList<T> items, Random luck) => items[luck.Next(items.Count)];

    private void Next() => Realm.Queue.After(TimeSpan.FromSeconds(Realm.Chance.Next(20, 50)), () =>
    {
        Live();
        Next();
    });

    private void Live()
    {
        var luck = Realm.Chance;
        var bot = Pick(Realm.Bots.Regulars, luck);
        var people = Realm.Accounts.Online;
        switch (luck.Next(20))
        {
            case < 12 when Friends.IsOnline(bot):
                Realm.Feature<ChatFeature>().Post(bot, Pick(Lines, luck));
                break;
            case < 15:
                Friends.SetOnline(bot, !Friends.IsOnline(bot));
                break;
            case < 17 when people.Count > 0 && Pick(people, luck) is var player && Friends.AreFriends(bot, player):
                Friends.TryGive(bot, player);
                break;
            case 17 when people.Count > 0:
                Realm.Feature<MailFeature>().Deliver(Pick(people, luck), MailFormat.FromPlayer(bot, Pick(Letters, luck)));
                break;
            // A request waits on a banner over the whole window until it is answered, so nobody is asked in the middle of a hand.
            case 18 when people.Where(person => person.Seat is null).ToList() is { Count: > 0 } idle
                && Pick(idle, luck) is var player && !Friends.AreFriends(bot, player):
                Friends.Ask(bot, player);
                break;
        }
    }
}
