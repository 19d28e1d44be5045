/*
 * Turns live traffic into a script and a log of gaps. LocalServerUtil.SaveWebInfo hooks OnReceived
 * and OnSent to a connection; both add notes, but only received messages become entries. Those
 * entries carry no trigger or delay, which have to be set by hand from the notes.
 */
using System.Text;

namespace poke;

/// <summary>Collects a connection's messages as a script, and the timing of both directions as notes for editing it.</summary>
internal sealed class ScriptRecorder(string fileName, eMsgId saveMsg)
{
    private const string NotesPath = "Assets/localServerHelper.txt";

    private readonly Lock _gate = new();
    private readonly List<MsgData> _entries = [];
    private readonly StringBuilder _notes = new();
    /// <summary>
    /// Starts at zero, so the first note shows the clock's full reading, not a gap.
    /// </summary>
    private double _lastEventAt;

    public void OnReceived(S2CMsgData message)
    {
        lock (_gate)
        {
            _notes.Append($"{message.Id}-----------------------{TakeElapsed()}\n");
            if (message.Id == eMsgId.CMD_S2C_GAME_UPLOAD_CARD)
            {
                return;
            }

            _entries.Add(LocalServerUtil.ToMsgData(message));
            CustomDebug.LogError($"{message.Id}................................");
            if (message.Id == saveMsg)
            {
                // Nothing is cleared after a save, so a later one holds everything since recording
                // began.
                LocalServerUtil.SaveMsgs(_entries, fileName);
                AtomicFile.WriteAllText(NotesPath, _notes.ToString());
            }
        }
    }

    public void OnSent(eMsgId request)
    {
        // Leaving before TakeElapsed keeps heartbeats from splitting a gap: with events at 10 and
        // 15 and a heartbeat at 12, the note says 5.
        if (request.IsHeartbeat())
        {
            return;
        }

        lock (_gate)
        {
            _notes.Append($"\n{request}++++++++++++++++++++++++{TakeElapsed()}\n");
        }
    }

    /// <summary>
    /// Call it only while holding _gate, and once per event, since each call restarts the
    /// measurement.
    /// </summary>
    private double TakeElapsed()
    {
        var before = _lastEventAt;
        _lastEventAt = WebSocketConnect.GetUtcTime();
        return _lastEventAt - before;
    }
}
