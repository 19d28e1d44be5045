/*
 * Checks how the table screen answers changes of the hand, taps on the piles and messages from the
 * server. The tests deal a scripted round, act through the Game or send a message directly, then
 * read tints, tips, nodes and the requests the server received. Pile names the card that the first
 * pick from the closed pile brings, so a test can find it by name afterwards.
 */
using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Client.Tests.Rummy.Table.Screens;

public sealed class HandEventTests
{
    private const string ThreeMelds = "2S 3S 4S KD 5H 6H 7H 8C 8D 8H QC 10D AS";

    [Fact]
    public void MeldsAreColouredInTurnAndOnlyARearrangementIsUploaded()
    {
        using var game = Game.AtTable(new() { Hands = [ThreeMelds], Pile = "JS", WildRank = 9 });
        var uploads = Uploads(game).Count;
        var order = ThreeMelds.Split(' ').Select(game.CodeOf).ToList();

        game.Session.SetCards([.. order.Select(code => new GinPokeData(code))]);
        MsgMgr.Instance.SendMsg(eMsg.eFreshCards);
        game.Run(0.5f);
        var palette = GinPokeGroups.mGroupColors;
        // Colours are handed out per meld, not per position: the loose KD between two melds stays
        // white and uses none up, so the hearts get palette[1].
        Assert.Equal(
            [palette[0], Color.White, palette[1], palette[2], Color.White],
            "2S KD 7H 8D AS".Split(' ').Select(name => game.TintOf(name)));
        // Uploads made before the rearrangement are skipped, so exactly one must have followed it.
        // A later pick and discard must add none.
        var upload = Assert.Single(Uploads(game).Skip(uploads));
        Assert.Equal(order, upload.groups.SelectMany(group => group.cards));
        Assert.Equal(game.Session.mBeginInfo!.round, upload.round);

        game.PassTurn();
        game.UntilMyTurn();
        Assert.Equal(uploads + 1, Uploads(game).Count);
    }

    [Fact]
    public void TapsOnThePilesAreAnswered()
    {
        using var game = Game.AtTable(new() { Hands = [ThreeMelds], Pile = "JS", WildRank = 9 }, players: 6);
        game.PickClosed();
        Assert.Contains(AudioMgr.GetAudio(SoundId.CardPick)!.Name, game.Sounds);
        TapFor(TapClosedPile, "TIPS_PJ_003");
        TapFor(game.TapOpenPile, "TIPS_PJ_018");

        game.Click(game.CardNode("JS"));
        // The pause separates the tap that selects JS from the tap on the pile that discards it.
        game.Run(0.5f);
        game.TapOpenPile();
        game.Until(() => !game.Session.mIsMyTurn);
        Assert.DoesNotContain("JS", game.Hand);
        TapFor(TapClosedPile, "TIPS_PJ_001");

        game.UntilMyTurn();
        game.Session.SendNetMsg(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND, new DropCurRound { id = game.RoleId });
        game.Until(game.Session.isDroped);
        TapFor(game.TapOpenPile, "TIPS_PJ_005");

        void TapClosedPile() => game.Click("pileCard_tr");

        // Waits half a second before the tap so that it is not taken together with the one before,
        // then waits for the tip's text.
        void TapFor(Action tap, string tip)
        {
            game.Run(0.5f);
            tap();
            game.UntilText(Localization.GetStr(tip));
        }
    }

    [Fact]
    public void TheBadgeIsOfferedOnlyOnTheOwnTurnWithAWinningHand()
    {
        using var game = Game.AtTable(new() { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 });
        game.PickClosed();
        Assert.Equal("Declare", game.Text("GinLock_tr"));
        Assert.Equal("0", game.Text("Point_txt"));

        // The hand is the winning one again after this discard, so it is the end of the turn that
        // has to hide the badge.
        game.Discard("2H");
        game.Until(() => !game.Session.mIsMyTurn);
        Assert.False(game.IsShown("GinLock_tr"));
    }

    [Fact]
    public void ADiscardMadeForThePlayerLeavesTheFanForThePile()
    {
        using var game = Game.AtTable(new() { Hands = [ThreeMelds], Pile = "JS", WildRank = 9 });
        game.PickClosed();
        var card = game.CardNode("JS");
        game.Until(() => !game.Session.mIsMyTurn);

        var view = game_view.mIns!;
        Assert.Equal((view.ThrowCardParent_tr, 13), (card.Parent, view.CardPos_tr.ChildCount));

        // Puts the discarded node back among the hand's nodes and repeats the call, which must
        // move it to the pile again and leave 13.
        card.SetParent(view.CardPos_tr);
        view.DiscardCard();
        Assert.Equal((view.ThrowCardParent_tr, 13), (card.Parent, view.CardPos_tr.ChildCount));
    }

    [Fact]
    public void ARivalsDeclarationAsksASeatedPlayerToShowButNotAWatcherWithoutASeat()
    {
        using var game = Game.AtTable(new() { Bots = [new(Play: BotPlay.Declares)], FirstPlayer = 1 });
        game.Find("selfDeclare_tr");
        Assert.True(game.IsShown("MaskImge_tr"));

        var view = game_view.mIns!;
        // Both nodes were shown by the first half, so they are hidden before the message is
        // repeated without a seat; otherwise the last check could not tell whether it showed them.
        view.MaskImge_tr.Active = view.selfDeclare_tr.Active = false;
        game.Session.mWarpPlayers.Remove(game.Session.mSelfPlayer!);
        view.GetFunctionModel<Gin13ViewHandleModel>()!.HandleMsg(0, eMsg.eDeclaringTime, null);
        Assert.False(view.MaskImge_tr.Active || view.selfDeclare_tr.Active);
    }

    [Fact]
    public void ASeatGetsOnePileOfMoneyARound()
    {
        using var game = Game.AtTable();
        var model = game_view.mIns!.GetFunctionModel<Gin13ViewHandleModel>()!;
        Assert.Equal(game_view.mIns.mHeadInfo[0].mChipPos, model.CreatePlayerChipNumber(game.RoleId)!.mChip!.Position);
        // The second request for the same seat in a round gives null instead of another pile.
        Assert.Null(model.CreatePlayerChipNumber(game.RoleId));
    }

    private static List<UploadCard> Uploads(Game game) => [.. game.Server.Requests.Of<UploadCard>(eMsgId.CMD_C2S_GAME_UPLOAD_CARD)];
}
