/*
 * Floods a table with 500 typed lines and 500 emoji while the server's clock stands still, then
 * counts what the player's own socket was sent back. Two quite different games are tried, so the
 * pace has to come from what tables share.
 */
using gin.game;

namespace Baithak.Practice.Tests.Tables;

/// <summary>Every game's table paces what a seat says, not only rummy's: a flood from a forged client reaches nobody.</summary>
public sealed class TableChatPaceTests : ServerTest
{
    [Theory]
    [InlineData(GameType.TeenPatti)]
    [InlineData(GameType.RedBlack)]
    public async Task AFloodOfLinesAndEmojiIsCutToTheQuickChatsPace(GameType game)
    {
        var player = await LogInAsync();
        var table = await player.EnterAsync(await player.MatchAsync(game));
        await table.NextAsync();
        for (var i = 0; i < 500; i++)
        {
            await table.SendAsync(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { messageContext = $"line {i}" });
            await table.SendAsync(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, new DynamicChat { item = 3 });
        }

        // This request is answered, so the flood does not leave the socket closed or ignored.
        Assert.Equal(ServerError.BadParameter, await table.ErrorOfAsync(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { enumMessage = 1 }));
        // A second and a half on the clock is enough for the next line to pass.
        Advance(TimeSpan.FromSeconds(1.5));
        await table.SendAsync(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { messageContext = "later" });
        await table.DrainAsync();

        // Lines from others at the table are left out, as are refusals; of the 501 typed lines
        // only the first and the late one remain.
        var heard = table.Seen.Where(frame => frame.Command == eMsgId.CMD_S2C_GAME_CHAT && frame.ErrorCode == 0)
            .Select(frame => WireCodec.Decode<RoomChat>(frame.Body)).Where(line => line.id == player.RoleId);
        Assert.Equal(["line 0", "later"], heard.Select(line => line.messageContext));
        var emoji = table.Seen.Where(frame => frame.Command == eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT && frame.ErrorCode == 0)
            .Select(frame => WireCodec.Decode<DynamicChat>(frame.Body));
        // Emoji are paced too: one of 500 gets through.
        Assert.Single(emoji, shown => shown.id == player.RoleId);
    }
}
