using Baithak.Practice;
using poke;

namespace Baithak.Rig;

/// <summary>Compares the client's count of its traffic with the server's.</summary>
public static class Traffic
{
    /// <summary>Whether nothing more will happen on either side until the clock moves or a frame runs.</summary>
    public static bool IsQuiet(PracticeServer server)
    {
        var client = NetTraffic.Now;
        var served = server.Activity;

        // The second look shows that the client stood still while the server was asked.
        return !client.Busy
            && !served.Busy
            && (client.Sockets, client.Sent, client.Received, client.Requests)
                == (served.Sockets, served.Received, served.Sent, served.HeldRequests)
            && client == NetTraffic.Now;
    }
}
