/*
 * Checks the sound manager: which clip an id leads to, how the sound, music and mute settings act
 * on its channels, and how music fades, streams and loops. Most tests let simulated time pass and
 * read _world.Sounds, the names of what was started, or the state of the background channel. The
 * two on streaming turn on the mixer's device and pull samples from it themselves; as decoders get
 * ready in real time, they wait with SpinWait instead of running the world.
 */
namespace Baithak.Client.Tests.Core.Sound;

public sealed class AudioMgrTests : IDisposable
{
    private readonly TestWorld _world = new();

    private static AudioMgr Audio => AudioMgr.Instance;

    private static AudioSource Music => Audio.mBackGroundSound;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryIdAndEveryRowLeadsToASoundThatCanBeHeard()
    {
        // Gathers ids from three sources: the constants of SoundId, the hand calls reckoned as a
        // base plus 0 to 5 for each voice, and the keys of the sound table. Union drops those
        // found twice.
        var named = typeof(SoundId).GetFields().Select(field => (int)field.GetRawConstantValue()!).Where(id => id != SoundId.None);
        var calls = Enumerable.Range(0, 6).SelectMany(hand => new[] { SoundId.MaleHandCall + hand, SoundId.FemaleHandCall + hand });
        foreach (var id in named.Union(calls).Union(XLuaMgr.Instance.sound_effects.GetKeys()))
        {
            var clip = AudioMgr.GetAudio(id);
            Assert.True(clip is not null, $"Sound {id} has no clip.");
            var samples = AudioClip.Decode(AssetStore.Current.Load<BinaryAsset>($"audio/{clip.Name}")!.Bytes);
            // The loudest sample must be neither too faint to hear nor close to full scale at 1.
            Assert.InRange(samples.Max(Math.Abs), 0.08f, 0.7f);
            Assert.Equal(clip.Length, (double)samples.Length / clip.SampleRate, tolerance: 0.001);
        }
    }

    [Fact]
    public void AnIdWithoutASoundPlaysNothingAndLogsNothing()
    {
        // None of the three ids leads to a clip, and playing them must not start a sound.
        Array.ForEach([0, SoundId.None, 9999], Audio.PlayOneShot);

        Assert.Empty(_world.Sounds);
    }

    [Fact]
    public void SwitchingSoundOffCutsManagedEffectsAndSilencesLaterOnes()
    {
        var managed = Audio.CreateAudioSource("managed", autoManager: true);
        var free = Audio.CreateAudioSource("free", autoManager: false);
        var gone = Audio.CreateAudioSource("gone", autoManager: true);
        AudioSource[] channels = [Audio.mEffectSound, managed, free, gone];
        Array.ForEach(channels, channel => Audio.PlayOneShot(channel, SoundId.TimeWarning));
        // Destroyed while still on the manager's list, this channel makes sure that switching the
        // sound off copes with a dead one.
        gone.Node.DestroyNow();

        SystemSetting.Instance.Sound = false;
        Audio.PlayOneShot(SoundId.Tap);
        Audio.PlayOneShot(managed, AudioMgr.GetAudio(SoundId.Tap)!);

        // In the order of channels: the effect channel and the managed one are cut, the free one
        // plays on since the manager does not look after it, and the destroyed one is silent.
        Assert.Equal([false, false, true, false], channels.Select(channel => channel.IsPlaying));
        Audio.ReleaseAudioSource(free);
        _world.Frames();
        Assert.False(free.IsAlive() || free.IsPlaying);
    }

    [Fact]
    public void MutingSilencesEffectsWithoutStoringAnything()
    {
        SystemSetting.Instance.Muted = true;
        Audio.PlayOneShot(SoundId.Tap);
        // Muting is for the moment only: the player's stored setting stays as it was, and the
        // sound skipped meanwhile is not made up for.
        Assert.False(Prefs.HasKey(SystemSetting.sound_key));

        SystemSetting.Instance.Muted = false;
        Audio.PlayOneShot(SoundId.Toast);
        Assert.Equal(["toast"], _world.Sounds);
    }

    [Fact]
    public void MusicResumesWhereItPausedUnlessItWasChangedMeanwhile()
    {
        Audio.Play(SoundId.LobbyMusic, loop: true);
        SystemSetting.Instance.Music = false;
        SystemSetting.Instance.Music = true;
        // A single entry shows that the music went on from its pause; starting it again would have
        // added a second.
        Assert.Equal(["music_lobby"], _world.Sounds);
        Assert.False(Music.IsPaused);

        SystemSetting.Instance.Music = false;
        // Music chosen while music is off is remembered but stays silent until the setting comes
        // back.
        Audio.Play(SoundId.TableMusic, loop: false);
        Assert.False(Music.IsPlaying);

        SystemSetting.Instance.Music = true;
        // One second past the clip's end the music still plays, although loop was false, and
        // without a second entry in Sounds: background music goes round regardless.
        _world.Run((float)Music.Clip!.Length + 1);
        Assert.Equal(["music_lobby", "music_table"], _world.Sounds);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void MusicIsNeverDecodedWholeAndTheNextIsReadyAsTheOneBeforeFadesOut()
    {
        _world.World.Mixer.HasDevice = true;
        var (lobby, table) = (AudioMgr.GetAudio(SoundId.LobbyMusic)!, AudioMgr.GetAudio(SoundId.TableMusic)!);
        Audio.Play(SoundId.LobbyMusic, loop: true);
        Assert.True(Heard());

        foreach (var (id, before, after) in new[] { (SoundId.TableMusic, lobby, table), (SoundId.LobbyMusic, table, lobby) })
        {
            // The next music's decoder opens while the one before fades out; neither holds its samples whole.
            Audio.FadeHideBackGroundSoundPlayOther(1, id);
            Assert.True(SpinWait.SpinUntil(() => after.IsReady, TimeSpan.FromSeconds(20)), $"{after.Name} is not ready");
            // The fade out takes 1 second, after which the clip is exchanged; the next second
            // brings the new one up to full volume.
            _world.Run(1.1f);
            Assert.Equal(after, Music.Clip);
            _world.Run(1);
            Assert.True(Heard(), $"{after.Name} is not heard");
            Assert.False(lobby.IsDecoded || table.IsDecoded);
        }

        // Mixes a tenth of a second at a time until a sample rises above 0.01, so a quiet opening
        // or a decoder that is still starting does not fail the test at once.
        bool Heard()
        {
            var buffer = new float[Mixer.SampleRate / 10];
            return SpinWait.SpinUntil(
                () =>
                {
                    _world.World.Mixer.Mix(buffer);
                    return buffer.Any(sample => MathF.Abs(sample) > 0.01f);
                },
                TimeSpan.FromSeconds(20));
        }
    }

    [Fact]
    public void OverlappingFadesEndOnTheLaterMusicAtFullVolumeAndSurviveALogout()
    {
        Audio.Play(SoundId.LobbyMusic, loop: true);
        Audio.FadeHideBackGroundSoundPlayOther(2, SoundId.TableMusic);
        _world.Run(1);
        Assert.InRange(Music.Volume, 0.1f, 0.9f);

        // The second fade begins halfway through the first and takes its place. It needs 2 seconds
        // down and 2 up, hence the 4.1, and has to go on although the logout releases the
        // component services in between.
        Audio.FadeHideBackGroundSoundPlayOther(2, SoundId.SportsMusic);
        MonoSingletonBase.ReleaseAll();
        _world.Run(4.1f);
        Assert.Equal(("music_sports", 1f), (Music.Clip!.Name, Music.Volume));

        Audio.FadeShowBackGroundSound(5);
        // The later fade wins here as well: if the one of 5 seconds were still running, the volume
        // would be back at 1 by the end.
        Audio.FadeHideBackGroundSound(1);
        _world.Run(6);
        Assert.Equal(0, Music.Volume);
    }

    [Fact]
    public void MusicPlayedFromItsFileSoundsAsItsWholeDecodingAcrossTheLoopsSeam()
    {
        _world.World.Mixer.HasDevice = true;
        var bytes = AssetStore.Current.Load<BinaryAsset>("audio/music_tutorial")!.Bytes;
        var (clip, whole) = (AudioClip.FromOgg("music_tutorial", bytes), AudioClip.Decode(bytes));
        // The samples are compared from the very first, so the decoder has to be ready before
        // Play.
        _world.World.Mixer.PrepareAhead(clip);
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(20)));
        var channel = Audio.CreateAudioSource("looped", autoManager: false);
        (channel.Clip, channel.Loop) = (clip, true);
        channel.Play();

        // In blocks of a sound device's size, over the end and a second into the next time round.
        var step = (double)clip.SampleRate / Mixer.SampleRate;
        // Each mixed sample advances the clip by step, so one round takes whole.Length / step of
        // them; Mixer.SampleRate adds the second after the seam.
        var heard = new float[(int)((whole.Length / step) + Mixer.SampleRate)];
        for (var at = 0; at < heard.Length; at += 1000)
        {
            _world.World.Mixer.Mix(heard.AsSpan(at, Math.Min(1000, heard.Length - at)));
        }

        var position = 0.0;
        for (var i = 0; i < heard.Length; i++, position += step)
        {
            var index = (int)position % whole.Length;
            // Resampling blends neighbours linearly, and past the end the neighbour is the first
            // sample. With 100 samples and a step of 0.5, position 99.5 is half of sample 99 and
            // half of sample 0.
            var expected = float.Lerp(whole[index], whole[(index + 1) % whole.Length], (float)(position - Math.Floor(position)));
            Assert.True(MathF.Abs(expected - heard[i]) < 1e-3f, $"Sample {i} is {heard[i]}, not {expected}.");
        }

        Assert.False(clip.IsDecoded);
        Audio.ReleaseAudioSource(channel);
    }
}
