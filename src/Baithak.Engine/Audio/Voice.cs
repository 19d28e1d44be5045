namespace Baithak.Engine.Audio;

/// <summary>One clip on its way through the mixer.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool isOneShot)
{
    private double _position;
    private float _gain = source.Volume;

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
        if (clip.Samples is not { } decoded)
        {
            clip.Prepare();
            return true;
        }

        var samples = decoded.Span;
        if (samples.Length == 0)
        {
            return false;
        }

        // The volume slides across the buffer, since a step in it would be heard as a click.
        var slide = (source.Volume - _gain) / buffer.Length;
        var step = (double)clip.SampleRate / Mixer.SampleRate;
        var loops = Loops;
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
