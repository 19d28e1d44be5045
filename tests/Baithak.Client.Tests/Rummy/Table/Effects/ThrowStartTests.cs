/*
 * Checks where the declaring card sets off in a real round: the player's own from its slot in the
 * fan, a rival's from the rival's seat.
 */
using Baithak.Practice.Rummy;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Rummy.Table.Effects;

public sealed class ThrowStartTests
{
    [Fact]
    public void ThePlayersDeclaringCardRisesOutOfItsSlotInTheFan()
    {
        using var game = Game.AtTable(new RoundScript { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 9 });
        game.PickClosed();
        var card = game.CardNode("2H");
        var seen = card.ScreenBounds().Center;
        game.Declare();
        game.Until(() =>
        {
            var before = seen;
            seen = card.ScreenBounds().Center;
            // The card may move at most 60 pixels between two looks, so a jump to another starting
            // place fails. The wait ends once the card is more than 300 pixels tall.
            Assert.InRange(Vector2.Distance(before, seen), 0, 60);
            return card.ScreenBounds().Size.Y > 300;
        }, within: 1.5f);
    }

    [Fact]
    public void ARivalsDeclaringCardLeavesTheRivalsSeat()
    {
        using var game = Game.AtTable(new RoundScript { FirstPlayer = 1, OtherBots = BotPlay.Declares });
        game.UntilStage(eGameStage.eThrowCard);
        var (view, shown) = (game_view.mIns!, game.Session.mDeclareShowData!);
        var card = game.CardNode(shown.declareCard).ScreenBounds();
        var seat = view.mGameHead.GetHeadInfoById(shown.id)!.mCardPos.pos;
        // The seat's place in the scene is projected to the screen and must lie inside the card's
        // outline as the stage begins.
        Assert.True(card.Contains(SceneUIInfoMgr.Instance.mUiCamera.WorldToScreen(seat).AsVector2()));
    }
}
