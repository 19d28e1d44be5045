namespace poke;

/// <summary>
/// Rewrites Devanagari for a font that is drawn without shaping and keeps its conjuncts at private-use code points. Text for any other
/// font must not pass through here.
/// </summary>
public static class HindiCorrector
{
    /// <summary>
    /// The rules that take this sign put a private-use form of it in front of the letter
    /// themselves. One that is still here after them is therefore one that no rule matched.
    /// </summary>
    private const char SignI = '\u093F';

    // Each rule works on the output of those before it.
    private static readonly GSUB[] gsub =
    [
        // Doubled stops
        new("\u091F\u094D\u091F", "\uF5A2\uF61F"), new("\u0920\u094D\u0920", "\uF5A3\uF625"), new("\u0921\u094D\u0921", "\uF5A4\uF62B"),
        new("\u0922\u094D\u0922", "\uF5A5\uF633"), new("\u0926\u094D\u0926", "\uF45A"),

        // A consonant with RA below it
        new("\u0915\u094D\u0930", "\uF3D1"), new("\u0916\u094D\u0930", "\uF364"), new("\u0917\u094D\u0930", "\uF365"),
        new("\u0918\u094D\u0930", "\uF366"), new("\u091A\u094D\u0930", "\uF367"), new("\u091C\u094D\u0930", "\uF368"),
        new("\u091D\u094D\u0930", "\uF369"), new("\u091E\u094D\u0930", "\uF36B"), new("\u091F\u094D\u0930", "\u091F\uF1B0"),
        new("\u0920\u094D\u0930", "\u0920\uF1B0"), new("\u0921\u094D\u0930", "\u0921\uF1B0"), new("\u0922\u094D\u0930", "\u0922\uF1B0"),
        new("\u0923\u094D\u0930", "\uF36C"), new("\u0924\u094D\u0930", "\uF36E"), new("\u0925\u094D\u0930", "\uF36F"),
        new("\u0926\u094D\u0930", "\uF370"), new("\u0927\u094D\u0930", "\uF371"), new("\u0928\u094D\u0930", "\uF373"),
        new("\u092A\u094D\u0930", "\uF374"), new("\u092B\u094D\u0930", "\uF375"), new("\u092C\u094D\u0930", "\uF376"),
        new("\u092D\u094D\u0930", "\uF377"), new("\u092E\u094D\u0930", "\uF379"), new("\u092F\u094D\u0930", "\uF37A"),
        new("\u0932\u094D\u0930", "\uF37B"), new("\u0935\u094D\u0930", "\uF37C"), new("\u0936\u094D\u0930", "\uF37D"),
        new("\u0937\u094D\u0930", "\uF37E"), new("\u0938\u094D\u0930", "\uF37F"), new("\u0939\u094D\u0930", "\uF380"),

        // RA above a consonant
        new("\u0930\u094D\u0915", "\u0915\uF005"), new("\u0930\u094D\u0916", "\u0916\uF306"),
        new("\u0930\u094D\u0917", "\u0917\uF306"), new("\u0930\u094D\u0918", "\u0918\uF306"),
        new("\u0930\u094D\u0919", "\u0919\uF003"), new("\u0930\u094D\u091A", "\u091A\uF306"),
        new("\u0930\u094D\u091B", "\u091B\uF001"), new("\u0930\u094D\u091C", "\u091C\uF306"),
        new("\u0930\u094D\u091D", "\u091D\uF306"), new("\u0930\u094D\u091E", "\u091E\uF306"),
        new("\u0930\u094D\u091F", "\u091F\uF001"), new("\u0930\u094D\u0920", "\u0920\uF001"),
        new("\u0930\u094D\u0921", "\u0921\uF001"), new("\u0930\u094D\u0922", "\u0922\uF001"),
        new("\u0930\u094D\u0923", "\u0923\uF306"), new("\u0930\u094D\u0924", "\u0924\uF306"),
        new("\u0930\u094D\u0925", "\u0925\uF306"), new("\u0930\u094D\u0926", "\u0926\uF000"),
        new("\u0930\u094D\u0927", "\u0927\uF306"), new("\u0930\u094D\u0928", "\u0928\uF306"),
        new("\u0930\u094D\u0929", "\u0929\uF306"), new("\u0930\u094D\u092A", "\u092A\uF306"),
        new("\u0930\u094D\u092B\u093C", "\u095E\uF306"), new("\u0930\u094D\u092C", "\u092C\uF306"),
        new("\u0930\u094D\u092D", "\u092D\uF306"), new("\u0930\u094D\u092E", "\u092E\uF306"),
        new("\u0930\u094D\u092F", "\u092F\uF306"), new("\u0930\u094D\u0930", "\u0930\uF000"),
        new("\u0930\u094D\u0931", "\u0931\uF000"), new("\u0930\u094D\u0932", "\u0932\uF002"),
        new("\u0930\u094D\u0933", "\u0933\uF002"), new("\u0930\u094D\u0934", "\u0934\uF002"),
        new("\u0930\u094D\u0935", "\u0935\uF306"), new("\u0930\u094D\u0936", "\u0936\uF306"),
        new("\u0930\u094D\u0937", "\u0937\uF306"), new("\u0930\u094D\u0938", "\u0938\uF306"),
        new("\u0930\u094D\u0939", "\u0939\uF306"),

        // Other conjuncts
        new("\u0915\u094D\u0937", "\uF337"), new("\u091C\u094D\u091E", "\uF339"), new("\u0924\u094D\u0928", "\uF4F5"),
        new("\u0926\u094D\u0927", "\uF46A"), new("\u0926\u094D\u092D", "\uF01A"), new("\u0926\u094D\u092E", "\uF3E3"),
        new("\u0926\u094D\u092F", "\uF3E4"), new("\u0926\u094D\u0935", "\uF493"), new("\u091F\u094D\u0920", "\uF5A2\uF625"),
        new("\u0938\u094D\u0924", "\uF35B\u0924"),

        // Half forms
        new("\u0915\u094D", "\uF33A"), new("\u0916\u094D", "\uF33B"), new("\u0917\u094D", "\uF33C"),
        new("\u0918\u094D", "\uF33D"), new("\u091A\u094D", "\uF33E"), new("\u091B\u094D", "\uF334"),
        new("\u091C\u094D", "\uF33F"), new("\u091D\u094D", "\uF340"), new("\u091E\u094D", "\uF343"),
        new("\u0923\u094D", "\uF344"), new("\u0924\u094D", "\uF346"), new("\u0925\u094D", "\uF347"),
        new("\u0927\u094D", "\uF348"), new("\u0928\u094D", "\uF34A"), new("\u092A\u094D", "\uF34B"),
        new("\u092B\u094D", "\uF34C"), new("\u092C\u094D", "\uF34D"), new("\u092D\u094D", "\uF34E"),
        new("\u092E\u094D", "\uF350"), new("\u092F\u094D", "\uF351"), new("\u0931\u094D", "\uF352"),
        new("\u0932\u094D", "\uF353"), new("\u0933\u094D", "\uF355"), new("\u0935\u094D", "\uF356"),
        new("\u0936\u094D", "\uF357"), new("\u0937\u094D", "\uF35A"), new("\u0938\u094D", "\uF35B"),
        new("\u0939\u094D", "\uF35C"),

        // Variants of the nasal, nukta, U, UU, E and AI signs
        new("\u0915\u0948\u0902", "\u0915\u0948\uF01B"), new("\u0932\u0902", "\u0932\uF01B"),
        new("\u0922\u093C", "\u095D"), new("\u0915\u0941", "\u0915\uF018"),
        new("\u0915\u0942", "\u0915\uF019"), new("\u0930\u0942", "\uF555"),
        new("\u0939\u0941", "\uF564"), new("\u0939\u0942", "\uF565"),
        new("\u0915\u0947", "\u0915\uF00D"), new("\u091F\u0947", "\u091F\uF008"),
        new("\u091F\uF1B0\u0947", "\u091F\uF1B0\uF008"), new("\u0930\u0947", "\u0930\uF008"),
        new("\u0932\u0947", "\u0932\uF00A"), new("\u0933\u0947", "\u0933\uF00A"),
        new("\uF375\u0947", "\uF375\uF00D"), new("\u0915\u0948", "\u0915\uF015"),

        // The sign I, in the width of what follows it
        new("\uF33A\u0932\u093F", "\uF31E\uF33A\u0932"), new("\uF35B\u091F\u093F", "\uF31E\uF35B\u091F"),
        new("\uF353\u0915\u093F", "\uF31E\uF353\u0915"), new("\u0915\u093F", "\uF311\u0915"),
        new("\u0916\u093F", "\uF31E\u0916"), new("\u0917\u093F", "\uF30C\u0917"),
        new("\u091A\u093F", "\uF314\u091A"), new("\u091C\u093F", "\uF31E\u091C"),
        new("\u091F\u093F", "\uF310\u091F"), new("\u0920\u093F", "\uF30F\u0920"),
        new("\u0921\u093F", "\uF30F\u0921"), new("\u0924\u093F", "\uF312\u0924"),
        new("\u0926\u093F", "\uF30F\u0926"), new("\u0927\u093F", "\uF312\u0927"),
        new("\u0928\u093F", "\uF312\u0928"), new("\u092B\u093F", "\uF311\u092B"),
        new("\u092C\u093F", "\uF311\u092C"), new("\u092D\u093F", "\uF314\u092D"),
        new("\u092E\u093F", "\uF314\u092E"), new("\u0930\u093F", "\uF30D\u0930"),
        new("\u0932\u093F", "\uF314\u0932"), new("\u0935\u093F", "\uF311\u0935"),
        new("\u0936\u093F", "\uF317\u0936"), new("\u0938\u093F", "\uF319\u0938"),
        new("\u0939\u093F", "\uF311\u0939"), new("\uF337\u093F", "\uF319\uF337"),
        new("\uF376\u093F", "\uF311\uF376"),

        // Variants of the sign II
        new("\u0940\u0901", "\u0940\uF300"), new("\u0915\u0940", "\u0915\uF32A"), new("\u091F\u0940", "\u091F\uF323"),
        new("\u092B\u0940", "\u092B\uF32A"), new("\u0930\u0940", "\u0930\uF322"), new("\u0932\u0940", "\u0932\uF325"),
        new("\uF363\u0940", "\uF363\uF32A"),
    ];

    /// <summary>The private-use code points that the rules produce.</summary>
    public static IEnumerable<char> Glyphs => gsub.SelectMany(rule => rule.dest).Where(glyph => glyph >= '\uF000').Distinct();

    /// <summary>
    /// Takes text in normal Unicode order, and only once, because the output can match the rules
    /// again. U+0915 U+092A U+093F becomes U+0915 U+093F U+092A; a second call would match the
    /// first two units and give U+F311 U+0915 U+092A, with the sign before the wrong letter.
    /// </summary>
    public static string Correct(string text)
    {
        // Table order decides the result. U+0938 U+094D U+091F U+093F first becomes U+F35B U+091F
        // U+093F by the half form rule, and then U+F31E U+F35B U+091F. If the shorter rule for
        // U+091F U+093F ran before that last one, the sign would land between the half form and
        // its letter. In the same way U+0915 U+094D U+0937 has to be tried before the half form of
        // U+0915, which would take its first two units.
        foreach (var rule in gsub)
        {
            // Ordinal matches exact UTF-16 units. A linguistic comparison may treat canonically
            // equal spellings as the same, such as U+0922 U+093C and U+095D, which one of the
            // rules has to tell apart.
            text = text.Replace(rule.source, rule.dest, StringComparison.Ordinal);
        }

        // The sign I is written after its consonant but drawn before it.
        var units = text.ToCharArray();
        // The loop looks one unit ahead, so it stops before the last one, and text of fewer than
        // two units skips it. A sign in the first position has nothing to pass and stays there.
        for (var i = 0; i + 1 < units.Length; i++)
        {
            // No rule covers U+092A U+093F, so it is swapped here to U+093F U+092A. The index then
            // moves on to the letter, so a sign that has been moved is not moved again. A sign
            // after a space stays, or it would join the word before.
            if (units[i + 1] == SignI && units[i] != ' ')
            {
                (units[i], units[i + 1]) = (units[i + 1], units[i]);
            }
        }

        // The swaps keep the length; only the rules change it, as when U+0926 U+094D U+0926
        // becomes the single U+F45A.
        return new string(units);
    }

    /// <summary>
    /// The source must not be empty, since Replace throws on that. A rule carries no priority of
    /// its own: its place in the table is what counts.
    /// </summary>
    private sealed record GSUB(string source, string dest);
}
