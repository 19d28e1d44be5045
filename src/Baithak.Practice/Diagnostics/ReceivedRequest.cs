namespace Baithak.Practice.Diagnostics;

/// <summary>A request as it arrived, before any fault had its way with it.</summary>
/// <param name="RoleId">Null on the login exchange, and on a socket whose player is not yet known.</param>
public sealed record ReceivedRequest(Channel Channel, Frame Frame, string? RoleId, DateTimeOffset Time)
{
    public eMsgId Id => Frame.Command;

    public T Read<T>()
        where T : class => WireCodec.Decode<T>(Frame.Body);
}
