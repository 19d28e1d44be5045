/*
 * Checks the mixer by the samples it hands back and by whether a source still plays. Most tests
 * start clips on sources and pull samples with AssertMix, and each pull moves playback on, so
 * every expected value depends on the pulls before it. The clock test pulls none and steps the
 * world instead.
 */
namespace Baithak.Engine.Tests.Audio;

public sealed class MixerTests : WorldTest
{
    private static readonly AudioClip Ramp = new("ramp", [0.1f, 0.2f, 0.3f], Mixer.SampleRate);

    [Fact]
    public void OneShotsOverlapALoopThatPausesAndResumesWhereItWas()
    {
        World.Mixer.HasDevice = true;
        var (music, effects) = (Root.Add(new AudioSource { Clip = Ramp, Loop = true }), Root.Add<AudioSource>());
        music.Play();
        effects.PlayOneShot(Ramp);
        AssertMix(0.2f);

        effects.PlayOneShot(Ramp);
        // The loop and the first shot stand at their second sample, the new shot at its first: 0.2
        // + 0.2 + 0.1.
        AssertMix(0.5f);
        music.Pause();
        AssertMix(0.5f, 0.3f, 0);
        Assert.False(effects.IsPlaying);

        music.Resume();
        // Paused after two samples, the loop goes on at its third, then wraps round.
        AssertMix(0.3f, 0.1f, 0.2f);

        // Minimised, the game falls silent; back again, the music goes on where it stopped.
        World.Mixer.IsPaused = true;
        AssertMix(0, 0);
        World.Mixer.IsPaused = false;
        AssertMix(0.3f, 0.1f);
        music.DestroyNow();
        AssertMix(0);
    }

    [Fact]
    public void AClipOfAnotherRateKeepsItsPitchAndAPileUpDoesNotClip()
    {
        var source = Root.Add<AudioSource>();
        source.PlayOneShot(new AudioClip("slow", [0, 0.2f, 0.4f], Mixer.SampleRate / 2));
        // At half the rate, every other output sample falls midway between two of the clip's.
        AssertMix(0, 0.1f, 0.2f, 0.3f, 0.4f);

        source.Stop();
        Enumerable.Repeat(Ramp, 10).ToList().ForEach(source.PlayOneShot);
        var buffer = new float[3];
        World.Mixer.Mix(buffer);
        // Plainly summed, ten ramps would reach 1, 2 and 3.
        Assert.All(buffer, sample => Assert.InRange(sample, 0.75f, 1));
    }

    [Fact]
    public void WithoutADeviceASoundLastsAsLongByTheWorldsClock()
    {
        var source = Root.Add<AudioSource>();
        source.PlayOneShot(new AudioClip("second", new float[8000], 8000));

        Run(0.9f);
        Assert.True(source.IsPlaying);
        World.Mixer.IsPaused = true;
        Run(0.2f);
        Assert.True(source.IsPlaying);
        World.Mixer.IsPaused = false;
        // Played time comes to 1.1 seconds, as the paused 0.2 does not count.
        Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void BytesThatAreNoSoundAreRefused() => Assert.Throws<InvalidDataException>(() => AudioClip.FromOgg("cut", [.. "OggS\0"u8]));

    private void AssertMix(params float[] expected)
    {
        var buffer = new float[expected.Length];
        World.Mixer.Mix(buffer);
        Assert.Equal(expected, buffer, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }
}
