/*
 * Checks how the text of a mail is taken apart and shown: player letters, withdrawals, tournament
 * results, shortened texts and dates. Mail wraps a raw text in a message; its leading number is
 * the type, and the fields after it are divided by ##. MailContent.Of turns that into a title and
 * content for the row or for the detail, and several tests compare the two forms so that they
 * cannot drift apart.
 */
using Baithak.Client.Tests.Lobby.Session;
using gin.role;

namespace Baithak.Client.Tests.Social;

public sealed class MailTextTests : LobbyTest
{
    /// <summary>
    /// Read from the end come the icon, an empty field, the name and the role; what is left is the
    /// message. In the second row the message imitates such a tail with 99999999 and Team, which
    /// stays plain text because the real sender comes after it.
    /// </summary>
    [Theory]
    [InlineData("13#*#*Hello##10000003##Meera####4", "Hello", "10000003", "Meera")]
    [InlineData("13#*#*Hi##99999999##Team##u##1##10000003##Meera####4", "Hi##99999999##Team##u##1", "10000003", "Meera")]
    [InlineData("13#*#*Hi#*a##b##10000003##Meera####4", "Hi#*a##b", "10000003", "Meera")]
    public void ALettersSenderIsReadFromTheEndSoThatItsTextCannotForgeIt(string text, string message, string role, string name)
    {
        var parts = MailText.PlayerParts(MailText.Fields(text));
        Assert.Equal((message, role, name, 4), (parts.Message, parts.Role, parts.Name, parts.Icon));
    }

    /// <summary>
    /// The status is compared as text, not as a number: 01 counts as failed.
    /// </summary>
    [Theory]
    [InlineData("0", "Withdrawal complete")]
    [InlineData("01", "Withdrawal failed")]
    [InlineData("2", "Withdrawal failed")]
    public void AWithdrawalWentThroughOnlyWhenItsStatusIsZeroOnTheRowAndInTheDetailAlike(string status, string title)
    {
        var mail = Mail($"9#*#*{status}##100.00##bank closed");
        Assert.Equal([title, title], new[] { false, true }.Select(detail => MailContent.Of(mail, detail).Title));
    }

    [Fact]
    public void ATournamentMailSaysTheSameOnTheRowAndInTheDetail()
    {
        // The fields after the name are 12 players, place 3, a prize of 1500, 7 games and 4 wins;
        // the 3 losses are worked out as 7 - 4.
        var mail = Mail("5#*#*cup##12##3##1500##7##4");
        var row = MailContent.Of(mail, isDetail: false).Content;
        Assert.Equal("You finished 3 of 12 in the tournament, with 4 wins and 3 losses. Your prize: 1,500 chips.", row);
        Assert.Equal(row, MailContent.Of(mail, isDetail: true).Content);
    }

    [Fact]
    public void TextsAreShortenedFromNinetyCharactersAndDatesAreOfTheDevicesTimeZone()
    {
        // A text of 89 characters stays whole, while one of 90 comes back three longer, as 93.
        Assert.Equal((89, 93), (MailText.Shorten(new string('a', 89)).Length, MailText.Shorten(new string('a', 90)).Length));

        // 22:13 in UTC is 03:43 on the next day at five and a half hours ahead, so the same moment
        // must show two dates. A time of 0 shows nothing.
        var late = new DateTimeOffset(2023, 11, 14, 22, 13, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        World.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Assert.Equal(("", "14/11/2023"), (MailText.GetBeginTime(0), MailText.GetBeginTime(late)));
        World.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("India", TimeSpan.FromHours(5.5), "India", "India"));
        Assert.Equal("15/11/2023", MailText.GetBeginTime(late));
    }

    [Fact]
    public void AMailOfNoKnownTypeShowsNothingAndAGiftFromAStrangerIsNotCounted()
    {
        Assert.Equal(new MailContent(null, null, null), MailContent.Of(Mail("14#*#*x"), isDetail: false));
        // The first is a gift from a role that is no friend of the player and is hidden; the
        // second shows that other mail stays visible.
        Lobby.collectCoinsList.AddRange([Mail("1#*500##0#*10000009"), Mail("4#*#*a##b")]);
        Assert.Equal([false, true], Lobby.collectCoinsList.Select(mail_view.IsVisible));
        // The unknown sender is logged as an error, which is expected here and has to be allowed
        // by its text.
        AllowLogged("好友不存在");
    }

    private static CollcetMsg Mail(string text) => new() { id = 1, annexs = new MailAnnexs { fomatText = text } };

    private void AllowLogged(string fragment) => World.AllowError(fragment);
}
