using gin.game;

namespace poke;

/// <summary>Chooses the packets of a table's log that a returning player replays.</summary>
public interface IRebuildFilter
{
    /// <summary>May change the bodies of the items, but leaves the given list as it is.</summary>
    List<GamePlayItem> FilterItems(List<GamePlayItem> items);
}
