namespace Baithak.Engine.Audio;

/// <summary>One clip on its way through the mixer.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool isOneShot) : IDisposable
{
    private double _position;
    private float _gain = source.Volume;

    /// <summary>A long clip's decoder, this voice's own.</summary>
    private ClipStream? _stream;

    public AudioSource Source => source;

    public AudioClip Clip => clip;

    public bool IsOneShot => isOneShot;

    private bool Loops => !isOneShot && source.Loop;

    /// <summary>Moves on without sounding. False once the clip has ended.</summary>
    public bool Skip(double seconds)
    {
        _position += seconds * clip.SampleRate;
        return Loops || _position < clip.Length * clip.SampleRate;
    }

    /// <summary>Adds the next samples to the buffer. False once the clip has ended.</summary>
    public bool AddTo(Span<float> buffer)
    {
        var step = (double)clip.SampleRate / Mixer.SampleRate;
        if (clip.Samples is { } decoded)
        {
            return decoded.Length > 0 && AddTo(buffer, decoded.Span, step);
        }

        if (!clip.IsStreamed)
        {
            clip.Prepare();
            return true;
        }

        // Silent from its start until its decoder is open, as a short clip is until it is decoded.
        if ((_stream ??= clip.TakeStream()) is not { } stream)
        {
            return true;
        }

        ReadOnlySpan<short> window;
        try
        {
            window = stream.Window((long)_position, (int)Math.Ceiling(step * buffer.Length) + 2, Loops);
        }
        catch (Exception e)
        {
            // On the sound device's thread, which must not fail: a file that breaks off ends its voice, as if it ended there.
            Log.Error($"The sound {clip.Name} does not decode: {e.Message}");
            return false;
        }

        if (window.Length == 0)
        {
            return false;
        }

        _position -= stream.Start;
        var goesOn = AddTo(buffer, window, step, loopsHere: false);
        _position += stream.Start;
        return goesOn;
    }

    public void Dispose() => _stream?.Dispose();

    /// <summary>Adds samples from the clip's start, or from a stream's window, which runs on across the loop's seam itself.</summary>
    private bool AddTo(Span<float> buffer, ReadOnlySpan<short> samples, double step, bool loopsHere = true)
    {
        // The volume slides across the buffer, since a step in it would be heard as a click.
        var slide = (source.Volume - _gain) / buffer.Length;
        var loops = loopsHere && Loops;
        foreach (ref var output in buffer)
        {
            if (_position >= samples.Length)
            {
                if (!loops)
                {
                    return false;
                }

                _position %= samples.Length;
            }

            var index = (int)_position;
            var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : (short)0;
            _gain += slide;
            output += float.Lerp(SampleBuffer.Sample(samples[index]), SampleBuffer.Sample(next), (float)(_position - index)) * _gain;
            _position += step;
        }

        return true;
    }
}
