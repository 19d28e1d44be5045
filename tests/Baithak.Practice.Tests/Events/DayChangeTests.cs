using Baithak.Practice.Events;
using gin.role;

namespace Baithak.Practice.Tests.Events;

/// <summary>A server whose day begins at noon in India; the test clock starts at half past eleven there.</summary>
public sealed class DayChangeTests : ServerTest
{
    private static readonly TimeSpan Noon = TimeSpan.FromHours(12);

    [Fact]
    public async Task TheSignInWeekMovesOnAtTheHourThatTheDayBegins()
    {
        var player = await LogInAsync();
        Assert.Equal(1, (await player.Lobby.AskAsync<retSignIn>(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN)).Success);

        Clock.Advance(TimeSpan.FromMinutes(29));
        Assert.Equal(0, (await player.Lobby.AskAsync<retSignIn>(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN)).Success);

        Clock.Advance(TimeSpan.FromMinutes(2));
        player = await LogInAsync();
        Assert.Contains(player.Lobby.Seen, frame => frame.Command == eMsgId.CMD_S2C_SEVEN_REWARD_CFGS);
        Assert.Equal(2, (await player.Lobby.AskAsync<retSignIn>(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN)).Success);
    }

    [Fact]
    public async Task TheDaysWheelClosesOnAnOpenLobbyAndTheNextDaysOpens()
    {
        var player = await LogInAsync();
        var opening = player.Lobby.Seen.Single(frame => frame.Command == eMsgId.CMD_S2C_ROLE_ACTIVE_IS_OPEN);
        var opened = WireCodec.Decode<ActiveIsOpen>(opening.Body);
        Assert.Equal((TaskWheelFeature.Activity, 30 * 60), (opened.activeInfo[0].type, opened.activeInfo[0].time));

        Clock.Advance(TimeSpan.FromMinutes(31));
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_KEEPALIVE);
        var closed = await player.Lobby.NextAsync<ActiveClose>(eMsgId.CMD_S2C_ROLE_ACTIVE_IS_CLOSE);
        var reopened = await player.Lobby.NextAsync<ActiveIsOpen>(eMsgId.CMD_S2C_ROLE_ACTIVE_IS_OPEN);
        var order = player.Lobby.Seen.Select(frame => frame.Command).Where(id => id is eMsgId.CMD_S2C_ROLE_ACTIVE_IS_CLOSE
            or eMsgId.CMD_S2C_ROLE_ACTIVE_IS_OPEN);

        Assert.Equal(TaskWheelFeature.Activity, closed.type);
        Assert.Equal(TimeSpan.FromHours(23) + TimeSpan.FromMinutes(59), TimeSpan.FromSeconds(reopened.activeInfo[0].time));
        Assert.Equal([eMsgId.CMD_S2C_ROLE_ACTIVE_IS_OPEN, eMsgId.CMD_S2C_ROLE_ACTIVE_IS_CLOSE, eMsgId.CMD_S2C_ROLE_ACTIVE_IS_OPEN], order);
    }

    protected override PracticeOptions Configure(PracticeOptions options) => options with { DayBegins = Noon };
}
