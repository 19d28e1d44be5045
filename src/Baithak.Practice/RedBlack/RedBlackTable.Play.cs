/*
 * Takes the chips of players and bots, settles the round and answers the table's requests for
 * lists and profiles. A player's bet and a bot's go the same way: Refusal checks the chip against
 * the current round, then Place holds the money and records it. Second calls BotsBet while betting
 * is open and Settle once it has closed; OnDeserted also settles a round left open. Settle updates
 * _history, _records and _winnings, from which the lists are answered and the next round's winners
 * are ranked.
 */
using System.Globalization;
using Baithak.Practice.Events;
using gin.game;

namespace Baithak.Practice.RedBlack;

public sealed partial class RedBlackTable
{
    /// <summary>A bot puts a chip down in about one second of three.</summary>
    private const int BotChance = 3;

    private void RegisterRequests()
    {
        On<onceRaise>(eMsgId.CMD_C2S_GAME_BLACKRED_BET, Bet);
        On(eMsgId.CMD_C2S_GAME_BLACKRED_REQPLAYERLIST, ListPlayers);
        On(eMsgId.CMD_C2S_GAME_BLACKRED_RECORD, ListHistory);
        On<PlayerInfo>(eMsgId.CMD_C2S_REQ_PLAYER, Profile);
        HandleChat();
    }

    /// <summary>One chip. The checks run in the order that the client runs its own; a refusal says why in the player's words.</summary>
    private void Bet(Seat seat, Request request, onceRaise bet)
    {
        // The numbers come from the client unchecked; Refusal tests their range before either is
        // used as an index.
        var (area, chip) = ((int)bet.type, (int)bet.index);
        if (Refusal(seat.Player, area, chip) is { } refusal)
        {
            seat.Send(eMsgId.CMD_S2C_GAME_BLACKRED_BET_LIMIT, refusal);
            return;
        }

        // The round cannot be null here, since Refusal turns down a bet when there is none.
        Place(_round!, seat.Player, area, chip);
    }

    /// <summary>
    /// Returns null when the chip may go down, otherwise the message for the first check that
    /// fails. The range check has to stay first, as the later ones index ChipValues by chip and
    /// read the round.
    /// </summary>
    private BlackRedBetLimit? Refusal(Player player, int area, int chip)
    {
        // The pattern fails for a missing round as well as a settled one. A bet at exactly BetEnd
        // is already too late.
        if (_round is not { IsSettled: false } round || NowMs(Realm) >= round.BetEnd || area is < 0 or > 2 || chip is < 0 or > 4)
        {
            return Limit("TIPS_BET_REDANDBLUE_4");
        }

        var staked = round.Bets.StakeOf(player);
        var side = round.Bets.SideOf(player);
        if (staked >= MaxBetLimit)
        {
            return Limit("TIPS_BET_REDANDBLUE_3", Rupees(MaxBetLimit));
        }

        if (player.Balances.Gems < ChipValues[chip])
        {
            return Limit("GV_35");
        }

        // Lucky goes with either colour, but the two colours exclude each other: with side 0, area
        // 1 is refused while areas 0 and 2 pass.
        if (area != RedBlackOdds.Lucky && side != RedBlackBets.NoSide && side != area)
        {
            return Limit("TIPS_BET_REDANDBLUE_1");
        }

        // Applies while rechargeData is 0. The new chip is counted in, so a stake may reach this
        // limit exactly but not pass it.
        var firstTimer = Realm.Feature<Lobby.ConfigurationFeature>().Limits.unrecharge_redblue_bet_limit;
        return player.Record.rechargeData == 0 && staked + ChipValues[chip] > firstTimer
            ? Limit("TIPS_BET_REDANDBLUE_5", Rupees(firstTimer))
            : null;

        // Whole division drops any part of a gem, and the invariant culture groups by commas:
        // MaxBetLimit reads 5,000.
        static string Rupees(long amount) => (amount / Balances.Gem).ToString("N0", CultureInfo.InvariantCulture);
    }

    private static BlackRedBetLimit Limit(string key, params string[] parameters)
    {
        var limit = new BlackRedBetLimit { key = key };
        limit.@params.AddRange(parameters);
        return limit;
    }

    /// <summary>
    /// Call it after Refusal has returned null. The money is set aside first, so if that throws, no
    /// chip is counted; the hold stays with the bets until Settle releases it.
    /// </summary>
    private void Place(Round round, Player player, int area, int chip)
    {
        var hold = Realm.Ledger.SetAside(player, Currency.Gems, ChipValues[chip]);
        round.Bets.Add(player, area, chip, hold);
    }

    /// <summary>The bots bet once the client's opening is over, when the players at the table can bet too.</summary>
    private void BotsBet(Round round)
    {
        // BetEnd lies 19 seconds after the start of the round, so this skips the first 4 and
        // leaves the bots the last 15.
        if (NowMs(Realm) < round.BetEnd - (long)BetTime.TotalMilliseconds)
        {
            return;
        }

        foreach (var (bot, side) in round.BotSides)
        {
            // BotSides was filled when the round began, so a bot in it may have left the table
            // since.
            if (bot.Seat?.Table != this || Realm.Chance.Next(BotChance) != 0)
            {
                continue;
            }

            // One bet in five goes to lucky and the rest to the bot's side for the round, which
            // keeps it within the one-colour rule.
            var area = Realm.Chance.Next(5) == 0 ? RedBlackOdds.Lucky : side;
            var chip = Realm.Chance.Next(3);
            // A refused bot, for instance one short of gems, just sits out this second.
            if (Refusal(bot, area, chip) is null)
            {
                Place(round, bot, area, chip);
            }
        }
    }

    /// <summary>
    /// Deals, and pays every player who has chips down in one settlement, whether or not they are still here. A round with chips down
    /// counts towards the day's online-reward milestones.
    /// </summary>
    private void Settle(Round round)
    {
        // Set before anything else: from here Refusal turns down bets, Held is 0 and OnDeserted
        // does not settle the round again.
        round.IsSettled = true;
        // A card is suit × 16 + rank, with ranks 1 to 13, so the 52 cards run from 17 (suit 1,
        // rank 1) to 77 (suit 4, rank 13).
        var deck = Enumerable.Range(1, 4).SelectMany(suit => Enumerable.Range(1, 13).Select(rank => (suit * 16) + rank)).ToArray();
        Realm.Random.Shuffle(deck);
        // A queued deal replaces the whole deck and needs at least six cards, or the slices below
        // throw.
        if (Realm.Feature<RedBlackFeature>().Deals.TryDequeue(out var dealt))
        {
            deck = dealt;
        }

        var (black, red) = (new ThreeCardHand(deck[..3]), new ThreeCardHand(deck[3..6]));
        var redWon = red.CompareTo(black) > 0;
        var winner = redWon ? RedBlackOdds.Red : RedBlackOdds.Black;
        // Lucky is judged by the winning hand alone, whichever colour the player backed.
        var luckyTimes = RedBlackOdds.LuckyTimes(redWon ? red : black);

        // With 100 on red and 10 on lucky, red winning on a sequence returns 195 + 40 = 235.
        var returns = round.Bets.Bettors.ToDictionary(player => player, player => round.Bets.Return(player, winner, luckyTimes));
        var postings = new List<Posting>();
        foreach (var (player, back) in returns)
        {
            // The posting below is the net of return and stake, so the holds on the stake must be
            // gone before it is booked.
            foreach (var hold in round.Bets.HoldsOf(player))
            {
                Realm.Ledger.Release(hold);
            }

            // A return of 235 on a stake of 110 posts +125; a bet that loses everything posts
            // minus its stake.
            postings.Add(new Posting(player, Currency.Gems, back - round.Bets.StakeOf(player)));
            Realm.Feature<OnlineRewardFeature>().CountRound(player);
        }

        // The settlement tells each player their record, with the round counted. A win that meets the gems' top books what fits, and
        // each player is told the return that was booked.
        var before = returns.Keys.ToDictionary(player => player, player => player.Balance(Currency.Gems));
        // A round without bets has nothing to post, and the steps below then run over empty
        // dictionaries.
        if (postings.Count > 0)
        {
            Realm.Ledger.Settle($"red/black round {round.Number} of table {Id}", postings);
        }

        // Stake plus the change in balance gives the return really booked: 110 + 125 = 235, or 110
        // + 50 = 160 if the top left room for 50.
        var booked = before.ToDictionary(
            entry => entry.Key, entry => round.Bets.StakeOf(entry.Key) + entry.Key.Balance(Currency.Gems) - entry.Value);
        foreach (var (player, back) in booked)
        {
            var staked = round.Bets.StakeOf(player);
            // A running net over rounds, by which BeginRound picks the bots shown as winners.
            _winnings[player] = _winnings.GetValueOrDefault(player) + back - staked;
            var (stakes, won) = _records.GetValueOrDefault(player);
            // A round counts as won when it returns more than its stake; getting back just the
            // stake does not count.
            _records[player] = (stakes + staked, won + (back > staked ? 1 : 0));
        }

        _history.Add(new RoundResult(redWon, black.Type, red.Type));
        if (_history.Count > HistoryLength)
        {
            _history.RemoveAt(0);
        }

        // Kept on the round so that ShowTo can repeat the result to a player who comes back while
        // it stands.
        var outcome = round.Outcome = new Outcome(black, red, redWon, booked);
        foreach (var seat in Present.Where(seat => !seat.IsBot))
        {
            seat.Send(eMsgId.CMD_S2C_GAME_BLACKRED_SETTLE, Result(round, seat.Player, outcome));
        }
    }

    /// <summary>The result as one player sees it: each seat's gross return, the player's at seat 6, everyone else's at seat 7.</summary>
    private static BlackRedSettle Result(Round round, Player viewer, Outcome outcome)
    {
        var (black, red, redWon, returns) = outcome;
        var settle = new BlackRedSettle
        {
            blueCard = Hand(black),
            redCard = Hand(red),
            winState = redWon,
        };
        // Listed once, since Seated is a lazy query and the sum below searches it for each bettor.
        // Empty places stay as nulls, so that positions 0 to 5 hold.
        var seated = round.Seated.ToList();
        settle.goldChange.AddRange(seated.Select(player => (int)(player is null ? 0 : returns.GetValueOrDefault(player))));
        settle.goldChange.Add((int)returns.GetValueOrDefault(viewer));
        settle.goldChange.Add((int)returns.Where(entry => entry.Key != viewer && !seated.Contains(entry.Key)).Sum(entry => entry.Value));
        return settle;

        static CardInfo Hand(ThreeCardHand hand)
        {
            var info = new CardInfo { cardType = hand.Type };
            info.cards.AddRange(hand.Cards);
            return info;
        }
    }

    private void ListPlayers(Seat seat, Request request)
    {
        var list = new BlackRedOtherPlayerList();
        // Both are null between rounds, and then everyone present appears in the list below.
        var (winner, richest) = (_round?.Winners.FirstOrDefault(), _round?.Richest.FirstOrDefault());
        list.TopWinPlayer = winner is null ? null : Describe(winner);
        list.TopRichPlayer = richest is null ? null : Describe(richest);

        // The two marked at the top are not listed again below them.
        list.PlayerBetList.AddRange(Present.Select(present => present.Player).Where(player => player != winner && player != richest)
            .OrderByDescending(player => _records.GetValueOrDefault(player).Staked).Select(Describe));
        request.Reply(eMsgId.CMD_S2C_GAME_BLACKRED_RESPLAYERLIST, list);

        // The stake is capped before the cast, as a larger sum would wrap round to a wrong number.
        PerPlayerInfo Describe(Player player) => new()
        {
            HeadInfo = player.ToHead(),
            PlayerName = player.Name,
            GoldNum = player.Balances.Gems,
            RecentBetGoldNum = (int)Math.Min(_records.GetValueOrDefault(player).Staked, int.MaxValue),
            RecentWinRoundNum = _records.GetValueOrDefault(player).Won,
        };
    }

    private void ListHistory(Seat seat, Request request)
    {
        var record = new BlackRedRecord();
        record.blackWin.AddRange(_history.Select(result => !result.RedWon));
        // The hands cover fewer rounds than the wins: at most 20 flags, but 2 × 12 = 24 hand
        // types, for the latest rounds.
        record.cardType.AddRange(_history.TakeLast(HandsHistoryLength).SelectMany(result => (int[])[result.BlackType, result.RedType]));
        request.Reply(eMsgId.CMD_S2C_GAME_BLACKRED_RECORD, record);
    }

    private void Profile(Seat seat, Request request, PlayerInfo asked)
    {
        // An id that matches no account gets no reply. Players see their own full details and the
        // public ones of others.
        if (Realm.Accounts.Find(asked.roleId ?? "") is { } player)
        {
            request.Reply(eMsgId.CMD_S2C_RESP_PLAYER, player == seat.Player ? player.ToInfo() : player.ToPublicInfo());
        }
    }
}
