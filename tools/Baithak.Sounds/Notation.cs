namespace Baithak.Sounds;

/// <summary>
/// Tunes in sargam, one word a step. S R G M P D N are the notes, with Sa on D; r g d n are flat and m is the sharp Ma. Each ' after
/// a note raises it an octave and each , lowers it. A - holds the note before it, a . is a rest, and | only helps the eye.
/// </summary>
internal static class Notation
{
    private const string Semitones = "SrRgGMmPdDnN";
    private const double Sa = 293.66;

    public static double Hertz(string note) =>
        Sa * Math.Pow(2, Semitones.IndexOf(note[0]) / 12.0 + note.Count(c => c == '\'') - note.Count(c => c == ','));

    public static IEnumerable<Note> Read(string tune, double at, double step)
    {
        var words = tune.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] is "-" or ".")
            {
                continue;
            }

            var steps = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            yield return new Note(at + i * step, steps * step, Hertz(words[i]));
        }
    }
}

internal readonly record struct Note(double At, double Length, double Hertz);
