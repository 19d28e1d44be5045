namespace Baithak.Sounds;

/// <summary>A recipe for one file.</summary>
/// <param name="Peak">The level of the loudest sample: this is where the sounds are balanced against each other.</param>
/// <param name="Room">How much reverberation is added, from 0 to 1.</param>
/// <param name="LoopSeconds">For music, the length of the loop; whatever rings on past it is folded back onto the start.</param>
internal sealed record Sound(string Name, double Peak, double Room, Action<Track> Play, double LoopSeconds = 0)
{
    public float[] Render()
    {
        var track = new Track(Math.Max(LoopSeconds, 3) + 8);
        Play(track);
        var samples = track.Samples;
        Reverb.Apply(samples, Room, decaySeconds: LoopSeconds > 0 ? 2.2 : 0.8);
        samples = LoopSeconds > 0 ? Fold(samples, Track.Index(LoopSeconds)) : Trim(samples);

        var gain = Peak / samples.Max(Math.Abs);
        return [.. samples.Select(sample => (float)(sample * gain))];
    }

    private static double[] Fold(double[] samples, int length)
    {
        for (var i = length; i < samples.Length; i++)
        {
            samples[i % length] += samples[i];
        }

        return samples[..length];
    }

    private static double[] Trim(double[] samples)
    {
        var floor = samples.Max(Math.Abs) * 0.006;
        samples = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor) + Track.Index(0.02))];
        var fade = samples.Length / 5;
        for (var i = 0; i < fade; i++)
        {
            samples[^(i + 1)] *= (double)i / fade;
        }

        return samples;
    }
}
