/*
 * Walks a new guest through the whole card lesson, with the server inside the test and the game as
 * a separate process on a virtual display. Steps holds the expected text of each step, and Step
 * waits for it between one pointer action and the next, so a wrong, missing or skipped text stops
 * the test at that step. The order of the actions is therefore fixed by the lesson. At the end the
 * server's own records show that the reward was paid and that the lesson was reported finished
 * once.
 */
using Baithak.Practice;
using Baithak.Practice.Account;
using Baithak.Practice.Events;
using Baithak.Practice.Tests.Support;
using Baithak.Practice.Wallet;
using Baithak.Wire;

namespace Baithak.Desktop.Tests;

/// <summary>The 13-card lesson, played whole in the real window with a real pointer.</summary>
public sealed class TutorialInTheWindowTests
{
    /// <summary>The label of each step's text, and that text in English.</summary>
    private static readonly Dictionary<int, (string Label, string Text)> Steps = new()
    {
        [2] = ("content_txt", "These are your 13 cards. To win, arrange all of them into sequences, three or more cards of one "
            + "suit in a row, and sets, one rank in different suits."),
        [3] = ("content_txt", "Drag the 4 of Hearts between the 3 and the 5."),
        [4] = ("content_txt", "Now tap the 3, 4 and 5 of Hearts."),
        [5] = ("content_txt", "Tap Group to keep them together."),
        [6] = ("guideTips_txt", "Well done! A run of one suit with no joker is a pure sequence. Every winning hand needs one."),
        [7] = ("content_txt", "The Jack of Spades on the open pile goes with your 9 and 10 of Spades. Tap it to take it."),
        [8] = ("content_txt", "Every turn ends with a discard. Drag the King of Clubs up onto the table."),
        [9] = ("content_txt", "Guru has played his turn, and it is yours again."),
        [10] = ("guideTips_txt", "The card under the closed pile sets the wild joker. This round every 7 is wild, and stands in "
            + "for any card."),
        [11] = ("content_txt", "Take a card from the closed pile."),
        [12] = ("content_txt", "The 6 of Hearts! Drag it next to the 5 of Hearts to make your sequence longer."),
        [13] = ("content_txt", "Tap Sort to put the rest of your hand in order."),
        [14] = ("guideTips_txt", "The 7 of Diamonds is a wild joker: with the 2 and 3 of Clubs it makes a second sequence."),
        [15] = ("content_txt", "Every card is in a meld, and the Queen of Diamonds is left over. Tap Declare to throw it and win!"),
        [16] = ("guideTips_txt", "You won the hand! Now you know how to play."),
    };

    [WindowFact]
    public async Task ANewPlayerTakesTheLessonStepByStepAndIsPaid()
    {
        using var display = new VirtualDisplay();
        await using var server = await PracticeServer.StartAsync(TestServer.Options(display.DataFolder + "-server"));
        // Set before the guest logs in, because an offered sign-in week opens a view of its own
        // after the login, and the clicks below expect none.
        server.Invoke(realm => realm.Feature<SignInFeature>().Offers = false);
        using var player = WindowPlayer.AtLogin(display, server.Endpoints.LoginUrl);

        player.Click("btnGuest_tr");
        player.Click("_13card_tr");
        player.Click("firstGuide_view/btn_tr");
        player.Click("guideEvent_tr");
        Step(player, 2);
        player.Click("tipsSureBtn_tr");
        Step(player, 3);
        // The card is dropped three tenths of the way from the 5 to the 3: with those at x 500 and
        // 400, that is x 470, between the two.
        player.MoveCard("4H", "5H", "3H");
        Step(player, 4);
        // Cards are found by name in the hand, and each is located afresh before its click, so a
        // hand that shifts after a tap does no harm.
        foreach (var card in new[] { "3H", "4H", "5H" })
        {
            player.Click(card);
        }

        Step(player, 5);
        player.Click("Group_tr");
        Step(player, 6);
        player.Click("guideEvent_tr");
        Step(player, 7);
        player.Click("Table_tr");
        Step(player, 8);
        // Both ends of the drag are located before the button goes down, so the target must
        // already be on the screen.
        player.Drag("KC", "TableBtn_tr");
        Step(player, 9);
        player.Click("tipsSureBtn_tr");
        Step(player, 10);
        player.Click("guideEvent_tr");
        Step(player, 11);
        player.Click("pileCard_tr");
        Step(player, 12);
        // The 9 of Spades marks the slot and the 5 of Hearts the side to come from, so the card
        // lands between them, nearer to the 9.
        player.MoveCard("6H", "9S", "5H");
        Step(player, 13);
        player.Click("Sort_tr");
        Step(player, 14);
        player.Click("guideEvent_tr");
        Step(player, 15);
        player.Click("GinLock_tr");
        Step(player, 16);
        player.Click("guideEvent_tr");
        player.See("award_view");

        // Read only after the award view has been seen. The sum is exact: a guest's starting chips
        // and 2000 for the lesson, with nothing else won or spent.
        var paid = server.Invoke(realm => realm.Accounts.Online.Single().Balance(Currency.Chips));
        Assert.Equal(Accounts.StartingChips + 2000, paid);
        // Fails if the client reports the end of the lesson twice as well as if it never does.
        Assert.Single(server.Requests.Of(eMsgId.CMD_C2S_ROLE_BEGINNER_OVER));
        Assert.Equal(0, player.Game.Terminate());
        Assert.Empty(player.Game.Errors);
    }

    /// <summary>A step takes its input only once its text has come.</summary>
    private static void Step(WindowPlayer player, int number) => player.See(Steps[number].Label, Steps[number].Text);
}
