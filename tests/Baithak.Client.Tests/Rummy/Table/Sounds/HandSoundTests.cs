/*
 * Checks when the sounds about the player's own hand play: points that fall, pure sequences that
 * are made, and a hand ready to declare. Each test feeds HandleMsg the messages of a turn by hand,
 * changing the points, cards or readiness in between, and looks at the chosen sound or at what the
 * world has played.
 */
namespace Baithak.Client.Tests.Rummy.Table.Sounds;

public sealed class HandSoundTests : IDisposable
{
    private const string OneRun = "AC 2C 3C 5D 9H KS";
    private const string TwoRuns = "AC 2C 3C 5D 6D 7D";

    private readonly TestWorld _world = new();
    /// <summary>
    /// Field initialisers run in the order they are written, so the world exists before the source
    /// is made.
    /// </summary>
    private readonly AudioSource _source = AudioMgr.Instance.CreateAudioSource("hand", autoManager: true);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A fall of 20 (45 to 25) earns the greater sound and one of 10 (40 to 30) the lesser, while 9
    /// (30 to 21) and a rise earn none, for which the key is 0.
    /// </summary>
    [Theory]
    [InlineData(45, 25, SoundId.PointsFarDown)]
    [InlineData(40, 30, SoundId.PointsDown)]
    [InlineData(30, 21, 0)]
    [InlineData(30, 60, 0)]
    public void AFallOfPointsOverATurnIsApplauded(int before, int after, int sound)
    {
        var points = before;
        var sounds = new GinPointSounds(() => points);
        // The first calculation gives the points to compare with; the verdict is read after the
        // discard has ended the turn.
        sounds.HandleMsg(0, eMsg.eCalcedGin13Groups, _source);
        points = after;
        sounds.HandleMsg(0, eMsg.eCalcedGin13Groups, _source);
        sounds.HandleMsg(0, eMsg.eDiscardCardFreshEnd, _source);

        Assert.Equal((sound != 0, sound), (sounds.CanPlaySound(), sounds.GetSoundsKey()));
    }

    /// <summary>
    /// Going from two sequences to one and back brings no second greeting. Made one at a time, each
    /// of the two gets SequenceMade, and an unchanged hand stays silent.
    /// </summary>
    [Theory]
    [InlineData(new[] { TwoRuns, OneRun, TwoRuns }, new[] { SoundId.BothSequencesMade })]
    [InlineData(new[] { OneRun, OneRun, TwoRuns, TwoRuns }, new[] { SoundId.SequenceMade, SoundId.SequenceMade })]
    public void EachSequenceIsGreetedOnce(string[] hands, int[] greetings)
    {
        var (session, sounds) = (Gin13Rummy.Instance, new Gin13PureSequenceSounds());
        foreach (var hand in hands)
        {
            session.mCards.Clear();
            session.mCards.AddRange(Hands.Parse(hand));
            session.CalcStrategy();
            sounds.HandleMsg(0, eMsg.eCalcedGin13Groups, _source);
            // Stopped so that a greeting still playing can't be what keeps a later one from
            // sounding.
            _source.Stop();
        }

        Assert.Equal(greetings.Select(id => AudioMgr.GetAudio(id)!.Name), _world.Sounds);
    }

    [Fact]
    public void AHandThatCanBeDeclaredSilencesTheOthersAndNeverOverlapsItself()
    {
        var ready = false;
        var sounds = new GinGenSounds(() => ready);
        Assert.False(sounds.HandleMsg(0, eMsg.eCalcedGin13Groups, _source));

        ready = true;
        Assert.True(sounds.HandleMsg(0, eMsg.eCalcedGin13Groups, _source));
        // Still true, so the other sounds stay silenced, yet the log holds one sound: the running
        // one isn't started again.
        Assert.True(sounds.HandleMsg(0, eMsg.eDiscardCardFreshEnd, _source));
        Assert.Equal([AudioMgr.GetAudio(SoundId.ReadyToDeclare)!.Name], _world.Sounds);
    }
}
