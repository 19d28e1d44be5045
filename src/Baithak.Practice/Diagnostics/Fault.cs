namespace Baithak.Practice.Diagnostics;

/// <summary>What happens to a message in place of the usual.</summary>
internal abstract record Fault
{
    internal sealed record Silence : Fault;

    internal sealed record Cut : Fault;

    internal sealed record Delay(TimeSpan Time) : Fault;

    internal sealed record Answer(eMsgId Id, object Message, ServerError Error) : Fault;
}
