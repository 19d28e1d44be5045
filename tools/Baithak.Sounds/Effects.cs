/*
 * Lists the short sounds as recipes: each has a name, a peak, an amount of room and a function
 * that plays instruments onto a track. All gathers the groups, and nothing is played until
 * Sound.Render calls the function. Render scales the finished samples to the peak, so a level
 * inside a recipe only balances its parts against each other. The name becomes the file name, so
 * it must be unique, among the music too.
 */
namespace Baithak.Sounds;

/// <summary>The short sounds. Those with a pitch keep to the music's key, so that nothing clashes with it.</summary>
internal static class Effects
{
    /// <summary>
    /// These peaks are fractions of full scale, so 1 is the upper limit. In-between values are made
    /// by a factor, such as Faint * 0.7 = 0.14 for card_lift.
    /// </summary>
    private const double Faint = 0.2;
    private const double Soft = 0.3;
    private const double Clear = 0.42;
    private const double Grand = 0.55;

    /// <summary>A player's calls are phrases on the flute, low for men and high for women; a better hand climbs further.</summary>
    private static readonly (string Name, string Tune)[] Calls =
    [
        ("high_card", "S R -"), ("pair", "G . G -"), ("colour", "R G P -"), ("sequence", "S R G P -"),
        ("pure_sequence", "R G P D S' -"), ("set", "P . P . P S' - -"), ("side_show", "G R P -"), ("phrase", "P G"),
    ];

    public static IEnumerable<Sound> All() => [.. Controls(), .. Cards(), .. Chips(), .. Signals(), .. Fanfares(), .. Voices()];

    private static Sound[] Controls() =>
    [
        new("tap", Soft, 0.05, t => t.Knock(880)),
        new("button", Soft, 0.08, t =>
        {
            // 590 Hz is close to S' (2 * 293.66 = 587.3), so the knock lies a fifth below the
            // bowl's P'.
            t.Knock(590);
            t.Bowls("P'", level: 0.3, ring: 0.04);
        }),
        new("close", Faint, 0.08, t => t.Bowls("S' P", step: 0.05, ring: 0.03)),
        new("toast", Faint, 0.3, t => t.Bowls("P' S''", step: 0.07, ring: 0.08)),
        new("store_open", Soft, 0.4, t => t.Bowls("S'' P' S'' G''", step: 0.06, ring: 0.12)),
        new("rank_open", Soft, 0.4, t => t.Santoor("S' G' P'", step: 0.06, ring: 0.16)),
    ];

    private static Sound[] Cards() =>
    [
        new("card_flip", Soft, 0.05, t =>
        {
            // The hiss swells until 0.8 * 0.07 = 0.056 s and ends at 0.07 s, just as the card
            // lands. Change the two times together.
            t.Hiss(0, 0.07, 0.6, 1500, 4200, crest: 0.8);
            t.CardLands(at: 0.07);
        }),
        new("card_deal", Faint, 0.04, t => t.Hiss(0, 0.085, 1, 3800, 1700, crest: 0.25)),
        new("card_pick", Faint, 0.04, t => t.Hiss(0, 0.14, 1, 1300, 3600, crest: 0.65)),
        new("card_lift", Faint * 0.7, 0.03, t => t.Hiss(0, 0.055, 1, 2000, 3800, crest: 0.4)),
        new("card_release", Faint * 0.8, 0.04, t => t.Hiss(0, 0.15, 1, 2400, 900, crest: 0.3)),
        new("card_discard", Soft, 0.06, t =>
        {
            // Here the card lands 0.02 s before the hiss ends, so the two sounds overlap.
            t.Hiss(0, 0.1, 0.35, 2800, 1400, crest: 0.5);
            t.CardLands(at: 0.08);
        }),
        new("cards_gather", Faint, 0.05, t =>
        {
            // Cards start 0.028 s apart but hiss for 0.04 s, so neighbours overlap by 0.012 s. The
            // band climbs 300 Hz a card, from 2000-2600 for the first to 3200-3800 for the fifth.
            for (var card = 0; card < 5; card++) { t.Hiss(card * 0.028, 0.04, 1, 2000 + card * 300, 2600 + card * 300); } }),
        new("table_knock", Clear, 0.1, t =>
        {
            t.Knock(185);
            t.Knock(170, at: 0.12, level: 0.8);
        }),
    ];

    private static Sound[] Chips() =>
    [
        new("chip_toss", Faint, 0.08, t => t.Chips(2, 0.08)),
        new("chip_bet", Soft, 0.1, t => t.Chips(4, 0.17)),
        new("chips_fly", Soft, 0.15, t => t.Chips(16, 0.8)),
        new("chips_collect", Soft, 0.15, t =>
        {
            t.Hiss(0, 0.45, 0.4, 900, 1800, crest: 0.4);
            t.Chips(18, 0.5);
        }),
    ];

    private static Sound[] Signals() =>
    [
        new("your_turn", Clear, 0.4, t => t.Bowls("S' P'", step: 0.13, ring: 0.2)),
        new("time_warning", Soft, 0.15, t =>
        {
            // Ten ticks half a second apart, the last at 4.5 s, grow from level 0.6 to 0.96. 1175
            // and 880 Hz are S'' and P' in Notation's tuning, which keeps the ticks in key.
            for (var beat = 0; beat < 10; beat++) { t.Knock(beat % 2 == 0 ? 1175 : 880, at: beat * 0.5, level: 0.6 + beat * 0.04); } }),
        new("low_balance", Soft, 0.25, t => t.Bowls("G R . G R", step: 0.11, ring: 0.09)),
        new("points_down", Faint, 0.35, t => t.Bowls("G' P'")),
        new("points_far_down", Soft, 0.35, t => t.Bowls("G' P' S''")),
        new("sequence_made", Soft, 0.35, t => t.Santoor("S' R' G'", ring: 0.2)),
        new("both_sequences_made", Soft, 0.35, t => t.Santoor("S' R' G' . P' D' S''", step: 0.07, ring: 0.2)),
        new("ready_to_declare", Clear, 0.45, t => t.Bowls("S' G' P' S'' . P' S''", step: 0.08)),
        new("reward_fly", Faint, 0.3, t => t.Bowls("P' D' S'' R'' G''", step: 0.04, ring: 0.06)),
        new("star_gained", Clear, 0.45, t => t.Bowls("P' S'' G''", step: 0.03, ring: 0.2)),
        new("star_lost", Soft, 0.3, t => t.Bowls("G S D,", step: 0.06, ring: 0.1)),
        new("betting_opens", Clear, 0.4, t => t.Bowls("P S' G'", step: 0.12, ring: 0.22)),
        new("betting_closes", Clear, 0.4, t => t.Bowls("G' S' P", step: 0.12, ring: 0.22)),
        new("lose", Soft, 0.4, t => t.Flute("P G R S - -", step: 0.17)),
    ];

    /// <summary>
    /// The santoor ignores a note's length, so a - in these tunes takes up a step just as a . does,
    /// and only the ring decides how long a note sounds.
    /// </summary>
    private static Sound[] Fanfares() =>
    [
        Fanfare("declare", Grand, "S R G P D S' R' G' P' D' S''", "te te te te na te te te te te dha", 0.075),
        Fanfare("win", Grand, "P S' G' P' - G' P' S'' - - S''", "dha . na dha . te te dha . . dha", 0.11),
        Fanfare("reward", Clear, "S' G' P' D' S'' G''", "na . . . . dhin", 0.07),
        Fanfare("tutorial_done", Clear, "G P D S' - D S' G'", "dhin . na dhin . te te dha", 0.11),
        Fanfare("versus", Grand, "S, . P, . S", "ge te ge te dha", 0.06),
        Fanfare("red_wins", Clear, "G' P' S''", "na . dha", 0.1),
        Fanfare("black_wins", Clear, "G P S'", "ge . dha", 0.1),
        Fanfare("hand_colour", Clear, "S' G'", "te na", 0.09),
        Fanfare("hand_sequence", Clear, "S' R' G'", "te te na", 0.09),
        Fanfare("hand_pure_sequence", Clear, "S' R' G' P' S''", "te te na te dha", 0.08),
        Fanfare("hand_set", Grand, "S'' . S'' . S''", "dha te dha te dha", 0.08),
    ];

    /// <summary>
    /// Tune and drums share one step, so words at the same position strike together: in red_wins,
    /// G' meets na, P' meets a rest and S'' meets dha. Keep single spaces between the syllables,
    /// because Tabla counts an empty word as a step and taps on it.
    /// </summary>
    private static Sound Fanfare(string name, double peak, string tune, string drums, double step) => new(name, peak, 0.45, t =>
    {
        t.Santoor(tune, step);
        t.Tabla(drums, step, level: 0.7);
    });

    /// <summary>
    /// Crosses each call with both voices, giving names such as male_pair and female_pair. The
    /// female tune gets one more ' on each note, so "G . G -" becomes "G' . G' -" and an S' becomes
    /// S''; holds and rests must stay bare, or Notation would no longer recognise them.
    /// </summary>
    private static IEnumerable<Sound> Voices() =>
        from call in Calls
        from voice in new[] { (Name: "male", Octave: ""), (Name: "female", Octave: "'") }
        let tune = string.Join(' ', call.Tune.Split(' ').Select(word => word is "-" or "." ? word : word + voice.Octave))
        select new Sound($"{voice.Name}_{call.Name}", Faint, 0.3, t => t.Flute(tune, step: 0.1));
}
