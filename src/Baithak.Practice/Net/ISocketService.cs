namespace Baithak.Practice.Net;

/// <summary>What stands behind one of the socket paths. Both members are called on the server's queue.</summary>
internal interface ISocketService
{
    void Handle(Request request);

    void Closed(Connection connection);
}
