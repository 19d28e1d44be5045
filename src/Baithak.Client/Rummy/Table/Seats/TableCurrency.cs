namespace poke;

/// <summary>Whether the running rummy table is played for gems, which are counted in thousandths, or for coins.</summary>
internal static class TableCurrency
{
    private const string GemIcon = "Assets/client_res/ui_atlas/common/icon_chip.asset";
    private const string CoinIcon = "Assets/client_res/ui_atlas/cards/coin_small.asset";

    /// <summary>By the kind of table that the server matched the player to.</summary>
    public static bool MatchedGems => GinEntryUtil.mMatchInfo?.game_detail is { } stake && IsGems((PlayMethodType)stake.game_type);

    /// <summary>By the kind of table that the player chose in the lobby.</summary>
    public static bool ChosenGems => IsGems(GameLobby.Instance.mCurChooseGameType);

    public static Picture? Icon => AssetManager.Load<Picture>(MatchedGems ? GemIcon : CoinIcon);

    private static bool IsGems(PlayMethodType type) =>
        type is PlayMethodType.Play_13Gem or PlayMethodType.Play_PoolGem or PlayMethodType.Play_Card131V1Gems;
}
