namespace Baithak.Client.Tests.RedBlack;

public sealed class RoundOpeningTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly red_black_view _view;

    public RoundOpeningTests()
    {
        _world.UseMainScene();
        _world.UseLanguage();
        RedBlackFightDataUtil.ClearData();
        GlobalData.Instance.SetData(new RedBlackFightData("me"));
        UIManager.Instance.OpenView(nameof(red_black_view));
        _view = RedBlackFightDataUtil.mData!.mView!;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheShieldsMeetTheVersusStrikesAtItsTimeAndAnEarlyEndHidesEverythingUntilTheNextStart()
    {
        var node = _view.gameBeginAniNode_tr;
        var (black, red, versus) = (node.Require("blackPart"), node.Require("redPart"), node.Require("vsPart"));
        var step = new RedBlackFightBeginAni(node);

        Assert.Equal(1.85f, step.BeginAni(null));
        Assert.Equal((-750f, 750f, true, false), (black.AnchoredPosition.X, red.AnchoredPosition.X, node.Active, versus.Active));
        _world.Run(0.55f);
        Assert.False(versus.Active);
        _world.Run(0.1f);
        Assert.True(versus.Active);
        _world.Run(0.35f);
        Assert.Equal(-90f, black.AnchoredPosition.X, 0.01f);
        Assert.Equal(0f, red.AnchoredPosition.X, 0.01f);

        step.EndAni();
        Assert.False(node.Active);
        step.BeginAni(null);
        Assert.Equal((-750f, 750f), (black.AnchoredPosition.X, red.AnchoredPosition.X));
        _world.Run(1.9f);
        Assert.False(node.Active);
    }

    [Fact]
    public void TheCardsAreDealtFromTheMiddleByTurnsAndArriveAtTheirTimes()
    {
        var cards = _view.GetCards();
        var step = new RedBlackFightDispatchCardsAni(_view);

        Assert.Equal(1.2f, step.BeginAni(null), 0.001f);
        Assert.All(cards, card => Assert.Equal((0f, true), (card.LocalPosition.X, card.Require("back").Active)));

        // Black's outer card and red's outer card go first, then inwards by turns: 0, 5, 1, 4, 2, 3.
        (float At, int Card)[] arrivals = [(0.3f, 0), (0.6f, 5), (0.8f, 1), (1.0f, 4), (1.1f, 2), (1.2f, 3)];
        var elapsed = 0f;
        foreach (var ((at, card), next) in arrivals.Zip(arrivals.Skip(1).Select(arrival => arrival.Card).Append(-1)))
        {
            _world.Run(at - elapsed + 0.02f);
            elapsed = at + 0.02f;
            Assert.Equal(_view.cardPlaces[card].LocalPosition.X, cards[card].LocalPosition.X, 0.01f);
            Assert.True(next < 0 || Math.Abs(cards[next].LocalPosition.X - _view.cardPlaces[next].LocalPosition.X) > 1);
        }

        var first = new RedBlackFightDispatchCardsAni(_view);
        first.BeginAni(null);
        _world.Run(0.1f);
        first.EndAni();
        Assert.All(cards.Index(), card => Assert.Equal(_view.cardPlaces[card.Index].LocalPosition, card.Item.LocalPosition));
    }
}
