namespace Baithak.Client.Tests.Journeys.Social;

/// <summary>
/// The mail screen's close button has the lobby count its mail point again; the back key closes the screen as it closes any screen,
/// and the lobby counts again only as it comes back into view.
/// </summary>
public sealed class MailClosingJourney
{
    [Fact]
    public void OnlyTheCloseButtonAsksTheLobbyToRecountItsMailPoint()
    {
        using var game = Game.Start();

        // Heard ahead of the lobby, which takes the notice for itself.
        var recounts = new BusLog(eMsg.eRefreshLobbyMailFunctionRedPoint);
        game.LogIn();
        game.Click("btnMail_tr");
        game.UntilText("Welcome to Baithak");
        var before = recounts.Heard.Count;
        game.Back();
        game.UntilGone(nameof(mail_view));
        Assert.Equal(before, recounts.Heard.Count);

        game.Click("btnMail_tr");
        game.UntilText("Welcome to Baithak");
        game.Click("mail_view/btnClose_tr");
        game.UntilGone(nameof(mail_view));
        Assert.Equal(before + 1, recounts.Heard.Count);
    }
}
