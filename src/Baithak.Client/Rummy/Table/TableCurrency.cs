namespace poke;

/// <summary>
/// Whether the running rummy table is played for gems, which are counted in thousandths, or for coins; a tournament's chips, which
/// only its table counts, have a picture of their own.
/// </summary>
internal static class TableCurrency
{
    public const string GemIcon = "Assets/client_res/ui_atlas/common/icon_chip.asset";
    public const string CoinIcon = "Assets/client_res/ui_atlas/cards/coin_small.asset";
    public const string TournamentChipIcon = "Assets/client_res/ui_atlas/common/icon_prix_chip.asset";

    /// <summary>By the kind of table that the server matched the player to.</summary>
    public static bool MatchedGems => GinEntryUtil.mMatchInfo?.game_detail is { } stake && IsGems((PlayMethodType)stake.game_type);

    /// <summary>By the kind of table that the player chose in the lobby.</summary>
    public static bool ChosenGems => IsGems(GameLobby.Instance.mCurChooseGameType);

    /// <summary>As <see cref="ChosenGems"/>, but only where each point is paid for: not at a pool table.</summary>
    public static bool ChosenGemPoints => ChosenGems && GameLobby.Instance.mCurChooseGameType != PlayMethodType.Play_PoolGem;

    /// <summary>By the kind of table that the player chose in the lobby.</summary>
    public static bool ChosenTournament => GameLobby.Instance.mCurChooseGameType == PlayMethodType.Play_13PRIX;

    public static Picture? Icon => AssetManager.Load<Picture>(ChosenTournament ? TournamentChipIcon : MatchedGems ? GemIcon : CoinIcon);

    /// <summary>An amount of the chosen table's currency in whole gems or coins, as a counter takes it.</summary>
    public static decimal InUnits(int amount) => ChosenGems ? GameLobby.ChangeNumTwo(amount) : amount;

    /// <summary>An amount of the chosen table's currency, to stand beside its icon.</summary>
    public static string Figure(int amount) => ChosenGems ? Money.TwoDecimals(amount) : NumberShow.GetShowNumber(amount);

    /// <summary>An amount to stand in a sentence, where gems carry their currency sign.</summary>
    public static string Cost(int amount, bool gems) =>
        gems ? NumberShow.GetShowNumber(GameLobby.ChangeNumTwo(amount), _showFlag: true) : NumberShow.GetShowNumber(amount);

    private static bool IsGems(PlayMethodType type) =>
        type is PlayMethodType.Play_13Gem or PlayMethodType.Play_PoolGem or PlayMethodType.Play_Card131V1Gems;
}
