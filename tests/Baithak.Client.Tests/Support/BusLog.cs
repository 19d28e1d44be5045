/*
 * Registers itself on the message bus for the given ids and keeps what arrives in order, so that a
 * test can count or inspect the notices afterwards.
 */
namespace Baithak.Client.Tests.Support;

/// <summary>Notes the bus notifications of some ids.</summary>
internal sealed class BusLog : IMsg
{
    public BusLog(params eMsg[] ids) => Array.ForEach(ids, id => MsgMgr.Instance.Regist(id, this));

    public List<(eMsg Id, object? Extra)> Heard { get; } = [];

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        Heard.Add((ms, extra));
        return false;
    }
}
