namespace Baithak.Desktop.Tests;

/// <summary>What this assembly does when a test starts it as a program.</summary>
internal static class TestPrograms
{
    public const string Watched = "watched";

    private static int Main(string[] args) => args is [Watched, .. var rest] ? WatchedProgram.Run(rest) : PlaygroundProgram.Run(args);
}
