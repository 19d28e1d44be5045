/*
 * Serves one fixed body over loopback HTTP: the constructor starts listening, and a background
 * task then accepts a single connection, reads from it once without parsing, and sends the headers
 * and the body.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Baithak.Client.Tests.Support;

/// <summary>A web server that answers its first request, whatever that asks for, and no other.</summary>
internal sealed class OneReplyServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public OneReplyServer(byte[] body)
    {
        // Port 0 becomes a real port only when the listener is bound, so this precedes the URL.
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}/";
        _ = Task.Run(() => ServeAsync(body));
    }

    public string Url { get; }

    public void Dispose() => _listener.Dispose();

    private async Task ServeAsync(byte[] body)
    {
        using var socket = await _listener.AcceptSocketAsync();
        await socket.ReceiveAsync(new byte[4096]);
        await socket.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n"));
        await socket.SendAsync(body);
    }
}
