/*
 * Kills and restarts a client with an established connection, then expects the server to count no
 * open sockets.
 */
namespace Baithak.Client.Tests.Net;

public sealed class RestartTests : NetTest
{
    [Fact]
    public void AClientThatEndsLeavesNoSocketForTheNextToTripOver()
    {
        Establish();
        Game.Run(6);

        Game.Restart(killed: true);
        Game.Frames(2);

        Assert.Equal(0, Server.Activity.Sockets);
    }
}
