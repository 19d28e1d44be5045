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
    [WindowFact]
    public async Task ANewPlayerTakesTheLessonStepByStepAndIsPaid()
    {
        using var display = new VirtualDisplay();
        await using var server = await PracticeServer.StartAsync(TestServer.Options(display.DataFolder + "-server"));
        server.Invoke(realm => realm.Feature<SignInFeature>().Offers = false);
        using var player = new WindowPlayer(display, server.Endpoints.LoginUrl);
        player.See("login_view");
        display.TakeWindow();

        player.Click("btnGuest_tr");
        player.Click("_13card_tr");
        player.Click("firstGuide_view/btn_tr");
        player.Click("guideEvent_tr");
        player.Click("tipsSureBtn_tr");
        player.Drag("4H", "5H");
        foreach (var card in new[] { "3H", "4H", "5H" })
        {
            player.Click(card);
        }

        player.Click("Group_tr");
        player.Click("guideEvent_tr");
        player.Click("JS");
        player.See("game_view");
        player.Drag("KC", "Table_tr");
        player.Click("tipsSureBtn_tr");
        player.Click("guideEvent_tr");
        player.Click("pileCard_tr");
        player.Drag("6H", "9S");
        player.Click("Sort_tr");
        player.Click("guideEvent_tr");
        player.Click("GinLock_tr");
        player.Click("guideEvent_tr");
        player.See("award_view");

        var paid = server.Invoke(realm => realm.Accounts.Online.Single().Balance(Currency.Chips));
        Assert.Equal(Accounts.StartingChips + 2000, paid);
        Assert.Single(server.Requests.Of(eMsgId.CMD_C2S_ROLE_BEGINNER_OVER));
        Assert.Equal(0, player.Game.Terminate());
        Assert.Empty(player.Game.Errors);
    }
}
