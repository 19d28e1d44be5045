/*
 * Wins a round by declaring a dealt winning hand, then checks that the level gained brings exactly
 * one mail, where the box held none of that type before.
 */
using Baithak.Practice.Rummy;
using Baithak.Practice.Social;
using Baithak.Practice.Tests.Rummy;
using gin.role;

namespace Baithak.Practice.Tests.Social;

public sealed class LevelMailTests : RummyTest
{
    [Fact]
    public async Task ANewPlayerHasNoLevelMailUntilARoundLiftsThemALevel()
    {
        var me = await PlayAsync(Quiet with { Hands = [RoundScript.WinningHand], Bots = [new(BadHand)] });
        Assert.DoesNotContain(Texts(), text => text.StartsWith("2#*", StringComparison.Ordinal));

        Assert.Equal(ServerError.None, await me.DeclareAsync());
        await ResultAsync(me);
        var mail = await me.Player.Lobby.NextAsync<SetCollectMail>(eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL);
        // The leading 2 is the type that the check before the round looked for.
        Assert.Equal(["2#*1000##0#*2"], mail.Data.Select(letter => letter.annexs!.fomatText));

        // The list is built inside the call, while the server's state is at hand.
        IEnumerable<string> Texts() => Server.Invoke(realm =>
            realm.Feature<MailFeature>().Mails(realm.Accounts.Find(me.RoleId)!).Select(letter => letter.Text).ToList());
    }
}
