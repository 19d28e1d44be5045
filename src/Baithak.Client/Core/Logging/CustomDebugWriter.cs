namespace poke;

/// <summary>Keeps the log in daily files, from its first use until the application ends, and uploads them when the server asks.</summary>
[HiddenFromScripts]
public sealed class CustomDebugWriter : Singleton<CustomDebugWriter>
{
    private const int DaysKept = 5;

    // Logging out replaces this service; one recorder serves the whole run, so that no line is lost or doubled.
    private static LogRecorder? _recorder;

    private readonly LogUploader _uploader = new(App.Settings.LogUploadHost);

    private CustomDebugWriter()
    {
    }

    private LogRecorder Recorder => _recorder ??= StartRecording();

    public override void Init() => Attempt(() => Directory.CreateDirectory(Recorder.mSaveDir));

    /// <summary>Writes out the lines that are still waiting.</summary>
    public void Write2Tex() => Recorder.Write2Tex();

    public override void ReleaseIns()
    {
        // They belong in the file of the player who is leaving.
        Write2Tex();
        base.ReleaseIns();
    }

    /// <summary>Deletes the files that are more than five days old.</summary>
    public void DelatePreLogFile() => Attempt(() =>
    {
        var oldestKept = Recorder.GetBeiJingTime().Date.AddDays(-DaysKept);
        foreach (var file in Directory.GetFiles(Recorder.mSaveDir).Where(file => LogFiles.DayOf(file) < oldestKept))
        {
            File.Delete(file);
        }
    });

    /// <summary>Uploads a day's file of the player, and the one from before the login.</summary>
    /// <param name="roleId">The player's id, or "000".</param>
    /// <param name="date">The day as yyyyMMdd.</param>
    public Task UploadLogFile(string roleId, string date)
    {
        Write2Tex();
        return Task.WhenAll(SendFile(LogFiles.Name(roleId, date)), SendFile(LogFiles.Name(LogFiles.NoRole, date)));
    }

    /// <summary>Uploads one file of the log folder.</summary>
    public Task SendFile(string fileName)
    {
        var path = Path.Combine(Recorder.mSaveDir, fileName);
        if (fileName != Path.GetFileName(fileName) || !File.Exists(path))
        {
            CustomDebug.Log("没有log文件：" + fileName);
            return Task.CompletedTask;
        }

        try
        {
            return _uploader.SendContent(fileName, File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogError("read file failed:" + exception);
            return Task.CompletedTask;
        }
    }

    // Trouble with the log's folder must not stop the start-up.
    private static void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogWarning(exception);
        }
    }

    private LogRecorder StartRecording()
    {
        var recorder = new LogRecorder(Path.Combine(App.DataFolder, "Log"), Time.Provider, _uploader);
        new Node(nameof(CustomDebugWriter)) { KeptAcrossScenes = true }.Add(new Recording(recorder));
        return recorder;
    }

    /// <summary>Listens for as long as the world lasts, so that what is logged while the rest is taken down is kept too.</summary>
    private sealed class Recording(LogRecorder recorder) : Component
    {
        protected override void OnAwake() => Log.Written += recorder.LogCallBack;

        protected override void OnDestroy()
        {
            Log.Written -= recorder.LogCallBack;
            recorder.Write2Tex();
        }
    }
}
