namespace Baithak.Practice.Diagnostics;

/// <summary>A request as it arrived, before any fault had its way with it.</summary>
/// <param name="RoleId">Null on the login exchange, and on a socket whose player is not yet known.</param>
public sealed record ReceivedRequest(Channel Channel, Frame Frame, string? RoleId, DateTimeOffset Time)
{
    public eMsgId Id => Frame.Command;

    /// <summary>How many requests were handled between the arrival of its message and its own turn: its wait in the queue.</summary>
    public int Ahead { get; init; }

    public T Read<T>()
        where T : class => WireCodec.Decode<T>(Frame.Body);
}
