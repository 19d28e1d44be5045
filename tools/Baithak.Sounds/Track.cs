namespace Baithak.Sounds;

/// <summary>A stretch of silence that instruments are played onto. Its noise is seeded, so every run writes the same files.</summary>
internal sealed class Track(double seconds)
{
    public const int SampleRate = 44100;

    private readonly Random _random = new(13);

    public double[] Samples { get; } = new double[Index(seconds)];

    public static int Index(double time) => (int)Math.Round(time * SampleRate);

    /// <summary>A random number between -1 and 1.</summary>
    public double Noise() => _random.NextDouble() * 2 - 1;

    /// <summary>Adds a wave, given as a function of the time since its start, which is called once for each sample in order.</summary>
    public void Add(double at, double length, double level, Func<double, double> wave)
    {
        const double edge = 0.004;
        var start = Index(at);
        for (var i = 0; i < Index(length) && start + i < Samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            Samples[start + i] += wave(time) * level * Math.Min(1, (length - time) / edge);
        }
    }

    /// <summary>A sine that dies away to a third in <paramref name="decay"/> seconds: one mode of anything struck or plucked.</summary>
    public void Ring(double at, double hertz, double level, double decay, double attack = 0.002)
    {
        if (hertz < SampleRate / 2.5)
        {
            Add(at, decay * 7, level, t => Math.Sin(Math.Tau * hertz * t) * Math.Exp(-t / decay) * Math.Min(1, t / attack));
        }
    }

    /// <summary>Noise in a band sliding between two pitches, loudest at the fraction <paramref name="crest"/> of its length.</summary>
    public void Hiss(double at, double length, double level, double fromHertz, double toHertz, double crest = 0.1)
    {
        double low = 0;
        double band = 0;
        double smooth = 0;
        Add(at, length, level, t =>
        {
            var part = t / length;
            var tuning = 2 * Math.Sin(Math.PI * double.Lerp(fromHertz, toHertz, part) / SampleRate);
            low += tuning * band;
            band += tuning * (Noise() - low - 0.8 * band);
            smooth += 0.5 * (band - smooth);
            return smooth * Math.Pow(part < crest ? part / crest : (1 - part) / (1 - crest), 2);
        });
    }
}
