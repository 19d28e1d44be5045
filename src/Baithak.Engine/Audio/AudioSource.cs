namespace Baithak.Engine.Audio;

/// <summary>A channel that plays one clip, perhaps looped, and any number of one-shots over it. It falls silent when destroyed.</summary>
public sealed class AudioSource : Component
{
    private readonly Mixer _mixer = World.Current.Mixer;

    /// <summary>What <see cref="Play"/> plays. Setting it stops the clip that was playing, and lets go of it if it is long.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            _mixer.Stop(this, oneShotsToo: false);
            (var old, field) = (field, value);
            if (old is not null && old != value)
            {
                _mixer.LetGoIfUnplayed(old);
            }
        }
    }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public bool IsPaused { get; private set; }

    /// <summary>Whether the clip or a one-shot has started and not yet ended. A pause does not end it.</summary>
    public bool IsPlaying => _mixer.Count(this) > 0;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        _mixer.Stop(this, oneShotsToo: false);
        IsPaused = false;
        if (Clip is not null && this.IsAlive())
        {
            _mixer.Start(this, Clip, oneShot: false);
        }
    }

    public void PlayOneShot(AudioClip clip)
    {
        if (this.IsAlive())
        {
            _mixer.Start(this, clip, oneShot: true);
        }
    }

    /// <summary>Ends the clip and every one-shot.</summary>
    public void Stop()
    {
        _mixer.Stop(this, oneShotsToo: true);
        IsPaused = false;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    protected override void OnDestroy()
    {
        Stop();
        Clip = null;
    }
}
