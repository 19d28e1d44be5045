namespace poke;

/// <summary>Plays the music and the effects by <see cref="SoundId"/>, as far as the player's switches allow. It survives logout.</summary>
public sealed class AudioMgr : MonoSingleton<AudioMgr>
{
    private const string AbsentCell = "nil";

    // The clips of the ids asked for so far, looked up once: a chip's clatter is asked for many times a second.
    private static readonly Dictionary<int, SoundFile?> Files = [];
    private static (lua_table_interface? Table, AssetStore? Store) _filesFrom;

    private readonly List<AudioSource> mAudios = [];

    public AudioSource mBackGroundSound { get; private set; } = null!;

    public AudioSource mEffectSound { get; private set; } = null!;

    private static bool EffectsAllowed => SystemSetting.Instance is { Sound: true, Muted: false };

    /// <summary>Null for an id that is not positive, has no row, or names a file that is not there.</summary>
    public static AudioClip? GetAudio(int id) => FileOf(id) is { } file ? PreloadAudioClips.GetClip(file.Name) ?? file.Clip : null;

    /// <summary>The file of an id's row, as long as neither the table of effects nor the assets have been replaced.</summary>
    private static SoundFile? FileOf(int id)
    {
        var from = (XLuaMgr.Instance.sound_effects, AssetStore.Current);
        if (from != _filesFrom)
        {
            Files.Clear();
            _filesFrom = from;
        }

        if (!Files.TryGetValue(id, out var file))
        {
            var name = id > 0 ? from.sound_effects?.GetStr(id, "sound_name") : null;
            Files[id] = file = name is { Length: > 0 } and not AbsentCell ? new SoundFile(name) : null;
        }

        return file;
    }

    public void PlayOneShot(int id) => PlayOneShot(mEffectSound, id);

    public void PlayOneShot(AudioSource channel, int id)
    {
        if (EffectsAllowed && GetAudio(id) is { } clip)
        {
            channel.PlayOneShot(clip);
        }
    }

    public void PlayOneShot(AudioSource channel, AudioClip clip)
    {
        if (EffectsAllowed)
        {
            channel.PlayOneShot(clip);
        }
    }

    /// <summary>Changes the music at once.</summary>
    public void Play(int id, bool loop) => Play(mBackGroundSound, id, loop);

    public void Play(AudioSource channel, int id, bool loop)
    {
        if (GetAudio(id) is { } clip)
        {
            Play(channel, clip, loop);
        }
    }

    /// <summary>With music switched off the clip is only set, to be heard once it is switched on.</summary>
    public void Play(AudioSource channel, AudioClip clip, bool loop)
    {
        channel.Clip = clip;
        if (SystemSetting.Instance.Music)
        {
            channel.Loop = loop;
            channel.Play();
        }
    }

    /// <summary>Off cuts every effect that is sounding; it does not keep later ones from starting.</summary>
    public void EnableEffectSound(bool on)
    {
        if (!on)
        {
            mEffectSound.Stop();
            mAudios.RemoveAll(channel => !channel.IsAlive());
            mAudios.ForEach(channel => channel.Stop());
        }
    }

    public void EnableBackgroundSound(bool on)
    {
        if (!on)
        {
            mBackGroundSound.Pause();
            return;
        }

        if (!mBackGroundSound.IsPlaying)
        {
            mBackGroundSound.Loop = true;
            mBackGroundSound.Play();
        }

        mBackGroundSound.Resume();
    }

    /// <summary>
    /// Fades the music out over <paramref name="time"/> seconds, and another in over as many. The other's decoder is opened meanwhile,
    /// so that it comes in at once.
    /// </summary>
    public void FadeHideBackGroundSoundPlayOther(float time, int id)
    {
        if (SystemSetting.Instance.Music && GetAudio(id) is { } next)
        {
            World.Current.Mixer.PrepareAhead(next);
        }

        Tween.Sequence().Append(FadeMusic(0, time)).AppendCallback(() => Play(id, loop: true)).Append(FadeMusic(1, time)).OwnedBy(this);
    }

    public void FadeHideBackGroundSound(float time) => SingleAnimation.Get(mBackGroundSound.Node).ShowAni(FadeMusic(0, time));

    public void FadeShowBackGroundSound(float time) => SingleAnimation.Get(mBackGroundSound.Node).ShowAni(FadeMusic(1, time));

    /// <summary>A channel that its owner can stop by itself, and must release.</summary>
    /// <param name="autoManager">Whether it is cut together with the other effects.</param>
    public AudioSource CreateAudioSource(string name, bool autoManager)
    {
        var channel = new Node(name, Node).Add<AudioSource>();
        if (autoManager)
        {
            mAudios.Add(channel);
        }

        return channel;
    }

    public void ReleaseAudioSource(AudioSource? channel)
    {
        if (channel.IsAlive())
        {
            mAudios.Remove(channel);
            channel.Node.Destroy();
        }
    }

    public override void ReleaseIns()
    {
    }

    protected override void OnAwake()
    {
        mBackGroundSound = CreateAudioSource("global_backgroundsound", autoManager: false);
        mEffectSound = CreateAudioSource("global_effectsound", autoManager: false);
    }

    private Tween FadeMusic(float volume, float time) =>
        Tween.To(() => mBackGroundSound.Volume, value => mBackGroundSound.Volume = value, volume, time);
}

/// <summary>The file that a row of the table of effects names, and its clip once it has been loaded.</summary>
internal sealed class SoundFile(string name)
{
    private const string Folder = "Assets/client_res/audio/";

    private AudioClip? _clip;
    private bool _loaded;

    /// <summary>Without its extension, as preloaded clips are known.</summary>
    public string Name { get; } = AssetItem.WithoutExtensionText(name);

    /// <summary>Null if there is no such file.</summary>
    public AudioClip? Clip
    {
        get
        {
            if (!_loaded)
            {
                (_clip, _loaded) = (AssetManager.Load<AudioClip>(Folder + name), true);
            }

            return _clip;
        }
    }
}
