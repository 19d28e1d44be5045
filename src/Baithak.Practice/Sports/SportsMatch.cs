using System.Globalization;
using gin.game;

namespace Baithak.Practice.Sports;

/// <summary>One fixture of the sports book, with its pools and the bets that real players placed on it.</summary>
internal sealed class SportsMatch(WinningGoalsItem item, DateTimeOffset kickOff, DateTimeOffset result)
{
    /// <summary>The share of the losing pool that goes to the winners; the rest is the house's.</summary>
    public const int WinnersShareTenths = 9;

    public const int SideA = 1;
    public const int SideB = 2;

    /// <summary>The pools count thousandths of a unit of the match's currency, chip matches too.</summary>
    public const int PoolScale = 1000;

    /// <summary>What the client is sent. Its totals include the bots' bets.</summary>
    public WinningGoalsItem Item { get; } = item;

    public DateTimeOffset KickOff { get; } = kickOff;

    public DateTimeOffset ResultTime { get; } = result;

    public List<SportsBet> Bets { get; } = [];

    /// <summary>Shaped by a test, whose figures the bots leave alone.</summary>
    public bool IsScripted { get; set; }

    public long Id => Item.raceId;

    public bool IsSettled => Item.dataState == SportsFixtures.ResultPublished;

    public Currency Currency => Item.currencyCategory == 0 ? Currency.Chips : Currency.Gems;

    /// <summary>The stake of one bet, in the ledger's units (chips, or thousandths of a rupee).</summary>
    public int Stake => Currency == Currency.Chips ? Item.singleBetGold : Item.singleBetGem;

    /// <summary>The stake as the pools count it.</summary>
    private long PoolStake => Currency == Currency.Chips ? (long)Item.singleBetGold * PoolScale : Item.singleBetGem;

    public bool IsForbidden(int side) => side == SideA ? Item.aForbidBet != 0 : Item.bForbidBet != 0;

    /// <summary>Adds one stake to a side's count and pool.</summary>
    public void Count(int side, DateTimeOffset now)
    {
        if (side == SideA)
        {
            Item.aBetTotal++;
            Item.aBetAmount = (int)Math.Min(int.MaxValue, Item.aBetAmount + PoolStake);
        }
        else
        {
            Item.bBetTotal++;
            Item.bBetAmount = (int)Math.Min(int.MaxValue, Item.bBetAmount + PoolStake);
        }

        Touch(now);
    }

    public void Touch(DateTimeOffset now) => Item.updated = now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>The side that won, judged with side A's handicap added to side B's score; 0 on a draw.</summary>
    public int Winner()
    {
        var b = Item.bScore + Item.aToConcede;
        return Item.aScore > b ? SideA : Item.aScore < b ? SideB : 0;
    }

    /// <summary>
    /// What a winning bet brings back in the ledger's units: its stake and nine tenths of the other pool, shared among the bets of its
    /// own side.
    /// </summary>
    public long Payout(int side)
    {
        var (otherPool, ownBets) = side == SideA ? (Item.bBetAmount, Item.aBetTotal) : (Item.aBetAmount, Item.bBetTotal);
        var unit = Currency == Currency.Chips ? PoolScale : 1;
        var share = (long)otherPool * WinnersShareTenths / (10L * Math.Max(ownBets, 1) * unit);
        return share + Stake;
    }
}

/// <summary>A real player's bet. The stake stays held until the result, so that a server that stops first gives it back.</summary>
internal sealed record SportsBet(Player Player, int Side, Hold Stake, DateTimeOffset Placed);
