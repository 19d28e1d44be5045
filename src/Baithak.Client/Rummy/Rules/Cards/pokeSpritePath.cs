/*
 * Builds the table of card face paths once, at type initialization, and freezes it for lookups by
 * card value.
 */
using System.Collections.Frozen;

namespace poke;

/// <summary>Where the card faces are kept.</summary>
public static class pokeSpritePath
{
    private const string Folder = "Assets/client_res/ui_atlas/cards/";

    /// <summary>Asset paths by suit × 16 + rank; the printed joker has key 0.</summary>
    public static readonly FrozenDictionary<int, string> mSpritePaths = BuildPaths();

    private static FrozenDictionary<int, string> BuildPaths()
    {
        string[] suits = ["Clubs", "Diamonds", "Spades", "Hearts"];
        // Key 0 stays free for the joker because suits are numbered from 1 below.
        var paths = new Dictionary<int, string> { [0] = Folder + "Jokers0.asset" };
        for (var suit = 1; suit <= suits.Length; suit++)
        {
            // Running to HighAce gives an ace that plays high its own key and asset name.
            for (var rank = GinPokeUtil.Ace; rank <= GinPokeUtil.HighAce; rank++)
            {
                paths[GinPokeUtil.SuitRank2Value(suit, rank)] = $"{Folder}{suits[suit - 1]}{rank}.asset";
            }
        }

        return paths.ToFrozenDictionary();
    }
}
