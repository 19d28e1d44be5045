using System.Text;

namespace poke;

/// <summary>Takes every line of the log, from any thread, into the day's file, and reports the run's first exception.</summary>
internal sealed class LogRecorder
{
    private const int maxLogCount = 30;
    private const int ReportLines = 60;

    private const string LineGap = "\n\n";

    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(10);
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly string[] mNotContainString = ["Firebase", "java.net.ConnectException"];
    private static readonly string[] mExceptionString = ["Exception"];

    private readonly Lock writeSynchro = new();
    private byte[] _bytes = new byte[1024];
    private readonly List<string> mLogs = new(maxLogCount);
    private readonly Queue<string> mErrorUpdateLogs = new(ReportLines);
    private readonly TimeProvider _clock;
    private readonly LogUploader _uploader;
    private readonly Func<string, Stream> _open;
    private long mNowTime;
    private bool isWriteError;
    private bool _writeFailed;

    /// <param name="open">Opens a file for appending; by default for its owner alone.</param>
    public LogRecorder(string folder, TimeProvider clock, LogUploader uploader, Func<string, Stream>? open = null)
    {
        (mSaveDir, _clock, _uploader, _open) = (folder, clock, uploader, open ?? (static path => OwnerOnly.Append(path, buffered: false)));
        mNowTime = clock.GetTimestamp();
    }

    public string mSaveDir { get; }

    private static string RoleId => RoleInfo.Existing is { mLoginRsp: not null } role ? role.mSelfId : LogFiles.NoRole;

    /// <summary>A loop, as every line is asked.</summary>
    public static bool ContainSpecialContent(string[] markers, string text)
    {
        foreach (var marker in markers)
        {
            if (text.Contains(marker, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The logs keep the servers' time, UTC+8, so that the two can be laid side by side.</summary>
    public DateTime GetBeiJingTime() => _clock.GetUtcNow().UtcDateTime.AddHours(8);

    public void LogCallBack(LogEntry entry)
    {
        var now = GetBeiJingTime();
        var record = entry.Level == LogLevel.Info
            ? $"[{now:yy/MM/dd  HH:mm:ss}]\tLog:{entry.Message}"
            : $"[{now:yy/MM/dd  HH:mm:ss}]\t{entry.Level}:{entry.Message}\n{entry.Detail}";
        lock (writeSynchro)
        {
            mLogs.Add(record);
            AddErrorLog(record);
            if (entry.Level >= LogLevel.Error || mLogs.Count > maxLogCount || _clock.GetElapsedTime(mNowTime) > LongestWait)
            {
                Write2Tex();
            }
        }
    }

    /// <summary>
    /// Appends the waiting lines to the file. If that fails, those that were written are done with and the others wait for the next
    /// try; a line that failed part-way is written again whole.
    /// </summary>
    public void Write2Tex()
    {
        lock (writeSynchro)
        {
            mNowTime = _clock.GetTimestamp();
            if (mLogs.Count == 0)
            {
                return;
            }

            var written = 0;
            try
            {
                OwnerOnly.CreateDirectory(mSaveDir);
                // Each line is encoded with its gap into bytes kept for the run, rather than through a writer's buffers made for
                // every batch, and goes on into the file before the next, so that a failure leaves no line both in the file and
                // still waiting.
                using (var file = _open(saveFile()))
                {
                    foreach (var record in mLogs)
                    {
                        var length = Utf8.GetByteCount(record) + LineGap.Length;
                        if (_bytes.Length < length)
                        {
                            _bytes = new byte[Math.Max(length, 2 * _bytes.Length)];
                        }

                        var encoded = Utf8.GetBytes(record, _bytes);
                        Utf8.GetBytes(LineGap, _bytes.AsSpan(encoded));
                        file.Write(_bytes, 0, length);
                        file.Flush();
                        written++;
                    }
                }

                mLogs.Clear();
                _writeFailed = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                mLogs.RemoveRange(0, written);

                // The warning comes back here as a line, and so is given once for each run of failures.
                if (!_writeFailed)
                {
                    _writeFailed = true;
                    CustomDebug.LogWarning(exception);
                }
            }
        }
    }

    private string saveFile() => Path.Combine(mSaveDir, LogFiles.Name(RoleId, GetBeiJingTime().ToString(LogFiles.DateFormat)));

    private string GetErroFileName() => $"{GetBeiJingTime():yyyyMMddHHmmss_}_{LogFiles.Plain(RoleId)}.txt";

    private void AddErrorLog(string record)
    {
        if (mErrorUpdateLogs.Count == ReportLines)
        {
            mErrorUpdateLogs.Dequeue();
        }

        mErrorUpdateLogs.Enqueue(record);
        if (!isWriteError && ContainSpecialContent(mExceptionString, record) && !ContainSpecialContent(mNotContainString, record))
        {
            isWriteError = true;
            SendErrorLog(record);
        }
    }

    // The log server expects the earlier lines newest first, and the failure itself at the end.
    private void SendErrorLog(string newest)
    {
        var report = string.Concat(mErrorUpdateLogs.Reverse().Skip(1).Append(newest).Select(record => "\n" + record));
        _ = _uploader.SendContent(GetErroFileName(), Encoding.UTF8.GetBytes(report));
    }
}
