namespace poke;

/// <summary>What the tables know of the pop-up for a change of season rank.</summary>
public sealed class rankUpdate_view
{
    public static bool IsOpenRankUpdateView() =>
        SeasonManager.Instance.mRankUpdateInfo is { } update && update.lastitem.index != update.nowItem.index;
}
