using Baithak.Practice.Rummy;
using gin.role;

namespace Baithak.Practice.Tournament;

/// <summary>
/// The daily tournament, in a short cycle of its own: players sign up for a fee and get chips that count only here, play two-seat
/// games with them while it runs, and collect a share of the fees by their place once it is over. The phases' lengths are settings.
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

    public int Fee => Realm.Config.SingleValue("REGISTRATION_FEE");

    public int StartingChips => Realm.Config.SingleValue("INITIAL_CHIPS");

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

    /// <summary>The player's part in the running day, made for a bot as it sits down to play.</summary>
    public Entrant? EntrantOf(Player player) =>
        Day.Find(player) ?? (player.IsBot ? Day.Enter(player, StartingChips, fee: 0) : null);

    private (TournamentPhase Phase, TournamentDay Day, DateTimeOffset End) Now()
    {
        var cycle = SigningUp + Running + Prizes;
        var number = (Realm.Now - _start).Ticks / cycle.Ticks;
        var into = Realm.Now - _start - (cycle * number);
        if (_day?.Number != number)
        {
            _day = new TournamentDay(number);
        }

        var begun = _start + (cycle * number);
        var (phase, end) = into < SigningUp ? (TournamentPhase.SigningUp, begun + SigningUp)
            : into < SigningUp + Running ? (TournamentPhase.Running, begun + SigningUp + Running)
            : (TournamentPhase.Prizes, begun + cycle);
        if (phase == TournamentPhase.Prizes)
        {
            _day.AwardPrizes(PrizeRows());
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
        var isOpen = Phase == TournamentPhase.SigningUp && Day.Find(player) is null;
        if (isOpen && Realm.Ledger.TrySettle("tournament fee", new Posting(player, Currency.Chips, -Fee)))
        {
            Day.Enter(player, StartingChips, Fee);
            request.Reply(eMsgId.CMD_S2C_ROLE_PRIX_SIGNUP, new PrixSignUpS2C { gameType = Game, result = 0 });
            return;
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_PRIX_SIGNUP, new PrixSignUpS2C { gameType = Game, result = Refused });
    }

    private void Match(Player player, Request request)
    {
        var (phase, day, end) = Now();
        if (phase != TournamentPhase.Running || end - Realm.Now <= LastCall || day.Find(player) is not { } entrant)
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

    private void Collect(Player player, Request request)
    {
        var prize = Phase == TournamentPhase.Prizes && Day.Find(player) is { HasCollected: false, Prize: > 0 } entrant
            && player.Balances.RoomFor(Currency.Chips) > 0 ? entrant : null;
        if (prize is not null)
        {
            prize.HasCollected = true;
            Realm.Ledger.Settle("tournament prize", new Posting(player, Currency.Chips, prize.Prize));
        }

        var reply = new PrixGetRewardS2C { gameType = Game, result = prize is null ? Refused : 0, gold = prize?.Prize ?? 0 };
        request.Reply(eMsgId.CMD_S2C_ROLE_PRIX_RET_REWARD, reply);
    }
}
