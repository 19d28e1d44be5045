/*
 * Exercises the private-table page of the stake chooser against the test server: one request per
 * entry, the countdown, and the refusals. Each test first sets what the page depends on (server
 * delay, balance or room_time), then calls Open, and only then clicks or polls. Matches holds the
 * requests that reached the server, so it shows whether a click asked for a table.
 */
using Baithak.Client.Tests.Lobby.Entry;
using Baithak.Practice.Wallet;

namespace Baithak.Client.Tests.Lobby.Private;

public sealed class PrivatePageTests : EntryTest
{
    private const string Chooser = nameof(PlayInfo_view);

    [Fact]
    public void ASecondClickWhileTheTableIsBeingMadeAsksForNoOther()
    {
        // The answer is held back for a second, so the second half of the double click falls while
        // the first request is still pending.
        using var slow = Game.Server.Faults.Delay(eMsgId.CMD_C2S_ROLE_MATCH, TimeSpan.FromSeconds(1));
        Open();
        Assert.Equal(["privateTabItem0_tr"], Game.Find("privateTabs").Children.Where(IsShownTab).Select(tab => tab.Name));

        Game.DoubleClick("stake_0");
        Game.Until(() => Steps.Contains("enter"));

        var match = Assert.Single(Matches);
        Assert.Equal((2, 0, true, 1), (match.gameType, match.point2Glod, match.is_private, match.private_game_id));
        Assert.Null(GameMenuDetailRecord.Instance.GetSaveItem(2));

        static bool IsShownTab(Node node) => node.Active && node.Get<Button>() is not null;
    }

    [Fact]
    public void TheCountdownClosesThePageAtZero()
    {
        Lobby.Player.room_time = Lobby.ServerTime + 3;
        Open();
        List<string> shown = [];

        // The condition gathers texts on each poll, so the same time is collected repeatedly;
        // Distinct below leaves one of each.
        Game.Until(() =>
        {
            shown.AddRange(Game.Texts().Where(text => text.StartsWith("Time left", StringComparison.Ordinal)));
            return !Game.IsShown(Chooser);
        });

        Assert.Equal(["00:00:03", "00:00:02", "00:00:01", "00:00:00"], shown.Distinct().Select(text => text[^8..]));
        // 450,007 s is 5 days (432,000) plus 5 hours (18,000) plus 7 s.
        Assert.Equal("5d 05:00:07", GameDetail_PrivateTable.TranslateTimeStr(450_007));
    }

    /// <summary>
    /// Each row breaks one condition only: room time already past with ample chips, or time left
    /// with too few chips.
    /// </summary>
    [Theory]
    [InlineData(-1, 20_000, "Private Table Time")]
    [InlineData(600, 3_999, "enough chips")]
    public void WithoutTimeOrChipsThePageClosesAndAsksForNothing(int secondsLeft, int chips, string text)
    {
        SetBalance(Currency.Chips, chips);
        Lobby.Player.room_time = Lobby.ServerTime + secondsLeft;
        Open();

        Game.Click("stake_1");

        Game.UntilText(text);
        Game.UntilGone(Chooser);
        Assert.Empty(Matches);
    }

    private void Open()
    {
        PlayInfo_view.Open(PlayMethodType.Play_Private);
        Game.UntilText("800-800,000");
    }
}
