/*
 * Checks the life of a card's object: how it is looked up by its data, moved between parents,
 * coloured, starred, returned to the pool and handed out again. GinPokeMono finds or makes the one
 * object for a card, and GinPokeCache keeps returned ones for reuse. Both are reached statically,
 * while each test has its own world, which Dispose ends.
 */
namespace Baithak.Client.Tests.Rummy.Table.Cards;

public sealed class CardObjectTests : IDisposable
{
    private const int NineOfClubs = 25;
    private const int OtherNineOfClubs = 153;
    private const int TwoOfHearts = 66;
    private const int PrintedJoker = 1;

    private readonly TestWorld _world = new();

    private static GinPokeCache Pool => GinPokeCache.Instance;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ACardHasOneObjectThatTravels()
    {
        var hand = new Node("hand", _world.Canvas) { AnchoredPosition = new(100, 0) };
        var card = Card(NineOfClubs, hand);
        var place = card.Node.Position;

        Assert.Same(card, Card(NineOfClubs, _world.Canvas));
        // The card changes its parent but keeps its place in the world, although the hand lies 100
        // to the side, so it can travel on from where it was seen.
        Assert.Equal((_world.Canvas, place), (card.Node.Parent, card.Node.Position));
        Assert.NotSame(card, Card(OtherNineOfClubs, hand));

        card.Node.Destroy();
        Assert.NotSame(card, Card(NineOfClubs, hand));

        GinPokeMonoUtil.Instance.Recovery();
        Assert.False(GinPokeMono.IsContainCard(card.mData));
    }

    /// <summary>
    /// The last row gives the joker a wild rank equal to its own code, 1, and it must still go
    /// without a star.
    /// </summary>
    [Theory]
    [InlineData(NineOfClubs, 9, true)]
    [InlineData(TwoOfHearts, 9, false)]
    [InlineData(PrintedJoker, 1, false)]
    public void OnlyACardOfTheWildRankWearsTheStar(int code, int wildRank, bool starred)
    {
        var data = new GinPokeData(code, wildRank);
        var card = GinPokeMono.GetSingleCard(data, _world.Canvas);
        Assert.Equal(starred, _world.IsShown("joker"));

        card.SetPureData(data);
        Assert.False(_world.IsShown("joker"));

        card.EnableJoker(true);
        Assert.Equal(starred, _world.IsShown("joker"));
    }

    [Fact]
    public void ABlinkEndsInTheGroupsColour()
    {
        var card = Card(TwoOfHearts, _world.Canvas);
        var face = card.Node.Require<Image>("Card");
        card.SetGroupColor(new(0.5f, 1, 0.5f, 0));
        // The group's colour is passed with an alpha of 0, which must not make the face
        // transparent.
        var tint = new Color(0.5f, 1, 0.5f);

        card.ShowBlink(true);
        _world.Run(0.2f);
        Assert.NotEqual(tint, face.Color);

        card.ShowBlink(false);
        _world.Run(0.2f);
        Assert.Equal(tint, face.Color);
    }

    [Fact]
    public void AReturnedCardIsPooledOnceAndComesBackClean()
    {
        var card = Card(TwoOfHearts, _world.Canvas);
        card.SetBackGray();
        EventListener.get(card.Node).onClick = (_, _) => { };
        SingleAnimation.Get(card.Node).ShowAni(card.Node.TweenAnchoredX(300, 1));

        Pool.AddSingleCard2Cache();
        // The card is already in the pool from the call before. Were it stored twice, both
        // requests below would get the same object.
        Pool.Add2Cache(card);
        Assert.False(GinPokeMono.IsContainCard(card.mData) || _world.IsShown(card.Node));

        Assert.Same(card, Card(NineOfClubs, _world.Canvas));
        Assert.NotSame(card, Card(TwoOfHearts, _world.Canvas));
        // This is as long as the old movement would have lasted. Had it not been stopped, the card
        // would have left its place by now.
        _world.Run(1);
        Assert.Null(card.Node.Get<EventListener>());
        Assert.Equal((Color.White, Vector2.Zero), (card.Node.Require<Image>("Card").Color, card.Node.AnchoredPosition));
    }

    [Fact]
    public void ReturningACopyLeavesTheRealCardOnTheTable()
    {
        var real = Card(NineOfClubs, _world.Canvas);
        // The copy carries the same data as the real card, so returning it must not remove the
        // real one's entry.
        Pool.Add2Cache(Pool.GetFromCache(real.mData));
        Assert.Same(real, Card(NineOfClubs, _world.Canvas));
    }

    [Fact]
    public void APooledCardThatIsPutBackOnATableIsNotHandedOutAgain()
    {
        var card = Card(TwoOfHearts, _world.Canvas);
        Pool.Add2Cache(card);
        card.Node.SetParent(_world.Canvas);

        Assert.NotSame(card, Pool.GetFromCache(new GinPokeData(NineOfClubs, 9)));
        Assert.Equal(_world.Canvas, card.Node.Parent);
    }

    [Fact]
    public void ThePoolIsOnlyToppedUpAndTakesItsCardsAlongWhenItGoes()
    {
        Pool.InitCache(25);
        // The number is the size to reach, not an amount to add, so asking for 20 leaves the 25 as
        // they are.
        Pool.InitCache(20);
        var holder = Pool.mCacheParent;
        Assert.Equal(25, holder.ChildCount);

        GinPokeCache.StaticRelease();
        Assert.False(holder.IsAlive());
    }

    private static GinPokeMono Card(int code, Node parent) => GinPokeMono.GetSingleCard(new GinPokeData(code, 9), parent);
}
