/*
 * Checks how error codes from a server message reach the player: as a toast, as a box or not at
 * all. The constructor loads the main scene and switches to English, because the tests look for
 * the English sentences on screen. Messages are built by hand and given straight to
 * GlobalGameUtil, without a connection.
 */
using Baithak.Practice.Core;

namespace Baithak.Client.Tests.Core;

public sealed class ServerErrorTests : IDisposable
{
    private readonly TestWorld _world = new();

    public ServerErrorTests()
    {
        SceneUIInfoMgr.LoadMainScene();
        Localization.ChangeLanguage(Localization.English);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnErrorIsAToastAndSuccessIsSilent()
    {
        // Code 0 means success: the handler returns false, and a second later there is still no
        // text.
        Assert.False(GlobalGameUtil.SwitchTableErrorHandle(Message(0)));
        _world.Run(1);
        Assert.Empty(_world.Texts());

        Assert.True(GlobalGameUtil.SwitchTableErrorHandle(Message(171)));
        _world.UntilText("That table is full.");

        var left = false;
        GlobalGameUtil.ServerMaintainHandle(Message(172), () => left = true);
        // The callback has run before any frame passes; only the toast needs time to appear.
        Assert.True(left);
        _world.UntilText("This table has closed.");
    }

    [Fact]
    public void MaintenanceAtATableIsABoxWithTheServersSentence()
    {
        // The sentence travels encoded in the message's body, so the box can show it only if the
        // handler decodes that body.
        var body = WireCodec.Encode(new gin.game.MaintenanceInfo { maintenanceMsg = "Back at six." });
        var message = new S2CMsgData(eMsgId.CMD_S2C_GAME_MAINTENANCE, body) { errorCode = NetErrorCode.Maintenance };

        GlobalGameUtil.ServerMaintainHandle(message, null);

        Assert.Equal("Back at six.", _world.Text("maintainNotify_view/content_txt"));
    }

    [Fact]
    public void EveryCodeOfThePracticeServerHasAText() => Assert.All(
        Enum.GetValues<ServerError>().Where(error => error != ServerError.None),
        error => Assert.DoesNotContain("SERVER_ERROR", NetErrorCode.GetNetErrorStr((int)error)));

    private static S2CMsgData Message(ushort error) => new(eMsgId.CMD_S2C_GAME_MAINTENANCE, default) { errorCode = error };
}
