/*
 * Sends letters as players do and also delivers mail directly on the server, to test the limits of
 * the mailbox. The first test uses up the share of one writer and then that of one addressee, and
 * lets the clock open them again. The others overfill a box, log in to one too large for a single
 * frame, and plant mail in the saved data of a player to see it moved. Tests that look into saved
 * data read the states column of the player's row through StatesOf.
 */
using System.Text.Json.Nodes;
using Baithak.Practice.Social;
using gin.role;

namespace Baithak.Practice.Tests.Social;

/// <summary>Nobody may fill another player's box, the server's memory or the frame that the box goes out in.</summary>
public sealed class MailFloodTests : ServerTest
{
    /// <summary>
    /// Values of the success field in the reply to a letter.
    /// </summary>
    private const int Sent = 0;
    private const int TooMany = 3;

    [Fact]
    public async Task ALetterIsCutToTheFormAndEachWriterAndEachAddresseeHasAShareAMinute()
    {
        var victim = await LogInAsync("victim");
        var writers = new List<RawPlayer>();
        // One writer more than it takes to fill the addressee's share. Were the shares 30 and 10,
        // this would make four: three fill the 30 and the fourth finds it full. The sum works out
        // only if the writer's share divides the addressee's without a remainder.
        for (var i = 0; i < LetterQuota.PerAddressee / LetterQuota.PerWriter + 1; i++)
        {
            writers.Add(await LogInAsync($"writer{i}"));
        }

        var flooder = writers[0];
        var results = new List<int>();
        // Runs once more than the share allows, so the last answer must be the refusal.
        for (var i = 0; i <= LetterQuota.PerWriter; i++)
        {
            results.Add(await WriteAsync(flooder, victim.RoleId, new string('x', 250_000)));
        }

        Assert.Equal([.. Enumerable.Repeat(Sent, LetterQuota.PerWriter), TooMany], results);
        var letter = await victim.Lobby.NextAsync<SetCollectMail>(eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL);
        // The third field of a letter holds its text up to the first double hash; 250,000
        // characters went in and only the longest allowed length came out.
        Assert.Equal(new string('x', MailFeature.LongestLetter), letter.Data.Single().annexs!.fomatText.Split("#*")[2].Split("##")[0]);

        // The others fill the victim's minute; a letter to somebody else still goes.
        foreach (var writer in writers.Skip(1).SkipLast(1))
        {
            for (var i = 0; i < LetterQuota.PerWriter; i++)
            {
                Assert.Equal(Sent, await WriteAsync(writer, victim.RoleId, "hello"));
            }
        }

        // This writer has sent nothing yet, so the refusal can only come from the addressee's
        // share.
        Assert.Equal(TooMany, await WriteAsync(writers[^1], victim.RoleId, "hello"));
        Assert.Equal(Sent, await WriteAsync(writers[^1], flooder.RoleId, "hello"));

        Advance(TimeSpan.FromMinutes(1), TimeSpan.FromSeconds(5));
        Assert.Equal(Sent, await WriteAsync(flooder, victim.RoleId, "a minute later"));
    }

    [Fact]
    public async Task ABoxDropsItsOldestLettersFirstKeepsWhatCarriesMoneyAndIsNotSavedWithThePlayer()
    {
        var me = await LogInAsync("me");
        var texts = Server.Invoke(realm =>
        {
            var (player, mail) = (realm.Accounts.Find(me.RoleId)!, realm.Feature<MailFeature>());
            var bot = realm.Bots.Regulars[0];
            var gift = MailFormat.Compose(MailFormat.FriendsGift, MailFormat.Attachments(500, 0), bot.RoleId);
            mail.Deliver(player, gift);
            mail.Deliver(player, MailFormat.Compose(MailFormat.SystemMail, "", "Notice##Read me"));
            // With the gift and the notice the box is offered 12 mails more than it holds. Both of
            // those stay although they are the oldest, so letters 0 to 11 have to go and letter 12
            // comes third.
            for (var i = 0; i < MailFeature.BoxSize + 10; i++)
            {
                mail.Deliver(player, MailFormat.FromPlayer(bot, $"letter {i}"));
            }

            return mail.Mails(player).Select(stored => stored.Text).ToList();
        });

        Assert.Equal(MailFeature.BoxSize, texts.Count);
        Assert.Equal((MailFormat.FriendsGift, MailFormat.SystemMail), (MailFormat.TypeOf(texts[0]), MailFormat.TypeOf(texts[1])));
        // The hash after the number keeps letter 120 or the like from passing as letter 12.
        Assert.StartsWith("letter 12#", texts[2].Split("#*")[2], StringComparison.Ordinal);
        Assert.StartsWith($"letter {MailFeature.BoxSize + 9}#", texts[^1].Split("#*")[2], StringComparison.Ordinal);

        // The player's saved data holds none of it; a letter is one row.
        Assert.DoesNotContain("letter", StatesOf(me), StringComparison.Ordinal);
    }

    [Fact]
    public async Task AtLoginABoxTooBigForOneFrameComesInPartsThatTheClientReads()
    {
        var me = await LogInAsync("me");
        // Thirty of these make three million characters, too much for one push.
        var body = new string('g', 100_000);
        Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(me.RoleId)!;
            for (var i = 0; i < 30; i++)
            {
                realm.Feature<MailFeature>().Deliver(player, MailFormat.Compose(MailFormat.SystemMail, "1##0", $"Gift {i}##{body}"));
            }
        });

        var again = await LogInAsync("me");
        var parts = again.Lobby.Seen.Where(frame => frame.Command == eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL).ToList();
        // Thirty parts would mean one mail in each; fewer than three would mean that the box was
        // hardly split.
        Assert.InRange(parts.Count, 3, 30);
        // A part may exceed the budget by a small margin, but may not be empty.
        Assert.All(parts, part => Assert.InRange(part.Body.Length, 1, MailFeature.PushBudget + 1024));
        var ids = parts.SelectMany(part => WireCodec.Decode<SetCollectMail>(part.Body).Data).Select(mail => mail.id).ToList();
        Assert.Equal(30, ids.Count);
        // Read one after another, the parts give the ids in rising order, so splitting neither
        // loses nor reorders mail.
        Assert.Equal(ids.Order(), ids);
    }

    [Fact]
    public async Task MailThatAnOlderServerSavedWithThePlayerMovesToTheBoxInItsOrder()
    {
        var me = await LogInAsync("me");
        Server.Invoke(realm =>
        {
            var json = JsonNode.Parse(States(realm, me))!.AsObject();
            // Puts a mailbox in the old shape into the saved JSON: two mails with their own ids
            // and times.
            json["Mailbox"] = JsonNode.Parse("""
                {"NextId":3,"Mails":[{"Id":1,"Text":"4#*#*Old##One","Times":5},{"Id":2,"Text":"4#*100##0#*Old##Two","Times":6}]}
                """);
            realm.Database.Execute("UPDATE players SET states = $2 WHERE role_id = $1", me.RoleId, json.ToJsonString());
        });
        // The row was changed underneath the running server, so the player has to be loaded again
        // for the old mailbox to be noticed.
        await RestartAsync();

        var again = await LogInAsync("me");
        var box = again.Lobby.Seen.Where(frame => frame.Command == eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL)
            .SelectMany(frame => WireCodec.Decode<SetCollectMail>(frame.Body).Data).ToList();
        // Only the last two are compared, so other mail may stand before them in the box.
        Assert.Equal(["4#*#*Old##One", "4#*100##0#*Old##Two"], box.TakeLast(2).Select(mail => mail.annexs!.fomatText));
        Assert.Equal([5L, 6L], box.TakeLast(2).Select(mail => mail.annexs!.times));
        // Moving takes the mails out of the saved data; a copy left there could be moved again at
        // a later load.
        Assert.DoesNotContain("Old", StatesOf(again), StringComparison.Ordinal);
    }

    private string StatesOf(RawPlayer player) => Server.Invoke(realm => States(realm, player));

    private static string States(Realm realm, RawPlayer player) =>
        realm.Database.Query("SELECT states FROM players WHERE role_id = $1", row => row.GetString(0), player.RoleId).Single();

    private static async Task<int> WriteAsync(RawPlayer writer, string to, string text) => (await writer.Lobby.AskAsync<SendMailRes>(
        eMsgId.CMD_C2S_PLAYER_SEND_MAIL, new SendMailReq { receiverRole = to, mailMsg = text })).success;
}
