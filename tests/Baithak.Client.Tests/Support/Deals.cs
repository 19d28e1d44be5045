using Baithak.Practice.Rummy;

namespace Baithak.Client.Tests.Support;

/// <summary>Rounds that many tests play. Nines are wild in all of them.</summary>
internal static class Deals
{
    public const string ThreeMeldsHand = "2S 3S 4S 5H 6H 7H 8C 8D 8H KC QD 10S AH";

    /// <summary>Four cards are loose, and the first card of the closed pile helps none of them.</summary>
    public static readonly RoundScript ThreeMelds = new() { Hands = [ThreeMeldsHand], Pile = "JC", WildRank = 9 };

    /// <summary>The first card of the closed pile completes 5♥ 6♥ 7♥.</summary>
    public static readonly RoundScript NoMelds = new()
    {
        Hands = ["2C 5C 10C 3D 8D JD 4S 8S KS 5H 7H 10H KH"],
        Pile = "6H 2D 3S 4C 6D 7S",
        OpenCard = "QS",
        WildRank = 9,
    };
}
