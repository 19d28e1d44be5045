using Microsoft.Extensions.Time.Testing;

namespace Baithak.Desktop.Tests;

public sealed class FramePaceTests
{
    private readonly FakeTimeProvider _clock = new();

    /// <summary>
    /// A clock that changes once a second is drawn in one step, and the loop rests again soon after, where it stepped at sixty for
    /// half a second; a touch keeps the quick pace for longer, and stalling work waits for half a second of stillness either way.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.1, false, false)]
    [InlineData(false, true, 0.25, true, false)]
    [InlineData(false, true, 0.6, true, true)]
    [InlineData(true, false, 0.25, false, false)]
    [InlineData(true, false, 0.6, true, true)]
    [InlineData(true, true, 0.25, false, false)]
    public void ALoneFrameKeepsTheQuickPaceBrieflyAndATouchLonger(bool touched, bool drew, double secondsOn, bool rests, bool still)
    {
        var pace = new FramePace(_clock);
        Step(pace, seconds: 1, hadInput: false, drew: false);
        Assert.True(pace.IsResting && pace.IsStill);
        Assert.Equal(FramePace.RestingFrame, pace.Frame);

        Step(pace, seconds: 0.05, touched, drew);
        Assert.Equal(FramePace.BusyFrame, pace.Frame);
        Step(pace, secondsOn, hadInput: false, drew: false);
        Assert.Equal((rests, still), (pace.IsResting, pace.IsStill));
        Assert.Equal(rests ? FramePace.RestingFrame : FramePace.BusyFrame, pace.Frame);
    }

    /// <summary>What changes every third frame, as an ornament at twenty changes a second does, keeps the quick pace throughout.</summary>
    [Fact]
    public void FramesDrawnOftenKeepTheQuickPace()
    {
        var pace = new FramePace(_clock);
        for (var step = 0; step < 120; step++)
        {
            Step(pace, 1.0 / 60, hadInput: false, drew: step % 3 == 0);
            Assert.False(step > 0 && pace.IsResting, $"resting at step {step}");
        }
    }

    private void Step(FramePace pace, double seconds, bool hadInput, bool drew)
    {
        _clock.Advance(TimeSpan.FromSeconds(seconds));
        pace.Stepped(_clock.GetTimestamp(), hadInput, drew);
    }
}
