/*
 * Follows the hints shown to a new player through an early turn change, a reconnection, the
 * tutorial and several screen shapes. Most tests start in the lobby, sit down and wait for a
 * hint's text with UntilHint. The stored preferences named in Keys record which hints have been
 * given, so the tests read or delete them to see or reset that progress.
 */
using Baithak.Practice.Net;
using Baithak.Practice.Rummy;

namespace Baithak.Client.Tests.Rummy.Table.Hand;

/// <summary>The first-game hints at the moments that a smooth first round never reaches.</summary>
public sealed class HintTests
{
    private static readonly string[] Keys = ["GUIDEPICKCARD", "GUIDEMOVECARD", "GUIDTHROWCARD", "GUIDGIN"];

    [Fact]
    public void ANewTurnEndsTheMoveHintAtOnce()
    {
        using var game = Game.InLobby();
        game.SitDown(Deals.NoMelds);
        game.UntilFirstTurn();
        UntilHint(game, 1);
        game.PickClosed();
        UntilHint(game, 2);

        // The message is sent by hand and checked with no frame in between, so the hint must be
        // stored as given and hidden within the handler itself.
        MsgMgr.Instance.SendMsg(eMsg.eFreshTurn);
        Assert.True(Prefs.HasKey("GUIDEMOVECARD"));
        Assert.False(game.IsShown("guid_node/hand") || game.IsShown("describe_root"));
    }

    [Fact]
    public void ATurnThatComesBackWithARebuiltTableStartsNoHint()
    {
        using var game = Game.InLobby();
        // The connection drops once, right after the round begins. A second GAME_ENTER request
        // shows that the client came back, and the table is then rebuilt.
        using (game.Server.Faults.CutAfter(Channel.Game, id => id == eMsgId.CMD_S2C_GAME_BEGIN, times: 1))
        {
            game.SitDown(Deals.NoMelds);
            game.Until(() => game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_ENTER).Count > 1, within: 30, "a reconnection");
        }

        game.UntilMyTurn();
        game.Until(() => !game.Session.isRebuild(), within: 5, "the end of the rebuild");
        game.Run(1);
        Assert.False(game.IsShown("leftArrow"));
        // No key may be set here: the suppressed hint is not used up, and the next ordinary turn
        // still has to show hint 1.
        Assert.DoesNotContain(Keys, Prefs.HasKey);

        game.PassTurn();
        game.UntilMyTurn();
        UntilHint(game, 1);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyAPlayerOutsideTheTutorialIsGivenHints(bool inTutorial, bool hinted)
    {
        using var game = Game.AtTable(Deals.NoMelds);
        // With a key left set, a hint could be missing for a reason other than the tutorial.
        Array.ForEach(Keys, Prefs.DeleteKey);
        if (inTutorial)
        {
            tutorialManager.Instance.MarkTutorialBegin();
        }

        var model = new Gin13GuidModel();
        model.Init(game_view.mIns!);
        Assert.Equal(hinted, game_view.mIns!.firstView_tr.Find("guid_node") is not null);

        MsgMgr.Instance.SendMsg(eMsg.eFreshTurn);
        Assert.Equal(hinted, game.IsShown("leftArrow"));
        model.Close();
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void TheBubbleKeepsClearOfThePileTagsAndTheFarSeatAtEveryShape(int width, int height)
    {
        using var game = Game.InLobby();
        game.SitDown(Deals.NoMelds, players: 6);
        game.UntilFirstTurn();
        UntilHint(game, 1);
        // The resize comes while the hint is already up, so the bubble has to be placed again. The
        // shapes are 4:3, 16:9 and 7:3.
        game.Resize(width, height);
        game.Run(0.5f);
        AssertClear(game, tags: 2);

        game.PickClosed();
        UntilHint(game, 2);
        game.Run(0.5f);
        AssertClear(game, tags: 1);

        static void AssertClear(Game game, int tags)
        {
            var bubble = game.Find("describe_root").ScreenBounds();
            var shown = game.FindAll("pileTag").ConvertAll(tag => tag.ScreenBounds());
            Assert.Equal(tags, shown.Count);
            // Screen y grows upwards, so the bubble has to lie above the tags and reach no higher
            // than the lower edge of the far seat's plate.
            Assert.All(shown, tag => Assert.True(bubble.Bottom > tag.Top, $"{bubble} lies over the tag at {tag}"));
            Assert.True(bubble.Top < game.Find("Head3_tr/plate").ScreenBounds().Bottom, $"{bubble} lies over the far seat's plate");
        }
    }

    private static void UntilHint(Game game, int number) => game.UntilText(Localization.GetStr($"GUIDE_GAME_{number}"), within: 1);
}
