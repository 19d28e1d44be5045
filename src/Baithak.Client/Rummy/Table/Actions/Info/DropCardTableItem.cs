namespace poke;

/// <summary>One suit's row of the list of discards: a column for each rank, from the ace down, with a line for each copy.</summary>
public sealed class DropCardTableItem : Component
{
    private static readonly Color mTran_ = new(1, 1, 1, 0);

    public static string GetDes(CardStaticInfo info) => string.Join('\n', Enumerable.Repeat(GinPokeData.mRankStrs[info.rank], info.num));

    /// <param name="cards">The number of copies of each rank.</param>
    /// <param name="length">How many columns to show.</param>
    public void FreshInfo(Dictionary<int, int> cards, int length)
    {
        var entries = cards
            .Select(pair => new CardStaticInfo(pair.Key, pair.Value))
            .OrderByDescending(entry => entry.rank == GinPokeUtil.Ace ? GinPokeUtil.HighAce : entry.rank)
            .ToList();
        foreach (var (i, column) in Node.Require("CardsInfo").Children.Index())
        {
            column.Active = i < length;
            column.Require<Label>().Text = i < entries.Count ? GetDes(entries[i]) : "";
            column.GetChild(0).Require<Image>().Color = i < entries.Count - 1 ? Color.White : mTran_;
        }

        Node.Require<Label>("NoCard").Text = entries.Count > 0 ? "" : Localization.GetStr("NoCard");
    }

    public readonly record struct CardStaticInfo(int rank, int num);
}
