/*
 * Checks the bars that mark groups of neighbouring cards under a hand, and the commands that
 * rearrange the hand by them. The plain table has no bars, so TurnBarsOn swaps in a HandWithBars
 * that asks for them and has the view rebuild its cards. The tests then change the hand through
 * the game or through CardGroupManager and compare the bars, written as text, with the fan.
 */
using Baithak.Practice.Rummy;

namespace Baithak.Client.Tests.Rummy.Table.Hand;

public sealed class GroupBarTests : IDisposable
{
    private const string Dealt = "2S 3S 4S 5H 6H 7H 8H 2C 5C JC 2D 10D KD";

    private readonly Game _game = Game.AtTable(new RoundScript { Hands = [Dealt], Pile = "4D", WildRank = 9 });

    private static CardGroupManager Row => CardGroupManager.Instance;

    private static string Bars => Hands.Write(Row.CardGroupList.Select(bar => bar.GetCardsDataList().ToList()));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePlainTableHasNone()
    {
        var changes = new BusLog(eMsg.eFreshGroupResult);
        _game.MoveCard("2C", 1);
        _game.PassTurn();
        Assert.Empty(changes.Heard);
        Assert.Equal(0, game_view.mIns!.GroupPos_tr.ChildCount);
        Assert.Null(Row.GetCardGroupsOrgData());
    }

    [Fact]
    public void BarsFollowTheCardsThroughADragAPickAndADiscard()
    {
        TurnBarsOn();
        Assert.Equal("2S 3S 4S | 5H 6H 7H 8H | 2C 5C JC | 2D 10D KD", Bars);
        Assert.Equal(["Pure", "Pure", "Loose", "Loose"], _game.Texts(game_view.mIns!.GroupPos_tr));
        var hearts = Row.CardGroupList[1];
        // A bar starts 56.5 units left of its first card and ends at the same offset from the next
        // bar's first card, so neighbouring bars meet without a gap.
        Assert.Equal(_game.CardNode("5H").LocalPosition.X - 56.5, hearts.GroupPosX, 1.0);
        Assert.Equal(_game.CardNode("2C").LocalPosition.X - 56.5, hearts.GroupPosX + hearts.GroupWidth, 1.0);

        _game.MoveCard("JC", 5);
        Assert.Equal("2S 3S 4S | 5H 6H JC 7H 8H | 2C 5C | 2D 10D KD", Bars);
        Assert.False(hearts.IsOk);

        _game.PickClosed();
        Assert.EndsWith("| 2D 10D KD 4D", Bars);
        _game.HoldCard("JC", 5, above: 145);
        // A card held this high belongs to no bar, which gives -1; letting go over slot 5 puts it
        // back between 6H and 7H.
        Assert.Equal(-1, Row.GetCardGroupIndex(new GinPokeData(_game.CodeOf("JC"))));
        _game.LetGo();
        Assert.Contains("6H JC 7H", Bars);

        _game.Discard("JC");
        _game.Run(0.5f);
        Assert.Equal("2S 3S 4S | 5H 6H 7H 8H | 2C 5C | 2D 10D KD 4D", Bars);
        Assert.Equal([3, 4, 2, 4], Row.GetCardGroupsOrgData()!.Select(group => group.cards.Count));
    }

    [Fact]
    public void GroupingAndSortingByBarsRearrangeTheHand()
    {
        TurnBarsOn();
        _game.TapCards("2D 2C 2S");
        Row.Grouping();
        _game.Run(0.7f);
        // The chosen cards move to the front in the order of the taps, and the bar that lost 2S
        // keeps its other two cards.
        Assert.Equal("2D 2C 2S | 3S 4S | 5H 6H 7H 8H | 5C JC | 10D KD", Bars);
        Assert.Contains("Set", _game.Texts(game_view.mIns!.GroupPos_tr));

        Row.GroupsSort();
        _game.Run(0.7f);
        Assert.Equal("2D 2C 2S | 5H 6H 7H 8H | 5C JC | 10D KD | 3S 4S", Bars);
        Assert.Equal(Bars.Replace("| ", ""), _game.Fan);

        Row.GroupsSort_NewVer();
        _game.Run(0.7f);
        Assert.StartsWith("2D 2C 2S | 5H 6H 7H 8H | 5C", Bars);
        Assert.Equal(Bars.Replace("| ", ""), _game.Fan);
    }

    [Fact]
    public void AnAddedCardSpoilsNoMeldAndAStraightRowIsSharedOutByCount()
    {
        TurnBarsOn();
        Row.RefreshGroupRange();
        var middle = CardOperatorManager.Instance.CardsList[6];
        // Index 6 is 8H, a member of the second bar, yet the refreshed ranges place it with the
        // first, so a range is not the same as membership.
        Assert.Equal([true, false, false, false], Row.CardGroupList.Select(bar => bar.IsRangeOfGroup(middle)));

        var cards = _game.Session.mCards;
        Row.DestroyAll();
        cards[..5].ForEach(Row.AddCard);
        // Adding 5H starts a new bar instead of joining the finished run of spades.
        Assert.Equal("2S 3S 4S | 5H 6H", Bars);
    }

    private void TurnBarsOn()
    {
        _game.Session.SetCards(Dealt.Split(' ').Select(name => new GinPokeData(_game.CodeOf(name))).ToList());
        // This has to precede FreshPokes, since the rebuild must already find mIsNeedGroup true.
        CardOperatorManager.Instance.mOperCenter = new HandWithBars(_game.Session);
        _game.ExpectError("重构", () => game_view.mIns!.FreshPokes(-1));
        _game.Run(0.7f);
    }

    /// <summary>
    /// Overrides the answer to mIsNeedGroup and forwards the rest, so the session remains the one
    /// owner of the hand.
    /// </summary>
    private sealed class HandWithBars(ICardOperator hand) : ICardOperator
    {
        public bool mIsNeedGroup => true;

        public List<int> OriCards => hand.OriCards;

        public List<GinPokeData> mCards => hand.mCards;

        public int mCanDiscardCardsNums => hand.mCanDiscardCardsNums;

        public bool isCanDiscardCard(int card) => hand.isCanDiscardCard(card);

        public void DiscardCard(int handValue) => hand.DiscardCard(handValue);

        public void ChangeCard(int ori, int to) => hand.ChangeCard(ori, to);

        public void SetCards(List<GinPokeData>? cards) => hand.SetCards(cards);
    }
}
