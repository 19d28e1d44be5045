using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace Baithak.Desktop.Tests;

/// <summary>How the window tests wait on a practice server whose clock they hold.</summary>
internal static class ServerWaits
{
    /// <summary>The step of the server's clock, and of each look at the condition.</summary>
    public static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(20);

    /// <summary>Waits, doing <paramref name="meanwhile"/> at each look, until the condition holds or patience runs out.</summary>
    public static void Await(Func<bool> condition, Action? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(Tick))
        {
            Assert.True(waited.Elapsed < 2 * RunningProgram.Patience, "The server did not get there.");
            meanwhile?.Invoke();
        }
    }

    /// <summary>The server's time passes only here, so the player has as long for a move as the machine needs.</summary>
    public static void RunUntil(FakeTimeProvider clock, Func<bool> condition) => Await(condition, () => clock.Advance(Tick));
}
