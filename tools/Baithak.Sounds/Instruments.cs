namespace Baithak.Sounds;

/// <summary>What can be played onto a <see cref="Track"/>. Tunes are in <see cref="Notation"/>.</summary>
internal static class Instruments
{
    /// <summary>A hammered pair of strings, tuned a hair apart so that they shimmer.</summary>
    public static void Santoor(this Track track, string tune, double step = 0.09, double at = 0, double level = 1, double ring = 0.3)
    {
        foreach (var note in Notation.Read(tune, at, step))
        {
            var touch = level * (0.9 + 0.1 * track.Noise());
            for (var partial = 1; partial <= 8; partial++)
            {
                var hertz = note.Hertz * partial * (1 + 0.0002 * partial * partial);
                var strength = touch * 0.5 / Math.Pow(partial, 1.35);
                track.Ring(note.At, hertz * 0.9992, strength, ring / Math.Pow(partial, 0.7));
                track.Ring(note.At, hertz * 1.0011, strength * 0.7, ring / Math.Pow(partial, 0.7));
            }
        }
    }

    /// <summary>Struck bowls of water: round and glassy.</summary>
    public static void Bowls(this Track track, string tune, double step = 0.09, double at = 0, double level = 1, double ring = 0.16)
    {
        foreach (var note in Notation.Read(tune, at, step))
        {
            track.Ring(note.At, note.Hertz, level, ring);
            track.Ring(note.At, note.Hertz * 2.32, level * 0.2, ring * 0.4);
            track.Ring(note.At, note.Hertz * 4.25, level * 0.06, ring * 0.2);
        }
    }

    /// <summary>A bamboo flute, which slides into a note from the one before and lets a long one tremble.</summary>
    public static void Flute(this Track track, string tune, double step = 0.12, double at = 0, double level = 1)
    {
        const double release = 0.09;
        Note last = default;
        double phaseAtLastEnd = 0;
        foreach (var note in Notation.Read(tune, at, step))
        {
            var slurred = last.Hertz > 0 && note.At - last.At - last.Length < 0.001;
            var from = slurred ? last.Hertz : note.Hertz * 0.975;

            // Starting in step with the note that is fading keeps the two from cancelling where they overlap.
            var phase = phaseAtLastEnd;
            track.Add(note.At, note.Length + release, level, t =>
            {
                var tremble = 0.005 * Math.Sin(Math.Tau * 5.2 * t) * Math.Clamp((t - 0.25) / 0.5, 0, 1);
                phase += Math.Tau * (note.Hertz + (from - note.Hertz) * Math.Exp(-t / 0.035)) * (1 + tremble) / Track.SampleRate;
                if (t <= note.Length)
                {
                    phaseAtLastEnd = phase;
                }

                var breath = Math.Min(1, t / 0.06) * Math.Min(1, (note.Length + release - t) / release) * (1 - 0.35 * t / note.Length);
                return (Math.Sin(phase) + 0.22 * Math.Sin(2 * phase) + 0.09 * Math.Sin(3 * phase)) * breath * (1 + 12 * tremble);
            });
            track.Hiss(note.At, note.Length + release, level * 0.09, note.Hertz * 2, note.Hertz * 2, crest: 0.2);
            last = note;
        }
    }

    /// <summary>The drone: each string's buzz wanders down through its overtones as it dies away.</summary>
    public static void Tanpura(this Track track, string tune, double step, double at, double level)
    {
        foreach (var note in Notation.Read(tune, at, step))
        {
            foreach (var partial in Enumerable.Range(1, 14))
            {
                var offset = track.Noise() * Math.PI;
                track.Add(note.At, 6, level / Math.Pow(partial, 1.2), t =>
                {
                    var buzz = 1 + 2.5 * Math.Exp(-Math.Pow((partial - 12 + 2.2 * t) / 2.5, 2));
                    return Math.Sin(Math.Tau * note.Hertz * partial * t + offset) * buzz * Math.Min(1, t / 0.05) * Math.Pow(1 - t / 6, 2);
                });
            }
        }
    }

    /// <summary>The pair of hand drums, played from their syllables; a . is a rest.</summary>
    public static void Tabla(this Track track, string syllables, double step = 0.12, double at = 0, double level = 1)
    {
        var pitch = Notation.Hertz("S");
        foreach (var syllable in syllables.Split(' '))
        {
            if (syllable is "dha" or "dhin" or "ge")
            {
                // The heel of the hand presses the bass skin, and its note rises.
                track.Add(at, 0.9, level, t =>
                    Math.Sin(Math.Tau * (98 * t + 2.2 * Math.Exp(-t / 0.1) - 2.2)) * Math.Exp(-t / 0.17) * Math.Min(1, t / 0.003));
            }

            double[] overtones = syllable switch
            {
                "dha" or "na" => [0.1, 0.45, 0.4, 0.18, 0.1],
                "dhin" or "tin" => [0.6, 0.2, 0.1],
                _ => [],
            };
            for (var i = 0; i < overtones.Length; i++)
            {
                track.Ring(at, pitch * (i + 1), level * overtones[i], 0.16 / Math.Sqrt(i + 1), attack: 0.001);
            }

            if (syllable != ".")
            {
                track.Hiss(at, 0.035, level * (overtones.Length == 0 ? 0.8 : 0.35), 1400, 700);
            }

            at += step;
        }
    }

    /// <summary>A fingertip or a knuckle on wood.</summary>
    public static void Knock(this Track track, double hertz, double at = 0, double level = 1)
    {
        track.Ring(at, hertz, level, 0.018, attack: 0.001);
        track.Ring(at, hertz * 2.4, level * 0.3, 0.008, attack: 0.001);
        track.Hiss(at, 0.012, level * 0.4, 2200, 1500);
    }

    /// <summary>Clay chips striking each other at uneven moments.</summary>
    public static void Chips(this Track track, int count, double length, double at = 0, double level = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var when = at + length * (i + 0.35 * Math.Abs(track.Noise())) / count;
            var hertz = 2500 + 450 * track.Noise();
            var strength = level * (1 - 0.55 * i / count) * (0.8 + 0.2 * track.Noise());
            track.Ring(when, hertz, strength, 0.009, attack: 0.0004);
            track.Ring(when, hertz * 1.58, strength * 0.55, 0.006, attack: 0.0004);
            track.Ring(when, hertz * 0.36, strength * 0.35, 0.008, attack: 0.0004);
            track.Hiss(when, 0.008, strength * 0.5, 4000, 3000);
        }
    }

    /// <summary>A card meeting the felt.</summary>
    public static void CardLands(this Track track, double at = 0, double level = 1)
    {
        track.Hiss(at, 0.045, level, 2600, 1100, crest: 0.05);
        track.Ring(at, 170, level * 0.35, 0.016);
    }
}
