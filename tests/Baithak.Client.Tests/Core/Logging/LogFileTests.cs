/*
 * Follows log lines from CustomDebug into the dated files of the Log folder and on to the upload
 * server. CustomDebugWriter holds lines in memory and writes them in batches, so most tests first
 * touch its Instance, then log, then read the folder back. Time comes from the world's clock,
 * which makes the stamps, file names and waiting periods exact. One test drives LogRecorder
 * directly, with a stream that fails on purpose.
 */
using Baithak.Practice;
using Baithak.Practice.Tests.Support;

namespace Baithak.Client.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    private readonly TestWorld _world = new();

    private string Folder => Path.Combine(_world.DataFolder, "Log");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void LinesWaitUntilAnErrorAnExceptionAFullBufferOrTenMinutes()
    {
        _world.AllowError("trouble");
        // The clock starts at 14:30, so the first lines are stamped 14:55.
        _world.Clock.Advance(TimeSpan.FromMinutes(25));
        _ = CustomDebugWriter.Instance;

        CustomDebug.Log("first");
        // The folder already exists but holds no text, so the line is still waiting in memory.
        Assert.Empty(Read());
        CustomDebug.LogError("trouble");
        // The error brings the waiting line out with it, in order. Each entry ends in a blank
        // line, and one more newline follows the last.
        Assert.Equal("[26/03/16  14:55:00]\tLog:first\n\n[26/03/16  14:55:00]\tError:trouble\n\n\n", Read());

        CustomDebug.LogException(new InvalidOperationException("more trouble"));
        Assert.Contains("more trouble", Read());

        // Moves from 14:55 to 15:06, more than ten minutes although the minute of the hour goes
        // down.
        _world.Clock.Advance(TimeSpan.FromMinutes(11));
        CustomDebug.Log("across the hour");
        Assert.Contains("across the hour", Read());

        // Logged from several threads at once. Thirty lines are still held back; the next one
        // fills the buffer and all 31 are written together.
        Parallel.For(0, 30, _ => CustomDebug.Log("filler"));
        Assert.DoesNotContain("filler", Read());
        CustomDebug.Log("filler");
        Assert.Equal(31, Read().Split("filler").Length - 1);
    }

    /// <summary>
    /// The middle line is logged after the release and before a new writer is asked for, and must
    /// still appear once, between the other two.
    /// </summary>
    [Fact]
    public void NoLineIsLostOrDoubledAcrossALogout()
    {
        _ = CustomDebugWriter.Instance;
        CustomDebug.Log("<before>");
        SingleBase.ReleaseAll();
        CustomDebug.Log("<between>");
        _ = CustomDebugWriter.Instance;
        CustomDebug.Log("<after>");

        // Ending the world writes what is still held; none of the lines above would have forced a
        // write.
        _world.World.Dispose();

        Assert.Equal(["before", "between", "after"], Read().Split('<').Skip(1).Select(line => line.Split('>')[0]));
    }

    [Fact]
    public void ARoleIdCannotLeadOutOfTheFolder()
    {
        RoleInfo.Instance.mLoginRsp = new() { playeinfo = new() { roleId = "/../../7" } };
        var writer = CustomDebugWriter.Instance;
        CustomDebug.Log("line");

        writer.Write2Tex();

        var files = Directory.GetFiles(_world.DataFolder, "*.txt", SearchOption.AllDirectories);
        // Each of the seven characters of "/../../" has become a hyphen, leaving a plain file
        // name. The search covers the whole data folder, so a file written elsewhere in it would
        // be found.
        Assert.Equal([Path.Combine(Folder, "log_-------7_20260316.txt")], files);
    }

    [Fact]
    public void LinesThatCannotBeWrittenWaitForTheNextTry()
    {
        var writer = CustomDebugWriter.Instance;
        // A directory with the log file's own name makes opening the file fail. Forty lines exceed
        // the buffer, so a write is attempted meanwhile, but only one warning may come of it.
        var blocker = Directory.CreateDirectory(Path.Combine(Folder, "log_000_20260316.txt"));
        Parallel.For(0, 40, _ => CustomDebug.Log("kept"));
        Assert.Single(_world.Logged, entry => entry.Level == LogLevel.Warning);

        blocker.Delete();
        writer.Write2Tex();

        Assert.Equal(40, Read().Split("kept").Length - 1);
    }

    /// <summary>
    /// The first stream takes only the given number of bytes, later ones 999. In the format shown
    /// in the first test, the first entry has 34 characters and the second 35. Thus 30 cuts into
    /// the first, 45 into the second, and 70 falls about where the third begins.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(70)]
    public void AFileThatFailsPartWayGetsEachLineOnceInTheEnd(int room)
    {
        var file = new MemoryStream();
        var opened = 0;
        var recorder = new LogRecorder(Folder, _world.Clock, new LogUploader(""), _ => new FailingStream(file, opened++ == 0 ? room : 999));
        string[] lines = ["<first>", "<second>", "<third>"];
        Array.ForEach(lines, line => recorder.LogCallBack(new LogEntry(LogLevel.Info, line)));

        recorder.Write2Tex();
        Assert.Single(_world.Logged, entry => entry.Level == LogLevel.Warning);
        recorder.Write2Tex();

        // A line cut short may leave its start behind; every whole line is there once, in its order.
        var text = System.Text.Encoding.UTF8.GetString(file.ToArray());
        // Drops pieces that do not end in '>', then takes each from its last '<'. This also
        // removes a cut-off start to which the repeated line was joined, as in
        // "<firs[...]Log:<first>".
        var whole = text.Split("\n\n").Where(line => line.EndsWith('>')).Select(line => line[line.LastIndexOf('<')..]);
        Assert.Equal(lines, whole);
    }

    [Fact]
    public void PruningCountsDaysAcrossTheMonthsEnd()
    {
        _world.Clock.SetUtcNow(new DateTimeOffset(2026, 3, 31, 17, 0, 0, TimeSpan.Zero));
        // With the clock at 31 March, the file of the 27th, four days old, stays and that of the
        // 26th goes. A log without a date and an old file with another prefix are left alone. The
        // names must stay in sorted order, because the result is sorted before it is compared.
        string[] kept = ["log_000_20260327.txt", "log_000_20260331.txt", "log_7_soon.txt", "notes_20200101.txt"];
        Directory.CreateDirectory(Folder);
        foreach (var name in kept.Append("log_7_20260326.txt"))
        {
            File.WriteAllText(Path.Combine(Folder, name), "");
        }

        CustomDebugWriter.Instance.DelatePreLogFile();

        Assert.Equal(kept, Directory.GetFiles(Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void WithoutAHostNothingIsUploaded()
    {
        var writer = CustomDebugWriter.Instance;
        CustomDebug.Log("an Exception, which would be reported");

        var upload = writer.UploadLogFile("7", "20260316");

        // A single line does not fill the buffer, yet it is in the file after the call, while the
        // returned task is already complete and no request was made.
        Assert.Contains("an Exception", Read());
        Assert.True(upload.IsCompletedSuccessfully);
        Assert.Equal(0, NetTraffic.Now.Requests);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public async Task TheServerGetsOneReportARunAndTheFilesItAsksFor()
    {
        var options = TestServer.Options(_world.ScratchFolder("server"));
        await using var server = await PracticeServer.StartAsync(options);
        _world.Host.Settings = new AppSettings { LogUploadHost = new Uri(server.Endpoints.UploadUrl).Authority };
        var writer = CustomDebugWriter.Instance;
        File.WriteAllText(Path.Combine(_world.DataFolder, "secret.txt"), "secret");

        Parallel.For(0, 70, _ => CustomDebug.Log("old"));
        CustomDebug.Log("java.net.ConnectException");
        CustomDebug.Log("FirstException");
        // A second report would carry a later time in its name and so show up as a third file
        // instead of replacing the first.
        _world.Clock.Advance(TimeSpan.FromSeconds(1));
        CustomDebug.Log("SecondException");
        await writer.SendFile("../secret.txt");
        await writer.UploadLogFile("7", "20260316");

        var report = Path.Combine(options.UploadFolder, "20260316143000__000.txt");
        // The report is sent in the background with nothing to await, so the world runs until the
        // file appears.
        _world.UntilDownloaded(() => File.Exists(report));
        var lines = File.ReadAllText(report).Split('\n');
        // The text starts with a newline, hence the empty first piece; sixty lines follow, ending
        // with the exception that the report is about.
        Assert.Equal((61, ""), (lines.Length, lines[0]));
        Assert.EndsWith("ConnectException", lines[1]);
        Assert.EndsWith("FirstException", lines[^1]);
        Assert.Contains("SecondException", File.ReadAllText(Path.Combine(options.UploadFolder, "log_000_20260316.txt")));
        // Just the report and the requested log: SecondException caused no report of its own, and
        // the file outside the log folder was not sent.
        Assert.Equal(2, Directory.GetFiles(options.UploadFolder).Length);
    }

    [Fact]
    public void TheLogIsItsOwnersAlone()
    {
        _world.AllowError("kept");
        _ = CustomDebugWriter.Instance;

        CustomDebug.LogError("kept");

        Assert.Contains("kept", Read());
        // File.GetUnixFileMode is not supported on Windows and throws there.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Folder));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Assert.Single(Directory.GetFiles(Folder))));
        }
    }

    /// <summary>
    /// Joins the contents of all files in the folder. It throws if the folder does not exist, so a
    /// writer must have been created before.
    /// </summary>
    private string Read() => string.Concat(Directory.GetFiles(Folder).Select(File.ReadAllText));

    /// <summary>Takes what fits in its room into the file, and fails on the rest.</summary>
    private sealed class FailingStream(Stream file, int room) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        /// <summary>
        /// With room for 30 and 34 bytes to write, 30 reach the file and the exception follows;
        /// what was taken stays there. Closing this stream leaves the inner one open, so the next
        /// stream adds to the same bytes.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            var fits = Math.Clamp(room, 0, count);
            file.Write(buffer, offset, fits);
            room -= fits;
            if (fits < count)
            {
                throw new IOException("No space left on the device.");
            }
        }

        /// <summary>
        /// Does nothing rather than throw, so that Write is the only source of failure.
        /// </summary>
        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
