using Baithak.Practice.Rummy;
using gin.role;

namespace Baithak.Practice.Tournament;

/// <summary>
/// The daily tournament, in a short cycle of its own: players sign up for a fee and get chips that count only here, play two-seat
/// games with them while it runs, and collect a share of the fees by their place once it is over. The phases' lengths are settings.
/// Bots sign up beside each person and pay as people do. The day lives in memory, so its fees are held, not booked, until play ends:
/// then the fees and every prize are booked in one settlement, and a stop before that gives everyone the fee back.
/// </summary>
public sealed class TournamentFeature(Realm realm) : Feature(realm)
{
    /// <summary>No game starts this close to the end of the running phase.</summary>
    public static readonly TimeSpan LastCall = TimeSpan.FromSeconds(180);

    private const int Game = (int)GameType.Prix;
    private const int Refused = 1;

    private DateTimeOffset _start;
    private TournamentDay? _day;
    private IDisposable? _timer;

    /// <summary>As the server's options say, until a test changes them and restarts the cycle.</summary>
    public TimeSpan SigningUp { get; set; } = realm.Options.Tournament.SigningUp;

    public TimeSpan Running { get; set; } = realm.Options.Tournament.Running;

    public TimeSpan Prizes { get; set; } = realm.Options.Tournament.Prizes;

    /// <summary>The bots that sign up beside each person, so that the day has the players that it needs.</summary>
    public int BotsPerPerson { get; set; } = 2;

    public int Fee => Realm.Config.SingleValue("REGISTRATION_FEE");

    public int StartingChips => Realm.Config.SingleValue("INITIAL_CHIPS");

    /// <summary>The fewest entrants that make a tournament; with fewer, the day is called off when sign-up closes.</summary>
    public int LeastEntrants => Realm.Config.SingleValue("LIMIT_OF_NJMBER");

    /// <summary>The fewest tournament chips with which a player may start a game.</summary>
    public int LeastChips => Realm.Config["details"].Row(Game)?.Int("min_judge_value_1") ?? 0;

    public TournamentPhase Phase => Now().Phase;

    /// <summary>The running day, which starts afresh at each sign-up.</summary>
    public TournamentDay Day => Now().Day;

    public override void Register(Routes routes)
    {
        Restart();
        routes.LoginPush(eMsgId.CMD_S2C_ROLE_PRIX_STATE, State);
        routes.On(eMsgId.CMD_C2S_ROLE_PRIX_SIGNUP_INFO, (player, request) =>
            request.Reply(eMsgId.CMD_S2C_ROLE_PRIX_SIGNUP_INFO, Figures(player)));
        routes.On(eMsgId.CMD_C2S_ROLE_PRIX_RANK, (player, request) => request.Reply(eMsgId.CMD_S2C_ROLE_PRIX_RANK, Ranking(player)));
        routes.On(eMsgId.CMD_C2S_ROLE_PRIX_SIGNUP, SignUp);
        routes.On<Match>(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, (player, request, _) => Match(player, request));
        routes.On(eMsgId.CMD_C2S_ROLE_PRIX_GET_REWARD, Collect);
        routes.Table(GameType.Prix, setup => new PrixTable(setup));
    }

    /// <summary>Begins a new cycle now, with sign-up, and tells everyone; for the settings to take effect at once.</summary>
    public void Restart()
    {
        _start = Realm.Now;
        _day = null;
        PushState();
    }

    /// <summary>
    /// Lets the player into the running day without paying, with free bots beside to make up the least field: for tests and pictures
    /// that begin in the middle of a day.
    /// </summary>
    public Entrant Admit(Player player, int chips, int fee = 0)
    {
        var day = Day;
        var entrant = day.Find(player) ?? day.Enter(player, chips, fee);
        foreach (var bot in Realm.Bots.Regulars.Where(bot => day.Find(bot) is null).Take(Math.Max(0, LeastEntrants - day.Count)))
        {
            day.Enter(bot, StartingChips, fee: 0);
        }

        return entrant;
    }

    /// <summary>The player's part in the running day, if they signed up for it.</summary>
    public Entrant? EntrantOf(Player player) => Day.Find(player);

    /// <summary>
    /// A bot to face a person at a tournament table: one that signed up and has the chips to play, or, when every such bot is busy,
    /// one that signs up now and pays its fee.
    /// </summary>
    public Player? Rival(IEnumerable<Player> company)
    {
        var day = Day;
        var sitting = company.ToHashSet();
        var free = day.Entrants.Where(entrant => entrant.Player is { IsBot: true, Seat: null } && entrant.Chips >= LeastChips)
            .Select(entrant => entrant.Player).FirstOrDefault(bot => !sitting.Contains(bot));
        return free ?? EnterBot(day)?.Player;
    }

    private (TournamentPhase Phase, TournamentDay Day, DateTimeOffset End) Now()
    {
        var cycle = SigningUp + Running + Prizes;
        var number = (Realm.Now - _start).Ticks / cycle.Ticks;
        var into = Realm.Now - _start - (cycle * number);
        if (_day?.Number != number)
        {
            // A day that the clock has passed by is settled all the same, so that nobody's fee stays held.
            if (_day is { IsSettled: false } past)
            {
                Award(past);
            }

            _day = new TournamentDay(number);
        }

        var begun = _start + (cycle * number);
        var (phase, end) = into < SigningUp ? (TournamentPhase.SigningUp, begun + SigningUp)
            : into < SigningUp + Running ? (TournamentPhase.Running, begun + SigningUp + Running)
            : (TournamentPhase.Prizes, begun + cycle);
        if (phase != TournamentPhase.SigningUp && _day is { IsSettled: false, Count: > 0 and var count } && count < LeastEntrants)
        {
            CallOff(_day);
        }
        else if (phase == TournamentPhase.Prizes && !_day.IsSettled)
        {
            Award(_day);
        }

        return (phase, _day, end);
    }

    /// <summary>Tells everyone online the phase, and again whenever it changes.</summary>
    private void PushState()
    {
        foreach (var player in Realm.Accounts.Online)
        {
            player.Push(eMsgId.CMD_S2C_ROLE_PRIX_STATE, State(player));
        }

        _timer?.Dispose();
        _timer = Realm.Queue.After(Now().End - Realm.Now, PushState);
    }

    /// <summary>Books every fee and pays every prize, the bots' too, in one settlement.</summary>
    private void Award(TournamentDay day)
    {
        day.AwardPrizes(PrizeRows());
        var postings = new List<Posting>();
        foreach (var entrant in day.Entrants)
        {
            Realm.Ledger.Release(entrant.Fee);
            postings.Add(new Posting(entrant.Player, Currency.Chips, entrant.Prize - entrant.Paid));
        }

        if (postings.Count > 0)
        {
            Realm.Ledger.Settle("tournament", postings);
        }
    }

    /// <summary>Gives every fee back: too few signed up to make a tournament.</summary>
    private void CallOff(TournamentDay day)
    {
        day.CallOff();
        foreach (var entrant in day.Entrants)
        {
            Realm.Ledger.Release(entrant.Fee);
            entrant.Player.PushRecord();
        }
    }

    /// <summary>Signs the player up, holding the fee; null when they cannot pay it.</summary>
    private Entrant? Enter(TournamentDay day, Player player)
    {
        if (player.Balance(Currency.Chips) < Fee)
        {
            return null;
        }

        return day.Enter(player, StartingChips, Fee, Realm.Ledger.SetAside(player, Currency.Chips, Fee));
    }

    /// <summary>Signs up a free bot that has not yet entered, giving it the chips for the fee when it lacks them.</summary>
    private Entrant? EnterBot(TournamentDay day)
    {
        var bot = Realm.Bots.Regulars.FirstOrDefault(bot => bot.Seat is null && day.Find(bot) is null);
        if (bot is null)
        {
            return null;
        }

        if (bot.Balance(Currency.Chips) < Fee)
        {
            Realm.Ledger.Settle("bot bankroll", new Posting(bot, Currency.Chips, (Fee * 10) - bot.Balance(Currency.Chips)));
        }

        return Enter(day, bot);
    }

    private List<(int LastPlace, int Share)> PrizeRows()
    {
        var table = Realm.Config["prix"];
        return [.. table.Keys.Select(key => table.Row(key)!).Select(row => (row.Int("rank") ?? 0, row.Int("reward_1") ?? 0))];
    }

    private PrixState State(Player player)
    {
        var (phase, day, end) = Now();
        var entrant = day.Find(player);
        return new PrixState
        {
            gameType = Game,
            state = (int)phase,
            endSec = end.ToUnixTimeSeconds(),
            isSigned = entrant is not null,
            reward = phase == TournamentPhase.Prizes
                ? new PrixRewardInfo { rewardNum = entrant is { HasCollected: false } ? entrant.Prize : 0 }
                : null,
        };
    }

    private PrixSignUpInfoS2C Figures(Player player) => new()
    {
        gameType = Game,
        signUpNum = Day.Count,
        poolGold = (int)Day.PoolChips,
        isSigned = Day.Find(player) is not null,
    };

    private PrixRankS2C Ranking(Player player)
    {
        var ranking = Day.Ranking();
        var reply = new PrixRankS2C { gameType = Game };
        reply.topRank.AddRange(ranking.Take(TournamentDay.ShownPlaces).Select((entrant, i) => Day.Describe(entrant, i + 1)));
        var own = ranking.FindIndex(entrant => entrant.Player == player);
        reply.myRank = own >= 0
            ? Day.Describe(ranking[own], own + 1)
            : new PrixRankRecord
            {
                role = player.RoleId,
                name = player.Name,
                icon = player.Head.icon,
                avator = player.Head.avator,
                rankNo = -1,
            };
        return reply;
    }

    private void SignUp(Player player, Request request)
    {
        var day = Day;
        var isOpen = Phase == TournamentPhase.SigningUp && day.Find(player) is null;
        if (isOpen && Enter(day, player) is not null)
        {
            for (var bot = 0; bot < BotsPerPerson; bot++)
            {
                EnterBot(day);
            }

            request.Reply(eMsgId.CMD_S2C_ROLE_PRIX_SIGNUP, new PrixSignUpS2C { gameType = Game, result = 0 });
            return;
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_PRIX_SIGNUP, new PrixSignUpS2C { gameType = Game, result = Refused });
    }

    private void Match(Player player, Request request)
    {
        var (phase, day, end) = Now();
        if (phase != TournamentPhase.Running || day.IsCalledOff || end - Realm.Now <= LastCall || day.Find(player) is not { } entrant)
        {
            request.Refuse(ServerError.GameNotOpen);
            return;
        }

        if (entrant.Chips < LeastChips)
        {
            request.Refuse(ServerError.NotEnoughMoney);
            return;
        }

        if (player.Seat is { } held && !held.Table.IsPlaying(held))
        {
            held.Table.Leave(held);
        }

        if (player.Seat is null)
        {
            Realm.Tables.Reserve(Realm.Tables.PublicTable(Stake.Find(Realm.Config, GameType.Prix, 0)!), player);
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_MATCH, Realm.Tables.Directions(player.Seat!));
    }

    /// <summary>Shows the player the prize that the end of play paid, once.</summary>
    private void Collect(Player player, Request request)
    {
        var prize = Phase == TournamentPhase.Prizes && Day.Find(player) is { HasCollected: false, Prize: > 0 } entrant ? entrant : null;
        prize?.HasCollected = true;

        var reply = new PrixGetRewardS2C { gameType = Game, result = prize is null ? Refused : 0, gold = prize?.Prize ?? 0 };
        request.Reply(eMsgId.CMD_S2C_ROLE_PRIX_RET_REWARD, reply);
    }
}
