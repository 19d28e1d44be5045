/*
 * Walks through the help screen: the rules, the first steps, the demo turn and the feedback form.
 * The pages share the game chosen among the rules, so tests switch back and forth to see that the
 * choice is kept. Others open the screen as a table does, check the scoring example against the
 * code that scores, and follow a feedback text from the field to the database.
 */
using Baithak.Practice.Core;
using Baithak.Practice.Rummy;
using gin.role;

namespace Baithak.Client.Tests.Journeys;

public sealed class HelpJourney : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each row of the theory also gets a fresh
    /// lobby.
    /// </summary>
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePlayerReadsTheRulesToTheirEndAndComesBack()
    {
        _game.Click("btnHelp_tr");
        _game.UntilText("at least two sequences");
        // The last section is below the visible part, so this fails until the scroll and proves
        // that the scroll reached the end.
        Assert.False(_game.Shows("Leaving the table"));
        _game.Scroll("rulesContent_tr", 50);
        _game.UntilText("Leaving the table");

        _game.ClickText("Pool 101");
        _game.UntilText("under 101 points");
        _game.ClickText("First Steps");
        _game.UntilText("Sort your hand");
        _game.ClickText("Rules");
        // Returning to the rules must land on Pool 101 again, not on the first game.
        _game.UntilText("under 101 points");

        _game.Click("help_view/btnClose_tr");
        _game.Find("_13card_tr");
    }

    /// <summary>The first steps and the demo turn teach the game whose rules the player was reading.</summary>
    [Fact]
    public void TeenPattisRulesLeadToItsOwnFirstStepsAndTurn()
    {
        _game.Click("btnHelp_tr");
        _game.ClickText("Teen Patti");
        _game.UntilText("15 seconds");
        _game.UntilText("A-K-Q is the best, then A-2-3");
        _game.ClickText("First Steps");
        _game.UntilText("Put in the boot");
        Assert.False(_game.Shows("Sort your hand"));
        _game.ClickText("Watch a Turn");
        _game.UntilText("It is your turn, and you have 15 seconds.", within: 1);
        Assert.False(_game.Shows("This hand lacks only its pure sequence."));

        // Choosing the other game has to turn the first steps back too, so they are not fixed by
        // the first visit.
        _game.ClickText("Rules");
        _game.ClickText("13 Cards");
        _game.ClickText("First Steps");
        _game.UntilText("Sort your hand");
    }

    [Fact]
    public void TheScoringExampleOfTheRulesIsWhatBothJudgesCount()
    {
        const string Hand = "5H 6H 7H KC QD 8D 4S 3C 2D 6S 4D 9C 2S";
        var cards = Hands.Parse(Hand, wild: 1);
        // Skips the run 5H 6H 7H. With court cards at ten, the rest is 10+10+8+4+3+2+6+4+9+2 = 58.
        // The 76 also includes the run's own 18, because one sequence alone does not spare its
        // cards.
        var loose = cards.Skip(3).Sum(card => card.GetPoint());

        _game.Click("btnHelp_tr");
        _game.Scroll("rulesContent_tr", 50);
        _game.UntilText($"5♥ 6♥ 7♥ with loose cards worth {loose} counts 76");

        Assert.Equal(76, Hands.Evaluate(cards).mInvalidNum);
        // The second judge has its own card type, so the cards are rebuilt from their values.
        Assert.Equal(76, new Arranger(cards.Select(card => new Card(card.mValue)), 1).Best().Points);
    }

    /// <summary>
    /// The first number picks the page and the second the rules. Two rows expect a page without
    /// tabs and the last expects them.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "side show", false)]
    [InlineData(0, 3, "Lucky", false)]
    [InlineData(2, 2, "at least two sequences", true)]
    public void ATableOpensItsOwnRulesAndNothingElse(int page, int rules, string text, bool hasTabs)
    {
        help_view.OpenAssignedPage(page, rules);
        _game.UntilText(text);
        Assert.Equal(hasTabs, _game.Shows("Feedback"));

        _game.Back();
        // Opening the help from the lobby afterwards must bring the tabs back, so the table's
        // narrow page leaves nothing behind.
        _game.Click("btnHelp_tr");
        _game.UntilText("Feedback");
    }

    [Fact]
    public void FeedbackIsKeptUntilTheServerHasIt()
    {
        UIManager.Instance.OpenView(nameof(help_view), false, (int)help_view.pageType.SendFeedback);
        // Sends with an empty field. The list of requests below has no entry for this click, so it
        // must stop in the client.
        _game.Click("sendFeedbackBtn_tr");
        var field = _game.Find("feedBackInputField_tr").Require<InputField>();
        // Zero lifts the limit of the field, which lets in one character more than the 512 that
        // are sent.
        field.CharacterLimit = 0;
        _game.Type("feedBackInputField_tr", new string('x', 513));

        _game.Server.Faults.Answer(
            eMsgId.CMD_C2S_ROLE_REPORT_BUG, eMsgId.CMD_S2C_ROLE_REPORT_BUG, new ReportBug(), (ServerError)171, times: 1);
        _game.Click("sendFeedbackBtn_tr");
        _game.Run(1);
        // After the refusal the text is still there in full, uncut, for another try.
        Assert.Equal(513, field.Text.Length);

        _game.Click("sendFeedbackBtn_tr");
        _game.UntilText("Your feedback has been sent.");

        Assert.Equal("", field.Text);
        Assert.Equal([512, 512], _game.Server.Requests.Of<ReportBug>(eMsgId.CMD_C2S_ROLE_REPORT_BUG).Select(report => report.text.Length));
        // A total of 512 means that one copy was stored, although two requests were made.
        Assert.Equal(512, _game.Server.Invoke(realm => realm.Database.Number("SELECT sum(length(text)) FROM feedback")));

        _game.Host.Settings = _game.Host.Settings with { FacebookPage = "https://social.example/baithak" };
        _game.Find(nameof(help_view)).Require<help_view>().OnClickConnectAccount();
        Assert.Equal("social.example", Assert.Single(_game.Device.OpenedUrls).Host);
    }
}
