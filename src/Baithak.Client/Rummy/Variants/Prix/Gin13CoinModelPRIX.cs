namespace poke;

/// <summary>A tournament is played for chips of its own, which only the table counts.</summary>
public sealed class Gin13CoinModelPRIX(Gin13Rummy session) : Gin13CoinModel(session)
{
    protected override bool HasDecimals => false;

    protected override string BalancePicture => "Assets/client_res/ui_atlas/cards/prix_chip.asset";

    protected override string DropPicture => TableCurrency.TournamentChipIcon;

    protected override decimal? GetTypeCoin() => Session.mSelfPlayer?.mGamePlayer.info.gold;
}
