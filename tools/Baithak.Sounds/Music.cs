/*
 * Builds the looping pieces, each a Sound whose function plays flute, santoor, tabla and tanpura
 * onto one track. Piece counts the bars in the flute's text, and that count sets the loop's length
 * and how often the accompaniment repeats. The flute is laid down in one go, while the other
 * instruments are placed anew by bar, so both must agree on eight steps a bar.
 */
namespace Baithak.Sounds;

/// <summary>The loops behind the game, in the five notes of the evening raga Bhupali. A bar has eight steps.</summary>
internal static class Music
{
    /// <summary>
    /// Drum patterns and string patterns need this many words too: a longer one would run into the
    /// next bar, a shorter one would leave a gap.
    /// </summary>
    private const int StepsPerBar = 8;
    private const string Keherwa = "dha ge na te na te dhin na";
    private const string SlowKeherwa = "dhin . na . te . tin na";

    public static IEnumerable<Sound> All() =>
    [
        Piece("music_lobby", peak: 0.3, step: 0.36, Keherwa,
            strings: ["S . P, . S R G .", "D, . S . R . S .", "S . G . P . G R", "P, . D, . S . . ."],
            flute: """
                G - - R  G - P -  | G - R -  S - - .  | S - R G  P - D P  | G - - -  - - . .
                G - P -  D - S' - | D - P -  G - - .  | R - G P  G - R -  | S - - -  - - . .
                P - G -  P - D -  | S' - - - R' - S' . | D - S' R' G' - R' S' | D - P -  - - . .
                S' - D P G - P -  | D P G -  R - - .  | G - R S  D, - R - | S - - -  - - . .
                """),
        Piece("music_table", peak: 0.2, step: 0.42, SlowKeherwa,
            strings: ["S . . G . . P .", ". . G . R . . .", "D, . . S . . R .", ". . G . S . . ."],
            flute: """
                . . . .  . . . .  | . . . .  . . . .  | . . . .  . . . .  | . . . .  . . S R
                G - - -  - - P -  | G - R -  - - . .  | R - G -  R - S D, | S - - -  - - . .
                . . . .  . . . .  | . . . .  . . . .  | . . . .  . . . .  | . . . .  . . G P
                D - - -  P - - -  | G - P -  - - . .  | G - - -  R - - -  | S - - -  - - . .
                """),
        Piece("music_sports", peak: 0.3, step: 0.22, "dha te na dha te na dhin na",
            strings: ["S S G S P S G R", "D, D, S D, R D, S R", "G G P G D G P G", "R R G R S P, S ."],
            flute: """
                S' - . S' D - P - | D - S' - - - . .  | G - P -  D - P G  | R - G -  - - . .
                G - . G  P - D -  | S' - R' - S' - . . | D P G -  P G R - | S - - -  - - . .
                . . . .  . . . .  | . . . .  . . . .  | . . . .  . . . .  | . . . .  . . P D
                S' - G' - R' - S' - | D - S' - P - . . | G P D -  P - G R | S - - -  - - . .
                """),
        Piece("music_tutorial", peak: 0.22, step: 0.38, SlowKeherwa,
            strings: ["S . G . P . G .", "D, . S . G . S .", "R . G . P . G .", "P, . R . S . . ."],
            flute: """
                . . . .  . . . .  | . . . .  . . . .  | . . . .  . . . .  | . . . .  . . . .
                P - - G  P - D -  | S' - - - D - - .  | P - G -  R - G -  | S - - -  - - . .
                """),
    ];

    private static Sound Piece(string name, double peak, double step, string drums, string[] strings, string flute)
    {
        // A row of four bars has three | signs and ends at a line break, so the lobby's four rows
        // give 16 bars, or 16 * 8 * 0.36 = 46.08 s. Notation skips these separators, so a bar with
        // a word missing pulls the rest of the flute a step ahead of the accompaniment.
        var bars = flute.Split('|', '\n').Length;
        var bar = step * StepsPerBar;
        return new Sound(name, peak, Room: 0.55, LoopSeconds: bars * bar, Play: track =>
        {
            track.Flute(flute, step, level: 0.5);
            for (var i = 0; i < bars; i++)
            {
                track.Santoor(strings[i % strings.Length], step, at: i * bar, level: 0.4, ring: 0.7);
                track.Tabla(drums, step, at: i * bar, level: 0.27);
                if (i % 2 == 0)
                {
                    // Six words of a third of a bar fill two bars, hence every other bar. With an
                    // odd number of bars the last phrase would run past the loop and be folded
                    // onto its start.
                    track.Tanpura("P,, . S, S, S,, .", bar / 3, at: i * bar, level: 0.06);
                }
            }
        });
    }
}
