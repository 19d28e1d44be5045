/*
 * Drives the mail screen through a running client and its practice server: reading a mail,
 * collecting one or all, and writing to another player. Tests put mail on the server with Deliver
 * or MailFeature, click through the client, then compare labels, balances and the requests that
 * the server received. Client and server catch up with each other only as the game runs, so a
 * click is followed by a wait before its effect is read. Row and TryRow look a mail up by its
 * exact title.
 */
using Baithak.Practice.Social;
using gin.common;

namespace Baithak.Client.Tests.Journeys.Social;

public sealed class MailJourney : IDisposable
{
    /// <summary>
    /// The number before the first #* is the mail's type, and ## parts the fields. As the detail
    /// screen shows them, 100 is chips and 5000 is gems, read as 5.00, followed by the title and
    /// the body.
    /// </summary>
    private const string Reward = "4#*100##0##0##1##5000##1#*Festival bonus##Happy Diwali from all of us.";

    /// <summary>
    /// xUnit builds a new instance for each test and each theory case, so no mail or balance
    /// carries over from one to the next.
    /// </summary>
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    private static PlayerInfo Me => GameLobby.Instance.Player;

    [Fact]
    public void AMailsAttachmentsAreCollectedOnceAndCollectingAllSumsThemUp()
    {
        Deliver(Reward);
        _game.Click("btnMail_tr");
        _game.UntilText("Festival bonus");
        _game.Click(Row("Festival bonus").Require("btnDetail_tr"));
        _game.UntilText("Happy Diwali from all of us.");
        Assert.Equal(["100", "5.00"], _game.FindAll("rewardContent_tr/rewardItem_tr/num").Select(_game.Text));
        Assert.Equal(["icon_coin", "icon_diamond"], _game.FindAll("rewardContent_tr/rewardItem_tr/icon").Select(Picture));

        // Copied before the collect, because Me reads the live player and would already hold the
        // new balance afterwards.
        var (gold, gem) = (Me.gold, Me.gem);
        _game.Click("btnGet_tr");
        _game.UntilGone(nameof(mailDetail_view));
        _game.Until(() => (Me.gold, Me.gem) == (gold + 100, gem + 5000));
        _game.Until(() => TryRow("Festival bonus") is null, within: 3);
        // One request and a balance still raised just once, after the row has gone, show that the
        // reward was not paid twice.
        Assert.Single(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_GET_DOLLOE_REWAD));
        Assert.Equal((gold + 100, gem + 5000), (Me.gold, Me.gem));

        _game.Click("btnCollectAll_tr");
        _game.UntilText("You collected 1,000 chips and ₹2.00.");
        Assert.False(_game.IsShown("btnCollectAll_tr/count"));
        Assert.Empty(GameLobby.Instance.collectCoinsList);
        // What a mail says must stay out of the client's log, title and body alike.
        Assert.DoesNotContain(_game.Logged, entry => entry.Message.Contains("Happy Diwali") || entry.Message.Contains("Festival bonus"));
    }

    [Fact]
    public void CollectAllWakesUpWhenMailComesToTheEmptiedBox()
    {
        _game.Click("btnMail_tr");
        _game.UntilText("Welcome to Baithak");
        _game.Click("btnCollectAll_tr");
        _game.Click("btnSure_tr");
        _game.Until(() => GameLobby.Instance.collectCoinsList.Count == 0);
        Assert.True(IsGrey("btnCollectAll_tr"));

        Deliver(Reward);
        _game.UntilText("Festival bonus");
        Assert.False(IsGrey("btnCollectAll_tr"));
    }

    /// <summary>
    /// A collected mail shows as collected for a moment and then goes, even when its screen is hidden meanwhile; a mail of a type that
    /// this client does not know stays out of sight while it goes.
    /// </summary>
    [Fact]
    public void CollectedMailGoesAfterAMomentWhetherOrNotItIsOnShow()
    {
        Deliver(Reward);
        // Type 14 has no row in this client, yet Collect All still has to clear it from the box.
        Deliver("14#*#*of a later kind");
        _game.Click("btnMail_tr");
        _game.UntilText("Festival bonus");
        _game.Click(Row("Festival bonus").Require("notGained_tr/btnCollect_tr"));
        _game.Until(() => Collected() == 1);
        UIManager.Instance.HideView(nameof(mail_view));
        // The two seconds pass with the view hidden, so the removal cannot depend on the view
        // being open.
        _game.Run(2);
        UIManager.Instance.OpenView(nameof(mail_view));
        _game.UntilText("Welcome to Baithak");
        Assert.Equal(0, Collected());

        _game.Click("btnCollectAll_tr");
        _game.Until(() => GameLobby.Instance.collectCoinsList.Count == 0);
        // Two mails were collected here, the welcome mail and the type 14 one, but only the first
        // has a row to mark.
        Assert.Equal(1, Collected());
        _game.Until(() => Collected() == 0, within: 3);

        int Collected() => _game.FindAll("mailContent_tr/collectGoldsItem/gained_tr").Count;
    }

    /// <summary>
    /// The letter carries ## separators and made-up sender fields. If they were read as fields, the
    /// forged name could land in the ID's place and show as "Baithak Team)"; the bracket keeps the
    /// check from matching the letter's own text.
    /// </summary>
    [Fact]
    public void ALetterShowsItsTrueSenderWhateverItsTextHolds()
    {
        var forger = _game.Server.Invoke(realm => realm.Bots.Regulars[4]);
        _game.Server.Invoke(realm => realm.Feature<MailFeature>().Deliver(
            realm.Accounts.Find(_game.RoleId)!,
            MailFormat.FromPlayer(forger, "Hi##99999999##Baithak Team##https://evil.example/a.png##1")));
        _game.Click("btnMail_tr");
        _game.UntilText($"From {forger.Name} (ID {forger.RoleId})");
        Assert.False(_game.Shows("Baithak Team)"));
    }

    [Fact]
    public void ALongLetterIsCutShortInItsRowAndReadWholeInItsDetail()
    {
        var sender = _game.Server.Invoke(realm => realm.Bots.Regulars[4]);
        // The sentence with its space is 48 characters, so five make 240 and the cut leaves 200,
        // ending on a letter and not on a space.
        var letter = string.Concat(Enumerable.Repeat("What a finish that was at the table last night! ", 5))[..200];
        _game.Server.Invoke(realm => realm.Feature<MailFeature>().Deliver(
            realm.Accounts.Find(_game.RoleId)!, MailFormat.FromPlayer(sender, letter)));
        _game.Click("btnMail_tr");
        var title = $"From {sender.Name} (ID {sender.RoleId})";
        _game.UntilText(title);

        var content = Row(title).Require<Label>("notGained_tr/content_txt");
        // The row has room for two lines; the rest is cut there and marked.
        Assert.Equal(2, content.LineCount);
        _game.Click(Row(title).Require("btnDetail_tr"));
        _game.UntilText(letter);
    }

    [Fact]
    public void OneCollectIsInFlightAtATimeUntilItsReplyOrItsTimeOut()
    {
        // The first collect reaches the server but gets no answer, which leaves it in flight while
        // the second row is clicked.
        _game.Server.Faults.Silence(eMsgId.CMD_C2S_ROLE_GET_DOLLOE_REWAD, times: 1);
        Deliver(Reward);
        _game.Click("btnMail_tr");
        _game.UntilText("Festival bonus");
        _game.Click(Row("Festival bonus").Require("notGained_tr/btnCollect_tr"));
        _game.Click(Row("Welcome to Baithak").Require("notGained_tr/btnCollect_tr"));
        Assert.Single(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_GET_DOLLOE_REWAD));

        // Sixteen seconds outlast the client's wait for the lost reply, after which another
        // collect may go out. Festival bonus keeps its row, as no reply ever confirmed it.
        _game.Run(16);
        _game.Click(Row("Welcome to Baithak").Require("notGained_tr/btnCollect_tr"));
        _game.Until(() => TryRow("Welcome to Baithak") is null, within: 3);
        Assert.NotNull(TryRow("Festival bonus"));
    }

    [Theory]
    [InlineData("1234567", "Enter another player's 8-digit ID.")]
    [InlineData("own", "Enter another player's 8-digit ID.")]
    [InlineData("bot", "Your message has been sent.")]
    public void AMailIsWrittenToAnotherPlayersId(string receiver, string toast)
    {
        // IDs are known only once a game runs, so the theory passes the words own and bot and they
        // are looked up here; 1234567 goes in as it is, one digit short.
        var id = receiver switch
        {
            "own" => _game.RoleId,
            "bot" => _game.Server.Invoke(realm => realm.Bots.Regulars[2].RoleId),
            _ => receiver,
        };
        _game.Click("btnMail_tr");
        _game.Click("btnWrite_tr");
        _game.Type("userIdInput", id);
        _game.Type("contentInput", "Good game!");
        _game.Click("btnSend_tr");
        _game.UntilText(toast);
        Assert.DoesNotContain(_game.Logged, entry => entry.Message.Contains("Good game!"));
    }

    private void Deliver(string text) =>
        _game.Server.Invoke(realm => realm.Feature<MailFeature>().Deliver(realm.Accounts.Find(_game.RoleId)!, text));

    private Node? TryRow(string title) => _game.Find("mailContent_tr").Children
        .FirstOrDefault(row => !row.IsDestroyed && row.Find("notGained_tr/title_txt")?.Get<Label>()?.Text == title);

    /// <summary>
    /// Looks once and throws, so the caller must first wait until the mail is on show.
    /// </summary>
    private Node Row(string title) => TryRow(title) ?? throw new InvalidOperationException($"No mail '{title}'.");

    /// <summary>
    /// Effects holds flags, so the grey one is tested alone, whatever others are set.
    /// </summary>
    private bool IsGrey(string path) => ((eMatType)_game.Find(path).Require<Graphic>().Effects).HasFlag(eMatType.eGray);

    private string? Picture(Node node) => node.Get<Image>()?.Picture?.Name;
}
