/*
 * Checks that card objects are cached by card code, and that released ones can be used again for
 * another card without keeping their old identity.
 */
namespace Baithak.Client.Tests.Rummy.Table.Hand;

public sealed class PlainCardTests : IDisposable
{
    private const int FiveOfClubs = 21;
    private const int SixOfDiamonds = 38;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheCacheKeepsOneLiveObjectACode()
    {
        // The pool must have its maker and its release action before the cache asks for a card;
        // the release action is what makes the card inactive at the end.
        GameObjectPool<PlainCardTests>.SetPool(() => AssetManager.Instantiate("prefab/ui/card"), card => card.Active = false);
        var cache = new CardSingleGet<PlainCardTests>();

        var card = cache.GetSingleCard(FiveOfClubs, made => cache.InitCard(made, "Card", FiveOfClubs));
        Assert.Same(card, cache.GetSingleCard(FiveOfClubs, _ => Assert.Fail("It was set up twice.")));
        Assert.Equal(FiveOfClubs, card.Require<CardValueMono>().CardValue);
        Assert.Same(GinPokeData.GetPokerSprite(1, 5), card.Require<Image>("Card").Picture);

        card.DestroyNow();
        _world.ExpectError("cardSingleGet", () => card = cache.GetSingleCard(FiveOfClubs, null));
        Assert.True(card.IsAlive());
        cache.ReleaseAllCard();
        Assert.False(card.Active);
    }

    [Fact]
    public void AReleasedViewIsReusedAndNoLongerStandsForItsOldCard()
    {
        var view = CardMono.GetSingleCard(FiveOfClubs);
        Assert.Same(view, CardMono.GetSingleCard(FiveOfClubs));
        CardMono.ReleaseCard(view.Node);
        // The second release must change nothing. If it put the view in the pool twice, the next
        // two requests would share one view, and its mCard would turn from SixOfDiamonds to
        // FiveOfClubs.
        CardMono.ReleaseCard(view.Node);

        Assert.Same(view, CardMono.GetSingleCard(SixOfDiamonds));
        Assert.Equal(FiveOfClubs, CardMono.GetSingleCard(FiveOfClubs).mCard);
        Assert.Equal(SixOfDiamonds, view.mCard);

        view.SetCard(new PokeData { mValue = FiveOfClubs, mTag = 4 });
        Assert.Equal((new Color(0, 1, 0, 0.2f), new Color(0, 1, 0, 1)), (view.mColorBack.Color, view.mColorBack1.Color));
    }
}
