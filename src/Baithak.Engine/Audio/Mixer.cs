namespace Baithak.Engine.Audio;

/// <summary>
/// Adds up everything that the <see cref="AudioSource"/>s of a world play. A sound device pulls from it on its own thread; without
/// one, sounds run their course silently by the world's clock, so the game behaves the same.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    // Beyond this, more of the same clatter only gets louder.
    private const int MaxOneShotsPerSource = 12;

    private readonly List<Voice> _voices = [];
    private readonly Lock _lock = new();

    /// <summary>Raised on the main thread for every sound that starts.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Set by whoever calls <see cref="Mix"/>, for as long as it does.</summary>
    public bool HasDevice { get; set; }

    /// <summary>While set, as it is while the game's window is minimised, nothing is heard and every sound waits where it was.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Fills the buffer with the next mono samples at <see cref="SampleRate"/>.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        if (IsPaused)
        {
            return;
        }

        lock (_lock)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].Source.IsPaused && !_voices[i].AddTo(buffer))
                {
                    RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in buffer)
        {
            sample = Limit(sample);
        }
    }

    internal void Advance(double seconds)
    {
        if (HasDevice || IsPaused)
        {
            return;
        }

        lock (_lock)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].Source.IsPaused && !_voices[i].Skip(seconds))
                {
                    RemoveAt(i);
                }
            }
        }
    }

    /// <summary>
    /// Decodes a clip on a worker ahead of its playing, or opens a long one's decoder, so that it sounds at once. Without a device
    /// nothing is decoded.
    /// </summary>
    public void PrepareAhead(AudioClip clip)
    {
        if (HasDevice)
        {
            clip.Prepare();
        }
    }

    internal void Start(AudioSource source, AudioClip clip, bool oneShot)
    {
        lock (_lock)
        {
            if (oneShot && Count(source) >= MaxOneShotsPerSource)
            {
                return;
            }

            _voices.Add(new Voice(source, clip, oneShot));
        }

        Started?.Invoke(clip);
    }

    internal void Stop(AudioSource source, bool oneShotsToo)
    {
        lock (_lock)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (_voices[i].Source == source && (oneShotsToo || !_voices[i].IsOneShot))
                {
                    RemoveAt(i);
                }
            }
        }
    }

    /// <summary>Lets go of what a long clip holds ready unless some channel still plays it.</summary>
    internal void LetGoIfUnplayed(AudioClip clip)
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (voice.Clip == clip)
                {
                    return;
                }
            }

            clip.LetGo();
        }
    }

    private void RemoveAt(int index)
    {
        _voices[index].Dispose();
        _voices.RemoveAt(index);
    }

    internal int Count(AudioSource source)
    {
        var count = 0;
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                count += voice.Source == source ? 1 : 0;
            }
        }

        return count;
    }

    // Leaves ordinary levels alone and bends the peaks of a pile-up, which would otherwise crackle.
    private static float Limit(float sample)
    {
        const float knee = 0.75f;
        var size = MathF.Abs(sample);
        return size <= knee ? sample : MathF.CopySign(knee + (1 - knee) * MathF.Tanh((size - knee) / (1 - knee)), sample);
    }
}
