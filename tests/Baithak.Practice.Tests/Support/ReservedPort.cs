using System.Net;
using System.Net.Sockets;

namespace Baithak.Practice.Tests.Support;

/// <summary>A free port that no other test's server is given, even while this test's own is stopped.</summary>
public sealed class ReservedPort : IDisposable
{
    private readonly Socket _holder = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public ReservedPort()
    {
        _holder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Number = ((IPEndPoint)_holder.LocalEndPoint!).Port;

        // Only Linux lets a server listen on a port that an idle socket is bound to.
        if (!OperatingSystem.IsLinux())
        {
            _holder.Dispose();
        }
    }

    public int Number { get; }

    public void Dispose() => _holder.Dispose();
}
