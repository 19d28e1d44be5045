/*
 * Adds reverberation to the samples in place. Six feedback delays each work on the dry signal and
 * are averaged, three all-pass delays in a row blur that, and the result is mixed in by amount.
 */
namespace Baithak.Sounds;

/// <summary>A soft-walled room: damped echoes side by side, then smeared.</summary>
internal static class Reverb
{
    private static readonly int[] EchoDelays = [1201, 1327, 1459, 1601, 1747, 1879];
    private static readonly int[] SmearDelays = [229, 347, 563];

    public static void Apply(double[] samples, double amount, double decaySeconds)
    {
        var wet = new double[samples.Length];
        foreach (var delay in EchoDelays)
        {
            var line = new double[delay];
            // Repeated passes multiply to 0.001 after decaySeconds: a delay of 1201 at 0.8 s gives
            // 0.001^(1201/35280), about 0.79 a pass.
            var feedback = Math.Pow(0.001, delay / (decaySeconds * Track.SampleRate));
            double damped = 0;
            for (var i = 0; i < samples.Length; i++)
            {
                // The slot still holds the value from delay samples ago, so it must be read before
                // it is overwritten. The smoothing makes high tones die sooner.
                damped += 0.55 * (line[i % delay] - damped);
                line[i % delay] = samples[i] + damped * feedback;
                wet[i] += damped / EchoDelays.Length;
            }
        }

        foreach (var delay in SmearDelays)
        {
            var line = new double[delay];
            for (var i = 0; i < wet.Length; i++)
            {
                var output = line[i % delay] - 0.6 * wet[i];
                line[i % delay] = wet[i] + 0.6 * output;
                wet[i] = output;
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet[i] * amount;
        }
    }
}
