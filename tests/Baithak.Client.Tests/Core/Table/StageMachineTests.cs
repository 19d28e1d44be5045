/*
 * Checks that a stage machine ends its running stage before it begins another, refuses a bad
 * change, and recovers to the first stage. Machine supplies the stage list and the lookup, while
 * its stages write "+n" on beginning and "-n" on ending into the machine's Calls, so a test
 * compares one ordered log.
 */
namespace Baithak.Client.Tests.Core.Table;

public sealed class StageMachineTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Machine _machine = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void OneStageEndsBeforeTheNextBeginsEvenFromWithinItsBeginning()
    {
        // With no stage running, ending logs nothing: the expected calls start at +0.
        _machine.EndStage();
        _machine.PlayStage(0);
        // Stage 1 calls PlayStage(2) from inside its own begin, so this single call logs -0, +1,
        // -1, +2: stage 1 is ended although its begin has not yet returned.
        _machine.PlayStage(Machine.Hasty);
        Assert.Equal(["+0", "-0", "+1", "-1", "+2"], _machine.Calls);
        Assert.Equal(2, _machine.GetCurrentStage()?.stageName());
    }

    [Fact]
    public void TheRunningStageAndAnUnknownOneAreRefused()
    {
        _machine.PlayStage(2);
        _world.ExpectError("stage:2", () => _machine.PlayStage(2));
        _world.ExpectError("stage is null:9", () => _machine.PlayStage(9));
        // The two refused calls left no entry in the log. Once ended, stage 2 is no longer the
        // running one and may begin again.
        _machine.EndStage();
        _machine.PlayStage(2);
        Assert.Equal(["+2", "-2", "+2"], _machine.Calls);
    }

    [Fact]
    public void ARecoveryGoesBackToTheFirstStage()
    {
        _machine.PlayStage(2);
        _machine.Recovery();
        Assert.Equal(["+2", "-2", "+0"], _machine.Calls);
    }

    private sealed class Machine : StageMgrBase
    {
        /// <summary>The stage that moves on as soon as it begins.</summary>
        public const int Hasty = 1;

        public List<string> Calls { get; } = [];

        protected override void InitStage() => mStages = [new Stage(this, 0), new Stage(this, Hasty), new Stage(this, 2)];

        /// <summary>
        /// A number outside the list gives null, which PlayStage reports as an error instead of
        /// ending the running stage.
        /// </summary>
        protected override IGameStage? GetStage(int stage) => mStages.ElementAtOrDefault(stage);
    }

    private sealed class Stage(Machine machine, int number) : IGameStage
    {
        public int stageName() => number;

        public void begin()
        {
            machine.Calls.Add($"+{number}");
            if (number == Machine.Hasty)
            {
                machine.PlayStage(number + 1);
            }
        }

        public void end() => machine.Calls.Add($"-{number}");
    }
}
