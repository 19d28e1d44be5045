using System.Collections.Concurrent;
using System.Diagnostics;

namespace Baithak.Desktop.Tests;

/// <summary>A child process and the lines that it has printed. Disposal ends it.</summary>
internal sealed class RunningProgram : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process = new();

    /// <param name="environment">A null value removes the variable.</param>
    public RunningProgram(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        _process.StartInfo = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
        {
            _process.StartInfo.Environment[name] = value;
        }

        _process.OutputDataReceived += (_, line) => Keep(Output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(Errors, line.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Output { get; } = [];

    public ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>Starts the program that the type belongs to, on the given X display or on none, without a sound device.</summary>
    public static RunningProgram Of<T>(string? display, string[] arguments, params (string, string?)[] environment) => new(
        "dotnet",
        [typeof(T).Assembly.Location, .. arguments],
        [("DISPLAY", display), ("WAYLAND_DISPLAY", "none"), ("SDL_AUDIO_DRIVER", "none"), .. environment]);

    public void Tell(string line) => _process.StandardInput.WriteLine(line);

    public void AwaitLine(string expected) => AwaitLine(line => line == expected);

    public string AwaitLine(Func<string, bool> wanted, TimeSpan? within = null)
    {
        SpinWait.SpinUntil(() => Output.Any(wanted) || _process.HasExited, within ?? Patience);
        Assert.True(Output.Any(wanted), $"The line did not come. {this}");
        return Output.First(wanted);
    }

    public int AwaitExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"The program did not end. {this}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks the program to end, as a desktop does when the player logs out.</summary>
    public int Terminate()
    {
        AskToEnd();
        return AwaitExit();
    }

    public override string ToString() => $"It printed:\n{string.Join('\n', Output.Concat(Errors))}";

    public void Dispose()
    {
        // An X server that is killed outright leaves its socket behind.
        if (!_process.HasExited && !OperatingSystem.IsWindows())
        {
            AskToEnd();
            _process.WaitForExit(TimeSpan.FromSeconds(2));
        }

        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private void AskToEnd() => Process.Start("sh", ["-c", $"kill -TERM {_process.Id}"]).WaitForExit();

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
        {
            lines.Enqueue(line);
        }
    }
}
