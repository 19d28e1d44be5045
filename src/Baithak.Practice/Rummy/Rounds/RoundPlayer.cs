using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>Where a player stands in a round, by the numbers that travel as <c>actionState</c> and <c>dropState</c>.</summary>
internal enum PlayerState
{
    Playing = 0,
    Dropped = 1,
    WillDrop = 2,
    Left = 3,
    Shown = 5,
}

/// <summary>Someone who was dealt in. They stay part of the round until it is settled, even if they leave the table.</summary>
internal sealed class RoundPlayer(Seat seat, List<Card> hand, int wildRank, BotPlay play)
{
    private const int FirstDropPoints = 20;
    private const int MiddleDropPoints = 40;

    public Seat Seat => seat;

    public Player Account => seat.Player;

    public string RoleId => seat.RoleId;

    /// <summary>The cards, in the order in which their holder last had them.</summary>
    public List<Card> Hand { get; private set; } = hand;

    /// <summary>How the server plays this hand when it has to.</summary>
    public BotPlay Play => play;

    public PlayerState State { get; set; }

    /// <summary>What the round costs this player, once that is known.</summary>
    public int Points { get; set; }

    public bool HasPicked { get; set; }

    /// <summary>How many turns this player has been given.</summary>
    public int Turns { get; set; }

    public bool HasLeft { get; set; }

    public bool IsOnAutoPlay { get; set; }

    /// <summary>The turns in a row that ran out of time.</summary>
    public int MissedTurns { get; set; }

    public bool IsAutomatic => seat.IsBot || IsOnAutoPlay;

    /// <summary>Has dropped or left, and can no longer win.</summary>
    public bool IsOut => State is PlayerState.Dropped or PlayerState.Left;

    /// <summary>Still holds cards whose points are not yet counted.</summary>
    public bool IsActive => State is PlayerState.Playing or PlayerState.WillDrop;

    public int DropPoints => HasPicked ? MiddleDropPoints : FirstDropPoints;

    public Arranger Judge() => new(Hand, wildRank);

    /// <summary>Takes the order of the cards from the client's groups. They are only a hint: no card comes or goes by them.</summary>
    public void Arrange(IEnumerable<CardGroup> groups) =>
        Hand = [.. groups.SelectMany(group => group.cards).Select(code => new Card(code)).Intersect(Hand).Union(Hand)];

    public PlayerSettle ToSettle(bool won, int amount, Currency currency)
    {
        var settle = new PlayerSettle
        {
            id = RoleId,
            headInfo = Account.ToHead(),
            gold = amount,
            totalMoney = Account.Balance(currency),
            winState = won ? 0 : 1,
            misc = Points,
            actionState = (int)State,
        };
        settle.groups.AddRange(Judge().Best().Groups.ToGroups());
        return settle;
    }
}
