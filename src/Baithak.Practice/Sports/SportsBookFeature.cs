/*
 * Runs a betting book in memory: requests and heartbeats both lead to Advance, which settles what
 * is due, lets bots bet and refills the list with new fixtures. Bet holds a player's stake through
 * the ledger and records the bet twice, with the match for settling and under the role id for the
 * player's own lists. Settle later releases the holds, posts wins and losses and tells the
 * players. The request handlers call Advance before they read the book, so their answers reflect
 * the current clock. Emblem images are served over HTTP, apart from the game messages.
 */
using System.Collections.Concurrent;
using System.Globalization;
using gin.game;
using Microsoft.AspNetCore.Http;

namespace Baithak.Practice.Sports;

/// <summary>
/// The sports book: fixed-stake bets on invented matches, pooled by side. The book moves on whenever someone asks it something or a
/// lobby beats, so matches open, kick off and settle while anyone is there to see it.
/// </summary>
public sealed class SportsBookFeature(Realm realm) : Feature(realm)
{
    public const string EmblemPath = "/sports/emblem";

    /// <summary>The book keeps this many matches open for bets.</summary>
    private const int OpenMatches = 10;

    /// <summary>Settled matches stay listed in bet logs, but the book forgets those that nobody bet on after this many.</summary>
    private const int SettledKept = 40;

    private const int LogPageSize = 10;

    private const string Feature = "FEATURE";

    /// <summary>
    /// Generated fixtures are appended and scheduled ones go to the front, so list order is not
    /// strictly order of kick-off.
    /// </summary>
    private readonly List<SportsMatch> _matches = [];
    /// <summary>
    /// By role id, newest bet first. An entry points to the same match object as the book, so a
    /// result shows here without copying.
    /// </summary>
    private readonly Dictionary<string, List<(SportsMatch Match, SportsBet Bet)>> _bets = [];
    /// <summary>
    /// Painted once per club number; ServeEmblemAsync's range check limits this to 256 images.
    /// </summary>
    private readonly ConcurrentDictionary<int, byte[]> _emblems = new();
    /// <summary>
    /// Created on first use through the property below, so the seed and port are read then and stay
    /// fixed for this book.
    /// </summary>
    private SportsFixtures? _fixtures;
    /// <summary>
    /// Starts at the earliest possible date, so the first fixture is timed from the present
    /// instead.
    /// </summary>
    private DateTimeOffset _lastKickOff;

    private SportsFixtures Fixtures => _fixtures ??= new(
        Realm.Options.Seed is int seed ? new Random(seed ^ 0x5B0A7) : new UnpredictableRandom(),
        $"http://{PracticeEndpoints.Host}:{Realm.Port}{EmblemPath}");

    public override void Register(Routes routes)
    {
        routes.On<WinningGoalsLabel>(eMsgId.CMD_C2S_GET_WINNINGGOALS_DATA_BY_LABEL, List);
        routes.On<WinningGoalsBetItem>(eMsgId.CMD_C2S_BET_WINNINGGOALS_BY_RACE_ID, Bet);
        routes.On<WinningGoalsBetLogReq>(eMsgId.CMD_C2S_GET_BET_LOG_WINNINGGOALS, Log);
        routes.On(eMsgId.CMD_C2S_GET_BET_WINNINGGOALS_DATA_BY_ROLE, Records);
        routes.Page(EmblemPath, ServeEmblemAsync);
        Realm.Heartbeat += _ => Advance();
    }

    /// <summary>Opens, kicks off and settles whatever is due. Tests call it after moving the clock.</summary>
    public void Advance()
    {
        // Loops over the list rather than queries, as every client's heartbeat brings this at any screen, a table's too.
        var now = Realm.Now;
        var open = 0;
        // Settling comes first. It only marks matches and never changes the list, so the index
        // stays valid.
        for (var i = 0; i < _matches.Count; i++)
        {
            if (_matches[i] is { IsSettled: false } match && match.ResultTime <= now)
            {
                Settle(match, now);
            }
        }

        foreach (var match in _matches)
        {
            if (match.KickOff > now)
            {
                // Scheduled matches count as open too, so each one means one generated fixture
                // fewer. Only the bots pass them by.
                open++;
                if (!match.IsScripted)
                {
                    Fixtures.Stir(match, now);
                }
            }
        }

        for (; open < OpenMatches; open++)
        {
            // Kick-offs are spaced by 40 to 119 seconds, starting no sooner than two minutes from
            // now. With an empty book and gaps of 60 seconds they fall at 3, 4, 5 minutes and so
            // on to 12. Longer gaps reach the twelve-minute cap early, and the remaining fixtures
            // then share that kick-off.
            var after = Max(_lastKickOff, now + SportsFixtures.SoonestKickOff) + Fixtures.Gap();
            _lastKickOff = Min(after, now + SportsFixtures.LatestKickOff);
            _matches.Add(Fixtures.Next(now, _lastKickOff));
        }

        // The oldest of the settled matches that nobody bet on go, beyond the last few.
        var forgettable = 0;
        foreach (var match in _matches)
        {
            forgettable += IsForgettable(match) ? 1 : 0;
        }

        // Removes from the front of the list: with 43 forgettable matches, the first three go. The
        // index stays put after a removal because the next match slides into its place. The loop
        // needs no bounds check, since at least that many forgettable matches exist.
        for (int i = 0, left = forgettable - SettledKept; left > 0;)
        {
            if (IsForgettable(_matches[i]))
            {
                _matches.RemoveAt(i);
                left--;
            }
            else
            {
                i++;
            }
        }

        static bool IsForgettable(SportsMatch match) => match.IsSettled && match.Bets.Count == 0;
    }

    internal IReadOnlyList<SportsMatch> Matches => _matches;

    /// <summary>Opens one more fixture, shaped by the caller, and returns what the client is sent of it.</summary>
    public WinningGoalsItem Schedule(TimeSpan kickOffIn, Action<WinningGoalsItem> shape)
    {
        var now = Realm.Now;
        // Kick-off and result time are fixed here, before the caller shapes the item, so changing
        // the item's date texts does not move them. The bots' opening bets are already in the
        // totals, which the caller may overwrite.
        var match = Fixtures.Next(now, now + kickOffIn);
        match.IsScripted = true;
        shape(match.Item);
        _matches.Insert(0, match);
        return match.Item;
    }

    /// <summary>Enters a result now, in tenths of a goal, and settles the match.</summary>
    public void EnterResult(long raceId, int aScore, int bScore)
    {
        // Throws if no match has this id. The result time is not consulted, so a match can be
        // settled before it has even kicked off.
        Settle(_matches.Single(match => match.Id == raceId), Realm.Now, (aScore, bScore));
    }

    private static DateTimeOffset Max(DateTimeOffset a, DateTimeOffset b) => a > b ? a : b;

    private static DateTimeOffset Min(DateTimeOffset a, DateTimeOffset b) => a < b ? a : b;

    /// <summary>
    /// An empty filter lets every label through. Otherwise it is a comma-separated list such as
    /// "SOCCER,MORE", compared exactly, so a space after the comma would prevent a match.
    /// </summary>
    private static bool InFilter(string label, string? filter) =>
        string.IsNullOrEmpty(filter) || filter.Split(',').Contains(label, StringComparer.Ordinal);

    private void List(Player player, Request request, WinningGoalsLabel query)
    {
        Advance();
        var data = new WinningGoalsData();
        // Matches already under way are listed until their result is in. "FEATURE" selects by the
        // item's flag, not by its label.
        data.data.AddRange(_matches
            .Where(match => !match.IsSettled)
            .Where(match => query.label switch
            {
                null or "" => true,
                Feature => match.Item.isFeature == 1,
                var label => match.Item.label == label,
            })
            .Select(match => match.Item));
        request.Reply(eMsgId.CMD_S2C_RET_WINNINGGOALS_DATA_BY_LABEL, data);
    }

    private void Records(Player player, Request request)
    {
        Advance();
        var reply = new WinningGoalsBetData();
        var mine = _bets.GetValueOrDefault(player.RoleId) ?? [];
        reply.data.AddRange(mine.Select(entry => new WinningGoalsBetItem
        {
            roleId = player.RoleId,
            raceId = entry.Match.Id,
            label = entry.Match.Item.label,
            betTarget = entry.Bet.Side,
        }));
        // Settled bets stay in the reply; this number counts just those still waiting for a
        // result.
        reply.unpublishedResultsNum = mine.Count(entry => !entry.Match.IsSettled);
        request.Reply(eMsgId.CMD_S2C_RET_BET_WINNINGGOALS_DATA_BY_ROLE, reply);
    }

    private void Bet(Player player, Request request, WinningGoalsBetItem bet)
    {
        Advance();
        var now = Realm.Now;
        var match = _matches.Find(match => match.Id == bet.raceId);
        var mine = _bets.GetValueOrDefault(player.RoleId) ?? [];
        // The order matters: the unknown match must be ruled out first, as the later arms read the
        // match. A player may bet once per match, on one side, and the stake comes from the match,
        // not from the request.
        var refusal = match switch
        {
            null => ServerError.BadParameter,
            _ when bet.betTarget is not (SportsMatch.SideA or SportsMatch.SideB) => ServerError.BadParameter,
            _ when match.KickOff <= now => ServerError.GameAlreadyStarted,
            _ when match.IsForbidden(bet.betTarget) => ServerError.CannotPlay,
            _ when mine.Exists(entry => entry.Match == match) => ServerError.CannotPlay,
            _ when player.Balance(match.Currency) < match.Stake => ServerError.NotEnoughMoney,
            _ => ServerError.None,
        };
        if (refusal != ServerError.None)
        {
            request.Refuse(eMsgId.CMD_S2C_RET_BET_WINNINGGOALS_RESULT, refusal);
            return;
        }

        // Nothing is lost yet: the stake is only held, and Settle must release this same hold.
        var hold = Realm.Ledger.SetAside(player, match!.Currency, match.Stake);
        var placed = new SportsBet(player, bet.betTarget, hold, now);
        match.Bets.Add(placed);
        // Raises the side's total and pool before the reply, so the client gets figures that
        // include its own bet.
        match.Count(bet.betTarget, now);
        mine.Insert(0, (match, placed));
        _bets[player.RoleId] = mine;
        request.Reply(eMsgId.CMD_S2C_RET_BET_WINNINGGOALS_RESULT, match.Item);
    }

    private void Log(Player player, Request request, WinningGoalsBetLogReq query)
    {
        Advance();
        // Pages count from 1, and lower numbers are read as 1. Page 2 skips ten entries, and a
        // page past the end comes back empty with the full total.
        var page = Math.Max(query.pageNum, 1);
        var mine = (_bets.GetValueOrDefault(player.RoleId) ?? []).Where(entry => InFilter(entry.Match.Item.label, query.label)).ToArray();
        var reply = new WinningGoalsBetLogData { pageNum = page, perPageNum = LogPageSize, totalNum = mine.Length };
        reply.data.AddRange(mine.Skip((page - 1) * LogPageSize).Take(LogPageSize).Select(entry => new WinningGoalsBetLogItem
        {
            race = entry.Match.Item,
            betTarget = entry.Bet.Side,
            created = entry.Bet.Placed.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
        }));
        request.Reply(eMsgId.CMD_S2C_RET_BET_LOG_WINNINGGOALS, reply);
    }

    /// <summary>Scores the match and pays its winners in one settlement; a draw gives every stake back.</summary>
    private void Settle(SportsMatch match, DateTimeOffset now, (int A, int B)? score = null)
    {
        // Marks the match settled and draws a random score, which an entered one then replaces.
        // Both must happen before the winner is judged.
        Fixtures.Score(match, now);
        if (score is var (a, b))
        {
            (match.Item.aScore, match.Item.bScore) = (a, b);
        }

        var winner = match.Winner();
        var postings = new List<Posting>();
        foreach (var bet in match.Bets)
        {
            // The hold goes first because the posting carries only the net change. Say chips at a
            // stake of 500, four bets on the losing side and three on the winning one: the losing
            // pool is 2,000,000 thousandths, nine tenths of it split three ways is 600 chips, so a
            // winner's payout is 1,100 and the posting +600. A loser gets -500, and a draw 0.
            Realm.Ledger.Release(bet.Stake);
            var change = winner == 0 ? 0 : bet.Side == winner ? match.Payout(bet.Side) - match.Stake : -match.Stake;
            postings.Add(new Posting(bet.Player, match.Currency, change));
        }

        if (postings.Count > 0)
        {
            Realm.Ledger.Settle($"sports match {match.Id}", postings);
        }

        // Sent after the ledger has settled. The message carries no score, so the client has to
        // ask for the details.
        foreach (var player in match.Bets.Select(bet => bet.Player).Distinct())
        {
            player.Push(eMsgId.CMD_S2C_WINNINGGOALS_ENTER_RESULT, new EmptyMessage());
        }
    }

    private async Task ServeEmblemAsync(HttpContext http)
    {
        // A missing or non-numeric club also ends in 404. The lower bound matters to the painter,
        // which cannot take negative numbers.
        if (!int.TryParse(http.Request.Query["club"], CultureInfo.InvariantCulture, out var club) || club is < 0 or > 255)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        http.Response.ContentType = "image/png";
        // Two first requests at once may both paint the club, but one result is kept and the bytes
        // are equal.
        await http.Response.Body.WriteAsync(_emblems.GetOrAdd(club, EmblemPainter.Paint));
    }
}
