using gin.role;

namespace Baithak.Practice.Tests.Lobby;

public sealed class PrivateTableTests : ServerTest
{
    private const long Create = 1;
    private const int OneDayOffer = 1;
    private const int Day = 86_400;

    [Fact]
    public async Task RoomTimeIsPaidForAndAddedToWhatIsLeft()
    {
        var player = await LogInAsync();
        Server.SetBalance(player.RoleId, Currency.Chips, 5_999);

        Assert.Equal(player.Login.playeinfo.room_time + Day, (await BuyAsync(OneDayOffer)).endTime);
        Clock.Advance(TimeSpan.FromDays(20));
        player = await LogInAsync();
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds() + Day, (await BuyAsync(OneDayOffer)).endTime);

        Assert.Equal((1, 1), ((await BuyAsync(OneDayOffer)).result, (await BuyAsync(offer: 99)).result));
        Assert.Equal(1_999, Server.Invoke(realm => realm.Accounts.Find(player.RoleId)!.Balances.Chips));

        // The client shows why as it is written: in the language that the player's device reports.
        Assert.Equal("You don't have enough chips.", (await BuyAsync(OneDayOffer)).msg);
        var report = new UpdateLanguage { role = player.RoleId, languageId = "Hindi" };
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_UPDATE_LANGUAGE, report);
        Assert.Equal("आपके पास पर्याप्त चिप्स नहीं हैं।", (await BuyAsync(OneDayOffer)).msg);

        Task<BuyPrivateRoomTimeRet> BuyAsync(int offer) => player.Lobby.AskAsync<BuyPrivateRoomTimeRet>(
            eMsgId.CMD_C2S_ROLE_BUY_PRIVATE_ROOM_TIME, new BuyPrivateRoomTime { role_id = player.RoleId, id = offer });
    }

    [Fact]
    public async Task AnInvitationNamesTheSendersOwnPrivateTableAndReachesOnlyThoseInTheLobby()
    {
        var (host, guest, busy) = (await LogInAsync("host"), await LogInAsync("guest"), await LogInAsync("busy"));
        await busy.MatchAsync(GameType.Rummy);
        await InviteAsync(busy);
        var table = await host.MatchAsync(GameType.Rummy, level: 1, Create);

        await host.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_PRIVATE_GAME_PLAYER, new PrivateGamePlayerReq { role_id = host.RoleId });
        var proposed = await host.Lobby.NextAsync<PrivateGamePlayerResp>(eMsgId.CMD_S2C_ROLE_PRIVATE_GAME_PLAYER);
        await InviteAsync(host);

        var humans = Server.Invoke(realm => proposed.list.Select(row => realm.Accounts.Find(row.baseInfo.role)!))
            .Where(player => !player.IsBot);
        Assert.Equal([guest.RoleId], humans.Select(player => player.RoleId));
        var notice = await guest.Lobby.NextAsync<PrivateGameInviteNotify>(eMsgId.CMD_S2C_ROLE_RRIVATE_GAME_NOTIFY);
        Assert.Equal((table.gameId, host.RoleId, 1), (notice.game_id, notice.host_info.roleId, notice.game_detail!.point2glod));
        Assert.DoesNotContain(await busy.Lobby.DrainAsync(), frame => frame.Command == eMsgId.CMD_S2C_ROLE_RRIVATE_GAME_NOTIFY);

        async Task InviteAsync(RawPlayer sender)
        {
            var invite = new PrivateGameInvite { role_id = "forged", game_id = 5, friend_role_id = { guest.RoleId, busy.RoleId } };
            await sender.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_PRIVATE_GAME_INVTIE, invite);
            await sender.Lobby.DrainAsync();
        }
    }
}
