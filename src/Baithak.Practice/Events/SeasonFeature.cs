using System.Globalization;
using gin.game;
using gin.role;

namespace Baithak.Practice.Events;

/// <summary>
/// Ranked seasons, one a calendar month. Rounds earn score, each completed tier opens a box, and when the month is over the
/// leaderboard's prizes are paid and everyone starts again.
/// </summary>
public sealed class SeasonFeature(Realm realm) : Feature(realm)
{
    public const int WinScore = 10;
    public const int LossScore = 2;

    private const int FirstYear = 2026;
    private const int Boxes = 4;
    private const int LevelsATier = 5;
    private const int BitsABox = 3;
    private const int Locked = 0;
    private const int Reached = 1;
    private const int Claimed = 2;

    /// <summary>The season that every account is known to be in.</summary>
    private int? _running;

    private DateOnly Today => Realm.DayOf(Realm.Now);

    private int Current => ((Today.Year - FirstYear) * 12) + Today.Month;

    private ConfigTable Levels => Realm.Config["season"];

    private ConfigTable Prizes => Realm.Config["season_rank_award"];

    public override void Register(Routes routes)
    {
        Realm.PlayerCreated += Enrol;
        Realm.LoggingIn += _ => KeepUpWithTheCalendar();
        routes.LoginPush(eMsgId.CMD_S2C_ROLE_NOTIFY_SEASON_BOX_REWARD, player => HasBoxToClaim(player) ? BoxWaits() : null);
        routes.LoginPush(eMsgId.CMD_S2C_NEWSEASON_BEGIN_FIRST_PUSH, Announce);
        routes.On<SeasonRankDataC2S>(eMsgId.CMD_C2S_ROLE_PULL_SEASON_TOP_RANK, SendStanding);
        routes.On<SeasonNeedIndex>(eMsgId.CMD_C2S_ROLE_GET_SEASON_BOX_REWARD, Claim);
    }

    /// <summary>
    /// Adds to a player's score. Call it before a settlement, which saves the record and sends it. A seat at a table is told the
    /// standing before and after.
    /// </summary>
    /// <returns>Whether the player has reached another level, which the client shows in a pop-up.</returns>
    public bool AddScore(Player player, int score, Seat? seat = null)
    {
        KeepUpWithTheCalendar();
        var hadBox = HasBoxToClaim(player);
        var before = new SeasonUpdateItem { index = Standing(player).seasonLev, inttergralScore = Standing(player).score };
        SetScore(player, Standing(player).score + score);
        seat?.Send(eMsgId.CMD_S2C_GAME_SEASON_INFO, new SeasonInfoUpdateData
        {
            lastitem = before,
            nowItem = new SeasonUpdateItem { index = Standing(player).seasonLev, inttergralScore = Standing(player).score },
        });
        if (!hadBox && HasBoxToClaim(player))
        {
            player.Push(eMsgId.CMD_S2C_ROLE_NOTIFY_SEASON_BOX_REWARD, BoxWaits());
        }

        return before.index != Standing(player).seasonLev;
    }

    private static BigRewardStatus BoxWaits() => new() { updatestatus = true };

    /// <summary>The first login of a new season is told that it has begun.</summary>
    private EmptyMessage? Announce(Player player)
    {
        var news = player.State<SeasonNews>();
        if (!news.Due)
        {
            return null;
        }

        news.Due = false;
        Realm.Accounts.Save(player);
        return new EmptyMessage();
    }

    private static SeasonInfo Standing(Player player) => player.Annex.seanson!;

    private static int StateOf(Player player, int box) =>
        (player.Annex.seasonReward!.boxReward >> (box * BitsABox)) & ((1 << BitsABox) - 1);

    private static void SetState(Player player, int box, int state) =>
        player.Annex.seasonReward!.boxReward ^= (StateOf(player, box) ^ state) << (box * BitsABox);

    private static bool HasBoxToClaim(Player player) => Enumerable.Range(0, Boxes).Any(box => StateOf(player, box) == Reached);

    private static List<Player> Rank(IEnumerable<Player> players) =>
        [.. players.Where(player => Standing(player).score > 0).OrderByDescending(player => Standing(player).score)];

    /// <summary>The last level of a tier, whose score opens the tier's box and whose reward is in it.</summary>
    private ConfigRow LevelOfBox(int box) => Levels.Row(((box + 1) * LevelsATier) - 1)!;

    private void Enrol(Player player)
    {
        var month = new DateOnly(Today.Year, Today.Month, 1);
        player.Annex.seasonReward = new SeasonRewardInfo();
        player.Annex.seanson = new SeasonInfo
        {
            seasonId = Current,
            timeDescript = string.Create(CultureInfo.InvariantCulture, $"{month:dd/MM} – {month.AddMonths(1).AddDays(-1):dd/MM/yyyy}"),
        };

        // A head start of their own, so that the leaderboard is not empty on the first day.
        if (player.IsBot)
        {
            SetScore(player, 40 + (int)(((long.Parse(player.RoleId, CultureInfo.InvariantCulture) * 397) + (Current * 131)) % 1900));
        }
    }

    private void SetScore(Player player, int score)
    {
        var season = Standing(player);
        season.score = score;
        season.seasonLev = Levels.Keys.FirstOrDefault(level => score < Levels.Row(level)!.Int("score"), Levels.Keys[^1]);
        for (var box = 0; box < Boxes; box++)
        {
            if (StateOf(player, box) == Locked && score >= LevelOfBox(box).Int("score"))
            {
                SetState(player, box, Reached);
            }
        }
    }

    private void KeepUpWithTheCalendar()
    {
        if (_running == Current)
        {
            return;
        }

        var behind = Realm.Accounts.All.Where(player => Standing(player).seasonId < Current).ToList();
        var ranking = Rank(behind);
        Realm.Database.InTransaction(() =>
        {
            foreach (var player in behind)
            {
                Enrol(player);
                player.State<SeasonNews>().Due = !player.IsBot;
                Realm.Accounts.Save(player);
                if (!player.IsBot && Prizes.Row(ranking.IndexOf(player) + 1) is { } prize)
                {
                    Realm.Ledger.Settle(
                        "season prize",
                        new(player, Purse.Chips, prize.Int("reward_gold") ?? 0),
                        new(player, Purse.Deposits, (prize.Int("reward_gem") ?? 0) * Balances.Gem));
                }
            }
        });
        _running = Current;
    }

    private void SendStanding(Player player, Request request, SeasonRankDataC2S asked)
    {
        if (Realm.Accounts.Find(asked.role) is not { } subject)
        {
            request.Refuse(eMsgId.CMD_S2C_ROLE_PULL_SEASON_TOP_RANK, ServerError.NoSuchRole);
            return;
        }

        KeepUpWithTheCalendar();
        var ranking = Rank(Realm.Bots.Regulars.Union(Realm.Accounts.All));
        var reply = new SeasonRankDataS2C { myRank = ranking.IndexOf(subject) + 1 };
        reply.allRanklist.AddRange(ranking.Take(Prizes.Keys.Count).Select((ranked, index) =>
            new SeasonRankItemData { rankIndex = index + 1, headInfo = ranked.ToHead(), seasonLev = Standing(ranked).seasonLev }));

        // The client takes its own standing from its record, and never asks for the season data that it also waits for.
        player.PushRecord();
        player.Push(eMsgId.CMD_S2C_ROLE_GET_SEASON_DATA, new GetSeasonData
        {
            role = subject.RoleId,
            seanson = Standing(subject),
            seasonReward = subject == player ? player.Annex.seasonReward : null,
        });
        request.Reply(eMsgId.CMD_S2C_ROLE_PULL_SEASON_TOP_RANK, reply);
    }

    private void Claim(Player player, Request request, SeasonNeedIndex asked)
    {
        KeepUpWithTheCalendar();
        var box = asked.rewardIndex;
        var status = new SeasonGotStatus
        {
            rewardIndex = box,
            getstatus = box is >= 0 and < Boxes && StateOf(player, box) == Reached && player.Balances.RoomFor(Currency.Chips) > 0,
        };
        if (status.getstatus)
        {
            status.goldNum = LevelOfBox(box).Int("reward") ?? 0;
            SetState(player, box, Claimed);
            Realm.Ledger.Settle("season box", new Posting(player, Purse.Chips, status.goldNum));
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_GET_SEASON_BOX_REWARD, status);
    }

    /// <summary>Whether a player has yet to hear that the season they are in has begun.</summary>
    public sealed class SeasonNews
    {
        public bool Due { get; set; }
    }
}
