namespace Baithak.Practice.RedBlack;

/// <summary>Offers the red/black betting table, for gems.</summary>
public sealed class RedBlackFeature(Realm realm) : Feature(realm)
{
    public override void Register(Routes routes) => routes.Table(GameType.RedBlack, setup => new RedBlackTable(setup));
}
