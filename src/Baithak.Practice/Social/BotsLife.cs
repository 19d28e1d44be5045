namespace Baithak.Practice.Social;

/// <summary>
/// What the regular bots do of their own accord, on a server started with <see cref="PracticeOptions.BotsMingle"/>: they chat, come
/// and go, write, give their friends chips and ask strangers for friendship.
/// </summary>
public sealed class BotsLife(Realm realm) : Feature(realm)
{
    // Each in the two languages of the game: a line to the lobby is in Hindi while someone who reads Hindi is there.
    // The first line they say is a greeting that suits the hour in India.
    private static readonly Written[] Lines =
    [
        new("Anyone for a private table?", "कोई प्राइवेट टेबल पर खेलेगा?"),
        new("Who else got a pure sequence on the first deal?", "पहली बाँट में ही प्योर सीक्वेंस और किसका बना?"),
        new("That joker came just in time.", "जोकर ठीक वक़्त पर आया।"),
        new("Drop early when the hand is bad, my uncle says.", "चाचा कहते हैं, पत्ते ख़राब हों तो जल्दी ड्रॉप करो।"),
        new("Namaste from Pune!", "पुणे से नमस्ते!"),
        new("Three tables and not one declare today.", "आज तीन टेबल खेलीं, एक भी डिक्लेयर नहीं हुआ।"),
        new("Well played at the last table.", "पिछली टेबल पर बढ़िया खेले।"),
        new("Chai break, back soon.", "चाय पीकर अभी आता हूँ।"),
        new("Is the 13-card table busy today?", "आज 13 पत्ते की टेबल पर भीड़ है क्या?"),
        new("Sorting by suit helps me a lot.", "रंग के हिसाब से सॉर्ट करने से मुझे बहुत मदद मिलती है।"),
        new("Finally reached level ten!", "आख़िरकार लेवल दस पर पहुँच गया!"),
    ];

    // Letters go to one player, in their language.
    private static readonly Written[] Letters =
    [
        new("Thanks for the game yesterday. Same time tonight?", "कल के खेल के लिए शुक्रिया। आज रात उसी वक़्त?"),
        new("You play a fine hand. Let us sit together again.", "आप बढ़िया खेलते हैं। फिर साथ बैठते हैं।"),
        new("Good luck at the tables! May your sequences always be pure.", "टेबल पर शुभकामनाएँ! आपके सीक्वेंस हमेशा प्योर बनें।"),
    ];

    private const int EarlyLines = 4;

    /// <summary>A request comes as a banner over whatever the person has open, so the bots ask each person seldom.</summary>
    private static readonly TimeSpan BetweenRequests = TimeSpan.FromHours(1);

    private readonly Dictionary<string, DateTimeOffset> _lastAsked = [];

    private bool _hasReminisced;

    private FriendsFeature Friends => Realm.Feature<FriendsFeature>();

    /// <summary>The first of the letters that the bots write, in the language of its addressee.</summary>
    public static string FirstLetter(Player addressee) => Letters[0].For(addressee);

    public override void Register(Routes routes)
    {
        if (Realm.Options.BotsMingle)
        {
            // A newcomer's language comes only after their login, and the chat waits for it.
            Realm.LoggingIn += player => Reminisce(player, known: true);
            Realm.LanguageReported += player => Reminisce(player, known: false);
            Next();
        }
    }

    /// <summary>
    /// Before the first person comes in, the lobby chat has already heard a few lines, in their language, so that it does not open
    /// empty.
    /// </summary>
    /// <param name="known">Only if the person's language is already known, as it is of someone who has played before.</param>
    private void Reminisce(Player listener, bool known)
    {
        if (_hasReminisced || listener.IsBot || (known && listener.State<Speech>().Language.Length == 0))
        {
            return;
        }

        _hasReminisced = true;
        var talkers = Realm.Bots.Regulars.Where(Friends.IsOnline).ToList();
        for (var i = 0; i < EarlyLines && talkers.Count > 0; i++)
        {
            Realm.Feature<ChatFeature>().Post(Pick(talkers, Realm.Chance), Line(i).For(listener));
        }
    }

    private static T Pick<T>(IReadOnlyList<T> items, Random luck) => items[luck.Next(items.Count)];

    /// <param name="index">0 for the greeting, then the other lines.</param>
    private Written Line(int index) => index == 0 ? Greeting() : Lines[index - 1];

    private Written Greeting() => Realm.Now.ToOffset(Realm.IndiaOffset).Hour switch
    {
        >= 5 and < 12 => new("Good morning, everyone!", "सबको सुप्रभात!"),
        >= 12 and < 17 => new("Good afternoon, everyone!", "सबको नमस्कार!"),
        >= 17 and < 22 => new("Good evening, everyone!", "सबको शुभ संध्या!"),
        _ => new("Still up? One more game before bed.", "अभी तक जाग रहे हो? सोने से पहले एक और गेम।"),
    };

    /// <summary>Notes a request to the person, unless the bots asked them within the last hour.</summary>
    private bool MayAsk(Player person)
    {
        if (_lastAsked.TryGetValue(person.RoleId, out var last) && Realm.Now - last < BetweenRequests)
        {
            return false;
        }

        _lastAsked[person.RoleId] = Realm.Now;
        return true;
    }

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
                var line = Line(luck.Next(Lines.Length + 1));
                Realm.Feature<ChatFeature>().Post(bot, people.Any(person => person.State<Speech>().IsHindi) ? line.Hindi : line.English);
                break;
            case < 15:
                Friends.SetOnline(bot, !Friends.IsOnline(bot));
                break;
            case < 17 when people.Count > 0 && Pick(people, luck) is var player && Friends.AreFriends(bot, player):
                Friends.TryGive(bot, player);
                break;
            case 17 when people.Count > 0:
                var addressee = Pick(people, luck);
                Realm.Feature<MailFeature>().Deliver(addressee, MailFormat.FromPlayer(bot, Pick(Letters, luck).For(addressee)));
                break;
            // A request waits on a banner over the whole window until it is answered, so nobody is asked in the middle of a hand.
            case 18 when people.Where(person => person.Seat is null).ToList() is { Count: > 0 } idle
                && Pick(idle, luck) is var player && !Friends.AreFriends(bot, player) && MayAsk(player):
                Friends.Ask(bot, player);
                break;
        }
    }
}
