/*
 * Drives the public stake chooser through clicks: entering and cancelling, balance limits, stakes
 * pushed by the server, game tabs, the win-rate list and the remembered stake. Open shows the
 * chooser for Play_13 on its gem page, and TabGold_tr switches to chips. A click on a stake leaves
 * an entry pending for a moment, so tests let time run before they count the requests in Matches.
 * Stakes and tabs are changed by server pushes or by UpdataGameChipsControl.
 */
using Baithak.Client.Tests.Lobby.Entry;
using Baithak.Practice.Wallet;
using gin.role;
using static poke.PlayMethodType;

namespace Baithak.Client.Tests.Lobby.Stakes;

public sealed class StakeChooserTests : EntryTest
{
    private const string Chooser = nameof(PlayInfo_view);

    /// <summary>
    /// The record of the last entry on disk; a refused entry must not create it.
    /// </summary>
    private static string RecordPath => Path.Combine(App.DataFolder, "gamedetail.txt");

    /// <summary>
    /// Gem stakes are numbered on from the four chips stakes, so the level sent is the button's
    /// number less 4: stake_6 asks for level 2.
    /// </summary>
    [Theory]
    [InlineData("stake_4", 0)]
    [InlineData("stake_6", 2)]
    public void ADoubleClickAsksOnceWhetherOrNotTheStakeWasHighlighted(string button, int level)
    {
        Open();

        Game.DoubleClick(button);
        // A fixed run instead of a wait for the first request gives a second, unwanted one time to
        // show up.
        Game.Run(2);

        var match = Assert.Single(Matches);
        Assert.Equal(((int)Play_13Gem, level, false), (match.gameType, match.point2Glod, match.is_private));
        Assert.False(Game.IsShown(Chooser));
    }

    /// <summary>
    /// Closing, changing the currency or changing the game drops the entry altogether. Another
    /// stake takes its place, so only level 2 is asked for and not the 1 of stake_5.
    /// </summary>
    [Theory]
    [InlineData("btnClose_tr", null)]
    [InlineData("TabGold_tr", null)]
    [InlineData("pool_tr", null)]
    [InlineData("stake_6", 2)]
    public void WhateverIsClickedNextCancelsAPendingEntry(string next, int? level)
    {
        Open();
        // The position is looked up beforehand, so that nothing but the click itself follows the
        // click on stake_5.
        var point = Game.PointOn($"{Chooser}/{next}");

        Game.Click("stake_5");
        Game.ClickAt(point);
        Game.Run(2);

        Assert.Equal(level is null ? [] : [level.Value], Matches.Select(match => match.point2Glod));
    }

    /// <summary>
    /// Both ends of the range belong to it: 4,000 and 4,000,000 enter, one chip less or more is
    /// refused. Each refusal has its own title and text.
    /// </summary>
    [Theory]
    [InlineData(3_999, "Low Balance", "enough chips")]
    [InlineData(4_000, null, null)]
    [InlineData(4_000_000, null, null)]
    [InlineData(4_000_001, "Notice", "too high")]
    public void OneChipOutsideTheRangeIsRefusedWithItsBox(int chips, string? title, string? text)
    {
        SetBalance(Currency.Chips, chips);
        Open();
        Game.Click("TabGold_tr");

        Game.Click("stake_1");
        Game.Run(2);

        Assert.Equal(title is null ? 1 : 0, Matches.Count);
        if (title is not null)
        {
            Assert.Equal(title, Game.Text("comPopWindow_view/title_txt"));
            Assert.Contains(text!, Game.Text("comPopWindow_view/content_txt"), StringComparison.Ordinal);
            Assert.False(File.Exists(RecordPath));
        }
    }

    [Fact]
    public void AMissingBalancePointsToTheStorePageThatHelps()
    {
        // The refusals are made before the balance is set, since Remedy is worked out when it is
        // read; the same object gives another answer once the gems change.
        var (chips, gems) = (new StakeRefusal(eMoneyEnum.eGold, IsLacking: true), new StakeRefusal(eMoneyEnum.eDiamond, IsLacking: true));
        SetBalance(Currency.Gems, 10_000);
        // With 10,000 gems, lacking chips lead to page 2, and lacking gems to page 1. A balance
        // that is too high has no remedy.
        Assert.Equal([(2, "BUY_L_16"), (1, "BUY_L_05"), null], [chips.Remedy, gems.Remedy, (chips with { IsLacking = false }).Remedy]);

        SetBalance(Currency.Gems, 9_999);
        // One gem below 10,000 the answer for chips changes to page 0.
        Assert.Equal((0, "SHARED_16"), chips.Remedy);
    }

    [Fact]
    public void ButtonsWaitForTheStakesOfTheirOwnGame()
    {
        Open();
        // Without an answer the chips page stays without stakes, so the pool's numbers pushed next
        // are the only ones that could be shown by mistake.
        using var unanswered = Game.Server.Faults.Silence(eMsgId.CMD_C2S_GET_CHIPS_CONTROL);
        Game.Click("TabGold_tr");
        Lobby.UpdataGameChipsControl(new() { gameType = (int)Play_Pool, anteLV0 = 777, enterCeilingLV0 = int.MaxValue });

        Game.DoubleClick("stake_0");
        Game.Run(0.6f);
        Assert.Empty(Matches);
        Assert.Equal("Per point Balance needed", Game.Text("stake_0").Trim());

        // The ranges show the limits of the display: 1,500,000,000 is still written as 1.5B, one
        // more counts as no ceiling and gives "3,000+", and a ceiling of -1 leaves the fourth
        // stake out.
        Lobby.UpdataGameChipsControl(new()
        {
            gameType = (int)Play_13,
            anteLV0 = 5,
            enterFloorLV0 = 10,
            enterCeilingLV0 = 20_000,
            enterFloorLV1 = 20,
            enterCeilingLV1 = 1_500_000_000,
            enterFloorLV2 = 3_000,
            enterCeilingLV2 = 1_500_000_001,
            enterCeilingLV3 = -1,
        });
        Game.Frames();
        Assert.Equal(["10-20,000", "20-1.5B", "3,000+"], Game.FindAll("GoldNode_tr/range").Select(Game.Text));
        Assert.True(Game.IsShown("stake_1/choose"));
    }

    [Fact]
    public void AGameWithoutATableShowsItsStakesButSaysThatItIsNotOpen()
    {
        Open();
        // The test needs the page object itself, because it selects the game through SetDetailPage
        // and not through a tab.
        var page = (GameDetail_PublicTable)Game.Find(Chooser).Require<PlayInfo_view>()._Base!;
        Assert.DoesNotContain(true, new[] { "pool_tr", "point_1v1_tr", "patti_tr" }.Select(tab => Game.IsShown($"{tab}/soon")));
        page.SetDetailPage(Play_Rummy500);
        Game.UntilText("Coming soon");

        Game.DoubleClick("stake_0");

        Game.UntilText("opens soon");
        // The game is announced as not open before any request is made.
        Assert.Empty(Matches);
    }

    [Fact]
    public void GamesWithoutAGemPageHaveTheirOwnHeadersAndBlindsComeInPairs()
    {
        Open();
        var page = (GameDetail_PublicTable)Game.Find(Chooser).Require<PlayInfo_view>()._Base!;
        // The ante is the big blind and the small one is half of it, rounded down: 25 gives 12/25.
        Lobby.UpdataGameChipsControl(new() { gameType = (int)Play_Texas, anteLV0 = 25 });

        page.SetDetailPage(Play_Texas);
        Game.UntilText("12/25");
        Assert.Equal((true, false), (Game.IsShown("OneTabNode_tr"), Game.IsShown("twoTabNode_tr")));

        page.SetDetailPage(Play_MalayRy_3);
        // On this header the tabs choose between variants of the game, so the click changes
        // _nowGameType and not the currency.
        Game.Click("Tab4_tr");
        Game.Find("Tab4Image_tr");
        Assert.Equal(Play_MalayRy_4, page._nowGameType);
    }

    [Fact]
    public void TheServerOrdersAndHidesTheGameTabs()
    {
        // The states must arrive before the chooser opens. pool_tr comes ahead of patti_tr as
        // pool101 does ahead of 3patti in the message, and 13cards is the one entry with
        // isChooseRoom 0.
        var states = new gameStateCfgs();
        states.data.AddRange(((string[])["pool101", "13cards", "redandblue", "3patti"])
            .Select(name => new gameStateCfg { gameName = name, isClose = 1, isChooseRoom = name == "13cards" ? 0 : 1 }));
        Game.Server.Push(eMsgId.CMD_S2C_CLIENT_GAME_STATE, states);
        Game.Frames(3);

        Open();

        // Hidden children and those without a button are not tabs, so they are left out of the
        // comparison.
        var tabs = Game.Find("gamesNode").Children.Where(child => child.Active && child.Get<Button>() is not null);
        Assert.Equal(["pool_tr", "patti_tr", "point_1v1_tr"], tabs.Select(tab => tab.Name));
    }

    [Fact]
    public void TheWinRateListFollowsEachReply()
    {
        Open();
        // Waits for the list the page asked for itself, so that it cannot arrive later and replace
        // the pushed one.
        Game.Find("_winnerRateItem_0");
        var list = new gin.role.WinRateRankItem();
        list.winrankList.AddRange(Enumerable.Range(7, 4).Select(rank => new gin.role.WinRateRankPlayerData
        {
            rank = rank,
            headAvaTor = "",
            playerName = "<b>A long name",
            winrate = 555,
        }));

        Game.Server.Push(eMsgId.CMD_S2C_ROLE_QUERY_RANK_INFO, list);
        Game.Frames(3);

        var rows = Game.Find("rankList_tr").Children;
        // The rate is in tenths of a percent, so 555 reads 55.5%. The name is cut after ten
        // characters, and its tag counts as text.
        Assert.Equal("7 <b>A long ... Wins 55.5%", Game.Text(rows[0]));
        Assert.Equal([1f, 1, 1, 0], rows.Select(row => winnerRankItem.Get(row)._backgroundImg.Color.A));

        // Every tab has its game now: another tab's reply replaces the list.
        Game.Click("pool_tr");
        Game.Until(() => !Game.Shows("<b>A long ..."), 5, "the pool's list");
        Assert.NotEmpty(Game.Find("rankList_tr").Children);
    }

    /// <summary>The chooser opens on the gem page, and each page on the stake last played there.</summary>
    [Fact]
    public void EachPageOpensOnTheStakeLastPlayedThere()
    {
        Open();
        Game.Click("TabGold_tr");
        Game.DoubleClick("stake_1");
        Game.Run(2);
        // The list joins the game type and the stake level of one request; Single also fails if
        // there was more than one.
        Assert.Equal([(int)Play_13, 1], Matches.Select(match => match.gameType).Append(Matches.Single().point2Glod));

        Open();
        Game.Click("TabGold_tr");
        // No stake is clicked this time, so the highlight can only come from the entry made
        // before.
        Game.Until(() => Game.IsShown($"{Chooser}/stake_1/choose"), 2, "the chips stake played last");
    }

    private void Open()
    {
        PlayInfo_view.Open(Play_13);
        // This range belongs to the gem page; waiting for it makes sure the stakes have arrived,
        // as the buttons do nothing before that.
        Game.UntilText("8.00-8,000.00");
    }
}
