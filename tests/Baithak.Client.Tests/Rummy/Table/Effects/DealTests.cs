/*
 * Checks the dealing animation, from the pointer that turns to the banker to the finished fan,
 * wild card, piles and callback. Play opens the table of the base class, starts a deal with a
 * fixed first card and counts its callbacks. The tests let the deal finish, cut it short or give
 * it no hand. AssertTableIsLaid holds what must be true after a full deal and a cut one alike.
 */
namespace Baithak.Client.Tests.Rummy.Table.Effects;

public sealed class DealTests : EffectTest
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the count starts at zero.
    /// </summary>
    private int _callbacks;

    /// <summary>
    /// The wild card lies beside the closed pile under the same parent, so it is found as a sibling
    /// that carries a GinPokeMono.
    /// </summary>
    private static IEnumerable<GinPokeMono> WildCards =>
        View.pileCard_tr.Parent!.Children.Select(node => node.Get<GinPokeMono>()).OfType<GinPokeMono>();

    [Theory]
    [InlineData(9, 2.9f)]
    [InlineData(-1, 2.4f)]
    public void TheDealPointsAtTheBankerFansTheHandAndCallsBackOnTime(int wildRank, float besidesTheCards)
    {
        Play(wildRank);
        // The height is dropped so that only the direction across the table counts. A dot product
        // of 1 with the unit vector means the pointer aims straight at seat 2.
        var toBanker = (Head(2).mCardPos.pos - View.Pointer_tr.Position) with { Y = 0 };
        Assert.Equal(1, Vector3.Dot(View.Pointer_tr.Up, Vector3.Normalize(toBanker)), 0.001f);

        AssertTakes(besidesTheCards + (13 * XLuaMgr.Instance.mViewEffect.GetFloat("nextSingleCardInter")), () => _callbacks == 1);
        World.Run(0.2f);
        Assert.Equal(DealtHand, Hands.Write([.. View.CardPos_tr.Children.Select(card => card.Require<GinPokeMono>().mData)]));
        Assert.All(View.CardPos_tr.Children.Index(), card =>
            AssertAt(View.CardPos_tr.ToWorld(FanGeometry.Slot(card.Index, FanGeometry.Step(13))), card.Item));
        Assert.Equal(13, World.Sounds.Count(sound => sound == "card_deal"));
        Assert.Equal(wildRank > 0 ? 1 : 0, WildCards.Count());
        AssertTableIsLaid(grayFirstCard: wildRank > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3.4f)]
    public void ADealThatIsCutShortLaysTheTableStopsTheCardsAndNeverCallsBack(float after)
    {
        var deal = Play(wildRank: 9);
        World.Run(after);
        // The node is destroyed before DownDealingAni runs, so the clean-up has to work on a dead
        // node. The positions are then compared over 5 s to show that no leftover movement still
        // drives the cards.
        deal.Node.Destroy();
        deal.DownDealingAni();
        var stopped = HandPositions();
        World.Run(5);

        Assert.Equal(0, _callbacks);
        Assert.Equal(stopped, HandPositions());
        AssertAt(e3DPos.jokePos, WildCards.Single().Node);
        Assert.Equal(0, WildCards.Single().Node.SiblingIndex);
        Assert.Single(View.ThrowCardParent_tr.Children);
        AssertTableIsLaid(grayFirstCard: true);

        static List<Vector3> HandPositions() => Hands.Parse(DealtHand).ConvertAll(card => GinPokeMono.GetSingleCard(card).Node.Position);
    }

    [Fact]
    public void WithoutAHandItCallsBackAtOnceAndWithoutAScreenItsEndDoesNothing()
    {
        var deal = Play(wildRank: 9, hand: []);
        // No frame has run since Play, so the callback must come from within the call itself.
        Assert.Equal((1, false), (_callbacks, View.Pointer_tr.Active));

        UIManager.Instance.CloseView(nameof(game_view));
        World.Frames();
        deal.DownDealingAni();
        // Ending the deal after the screen has closed must not create cards again.
        Assert.Empty(GinPokeMonoUtil.Instance.mCards);
    }

    private DealingCardAni Play(int wildRank, List<GinPokeData>? hand = null)
    {
        OpenTable();
        var deal = new Node("2").Add<DealingCardAni>();
        // Only a null hand is replaced by the standard one. An empty list goes through as it is,
        // which is how the test without a hand works.
        deal.Init(new() { BankerPosId = 2, FirstCardId = Code("9H"), Joker = wildRank, mCards = hand ?? Hands.Parse(DealtHand) });
        GinPokeData.mDefalutJokerV = wildRank;
        deal.Play(() => _callbacks++);
        return deal;
    }

    private void AssertTableIsLaid(bool grayFirstCard)
    {
        var first = GinPokeMono.GetSingleCard(new GinPokeData(Code("9H"))).Node;
        AssertAt(e3DPos.throwCardPos, first);
        AssertAt(e3DPos.pilePos, View.pileCard_tr);
        Assert.Equal(grayFirstCard, first.Require<Image>("Card").Color != Color.White);
        Assert.Equal((true, true, false), (World.IsShown(first), World.IsShown(View.pileCard_tr), World.IsShown(View.Pointer_tr)));
        Assert.Equal(Vector3.One, Head(2).mBar.LocalScale);
    }
}
