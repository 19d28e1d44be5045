using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace poke;

/// <summary>A small JSON record in the data folder, read and written whole, in the form that <see cref="RecordJson"/> gives it.</summary>
internal sealed class RecordFile<T>(string name, JsonTypeInfo<T> format)
    where T : class, new()
{
    private readonly string _path = Path.Combine(App.DataFolder, name);

    /// <summary>A missing, empty or damaged file reads as an empty record.</summary>
    public T Read()
    {
        try
        {
            var text = RecordWrites.Unwritten(_path) ?? (File.Exists(_path) ? File.ReadAllText(_path) : "");
            return text.Length == 0 ? new() : JsonSerializer.Deserialize(text, format) ?? new();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogWarning($"Cannot read {name}: {error.Message}");
            return new();
        }
    }

    /// <summary>Stores the record as it is now; a worker writes it, after the writes asked before it.</summary>
    public void Write(T record) => RecordWrites.Add(_path, JsonSerializer.Serialize(record, format));
}

/// <summary>
/// The records' writes, one at a time and in order, on a worker: a write waits for the disk to hold it, which took 1 to 11 ms beside a
/// busy machine, and the stake chosen was written in the frame that took the player to the table.
/// </summary>
internal static class RecordWrites
{
    private static readonly Lock Gate = new();

    /// <summary>What the host sees busy while a write is under way, so that a clock that it steps waits for the disk.</summary>
    private static readonly object Writing = new();

    /// <summary>The last request of each file whose write has not ended.</summary>
    private static readonly Dictionary<string, Request> Pending = [];

    /// <summary>Longer than a write takes on any disk that a game is played from; a closing game does not hang on a dead one.</summary>
    private static readonly TimeSpan LongestWaitOnClosing = TimeSpan.FromSeconds(3);

    private static Task _last = Task.CompletedTask;
    private static int _writes;

    /// <summary>The host told to wait for the writes when the game ends, so that a record asked just before closing is kept.</summary>
    private static Host? _waitsOnClosing;

    /// <param name="ownerOnly">No other user reads the file, as for a sealed token.</param>
    public static void Add(string path, string text, bool ownerOnly = false) => Ask(path, new(text, ownerOnly));

    /// <summary>Removes the file, after the writes asked before; until then a read gets an empty text, as of a missing file.</summary>
    public static void Delete(string path) => Ask(path, new(null, OwnerOnly: false));

    private static void Ask(string path, Request request)
    {
        lock (Gate)
        {
            if (_waitsOnClosing != Host.Current)
            {
                _waitsOnClosing = Host.Current;
                _waitsOnClosing.Quitting += WaitForAll;
            }

            if (_writes++ == 0)
            {
                NetTraffic.SetBusy(Writing, true);
            }

            Pending[path] = request;
            _last = _last.ContinueWith(
                _ => Store(path, request), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every write asked so far has ended, or for a few seconds at most.</summary>
    public static void WaitForAll()
    {
        Task last;
        lock (Gate)
        {
            last = _last;
        }

        // Run out, the game closes without the writes left; each file keeps what it held before, whole.
        ((IAsyncResult)last).AsyncWaitHandle.WaitOne(LongestWaitOnClosing);
    }

    /// <summary>What a write under way puts in the file, which a record read again holds: empty if the file is being removed,
    /// null if nothing is under way.</summary>
    public static string? Unwritten(string path)
    {
        lock (Gate)
        {
            return Pending.TryGetValue(path, out var request) ? request.Text ?? "" : null;
        }
    }

    private static void Store(string path, Request request)
    {
        try
        {
            if (request.Text is { } text)
            {
                AtomicFile.WriteAllText(path, text, request.OwnerOnly);
            }
            else
            {
                File.Delete(path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogError($"Cannot write {Path.GetFileName(path)}: {error.Message}");
        }
        finally
        {
            lock (Gate)
            {
                if (ReferenceEquals(Pending.GetValueOrDefault(path), request))
                {
                    Pending.Remove(path);
                }

                if (--_writes == 0)
                {
                    NetTraffic.SetBusy(Writing, false);
                }
            }
        }
    }

    /// <summary>A write, or with no text a removal; each its own, so that the end of one is not taken for the end of a later one.</summary>
    private sealed record Request(string? Text, bool OwnerOnly);
}

/// <summary>
/// The records' readers and writers, made when the program is built. Made by reflection, they compiled a reader for every member in
/// the frame of the record's first use, the stake's tap among them.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(GameDetails))]
[JsonSerializable(typeof(WinRateRankData))]
[JsonSerializable(typeof(lobbyItemOrderIns.LobbyItemOrder))]
internal sealed partial class RecordJson : JsonSerializerContext;
