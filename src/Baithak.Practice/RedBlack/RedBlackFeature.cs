namespace Baithak.Practice.RedBlack;

/// <summary>Offers the red/black betting table, for gems.</summary>
public sealed class RedBlackFeature(Realm realm) : Feature(realm)
{
    /// <summary>Each settlement deals the first of these, black's three cards and then red's, if there is one; tests queue them.</summary>
    public Queue<int[]> Deals { get; } = [];

    public override void Register(Routes routes) => routes.Table(GameType.RedBlack, setup => new RedBlackTable(setup));
}
