using gin.role;

namespace Baithak.Practice.Store;

/// <summary>
/// Suggests a deposit package to a signed-in player who runs short of gems in the lobby, once a day: the smallest one that carries a
/// bonus. The wallet makes the offer and honours it.
/// </summary>
public sealed class BestPackageFeature(Realm realm) : Feature(realm)
{
    private int Floor => Stake.Find(Realm.Config, GameType.RummyGems, level: 0)!.Floor;

    public override void Register(Routes routes) => Realm.Heartbeat += Suggest;

    /// <summary>Pushes the package to <paramref name="player"/> if they may have it now.</summary>
    public void Suggest(Player player)
    {
        var record = player.State<BestPackageRecord>();
        var today = Realm.DayOf(Realm.Now);
        if (player.LoginType == LoginType.Guest || player.Seat is not null || player.Balances.Gems >= Floor || record.Suggested == today
            || Best() is not { } package)
        {
            return;
        }

        // The wallet keeps the offer, so that the deposit that follows honours it; it also saves the player.
        record.Suggested = today;
        Realm.Feature<OffersFeature>().OfferBestPackage(player, package.rechargeMoney, package.bonusMoney);
    }

    private AddCash? Best() => Realm.Feature<OffersFeature>().Packages.records
        .Where(package => package.bonusMoney > 0)
        .OrderBy(package => package.rechargeMoney)
        .FirstOrDefault();
}

/// <summary>When a player was last shown the best package.</summary>
public sealed class BestPackageRecord
{
    public DateOnly Suggested { get; set; }
}
