using System.Globalization;
using System.Text;

namespace Baithak.Engine.Text;

/// <summary>The text of an input field with its caret and selection, and the rules for what may go into it.</summary>
internal sealed class TextEditor
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~.";

    public string Text { get; private set; } = "";

    /// <summary>The moving end of the selection, as an index into <see cref="Text"/>.</summary>
    public int Caret { get; private set; }

    /// <summary>The fixed end of the selection; equal to <see cref="Caret"/> when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public int Limit { get; set; }

    public ContentType ContentType { get; set; }

    public bool Multiline { get; set; }

    public Func<Rune, bool>? Filter { get; set; }

    /// <summary>Replaces the whole text, past the content rules but within the limit, and puts the caret at its end.</summary>
    public void Reset(string text)
    {
        if (Limit > 0 && text.Length > Limit)
        {
            text = text[..(char.IsLowSurrogate(text[Limit]) ? Limit - 1 : Limit)];
        }

        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool extend = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        Anchor = extend ? Anchor : Caret;
    }

    public void Select(int start, int end)
    {
        MoveTo(start);
        MoveTo(end, extend: true);
    }

    /// <summary>Puts what is allowed of <paramref name="typed"/> in place of the selection. If nothing is, the selection stays.</summary>
    public void Insert(string typed)
    {
        var (head, tail) = (Text[..SelectionStart], Text[SelectionEnd..]);
        foreach (var rune in typed.ReplaceLineEndings(Multiline ? "\n" : " ").Replace('\t', ' ').EnumerateRunes())
        {
            if (Limit > 0 && head.Length + rune.Utf16SequenceLength + tail.Length > Limit)
            {
                break;
            }

            if (Admit(rune, head, tail) is { } admitted)
            {
                head += admitted.ToString();
            }
        }

        if (head.Length > SelectionStart)
        {
            Text = head + tail;
            MoveTo(head.Length);
        }
    }

    /// <summary>Deletes the selection, or without one the text between the caret and <paramref name="index"/>.</summary>
    public void DeleteTo(int index)
    {
        if (!HasSelection)
        {
            MoveTo(index, extend: true);
        }

        var start = SelectionStart;
        Text = Text.Remove(start, SelectionEnd - start);
        MoveTo(start);
    }

    /// <summary>One code point back: a backspace takes a vowel sign off its letter, as Indic keyboards expect.</summary>
    public int CodePointBefore(int index) => index >= 2 && char.IsSurrogatePair(Text, index - 2) ? index - 2 : Math.Max(0, index - 1);

    public int WordBefore(int index) => SkipBack(SkipBack(index, spaces: true), spaces: false);

    public int WordAfter(int index) => Skip(Skip(index, spaces: true), spaces: false);

    public void SelectWordAt(int index) => Select(SkipBack(index, spaces: false), Skip(index, spaces: false));

    private int Skip(int index, bool spaces)
    {
        while (index < Text.Length && char.IsWhiteSpace(Text[index]) == spaces)
        {
            index++;
        }

        return index;
    }

    private int SkipBack(int index, bool spaces)
    {
        while (index > 0 && char.IsWhiteSpace(Text[index - 1]) == spaces)
        {
            index--;
        }

        return index;
    }

    private Rune? Admit(Rune rune, string head, string tail)
    {
        // A Hindi keyboard types its own digits; amounts and phone numbers are read as 0 to 9.
        if (ContentType is ContentType.Integer or ContentType.Decimal && Rune.IsDigit(rune))
        {
            rune = new Rune('0' + (int)Rune.GetNumericValue(rune));
        }

        var c = rune.IsBmp ? (char)rune.Value : '\0';
        var allowed = ContentType switch
        {
            ContentType.Integer => char.IsAsciiDigit(c),
            ContentType.Decimal => char.IsAsciiDigit(c) || IsFirst('.'),
            ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            ContentType.Name => Rune.IsLetter(rune) || IsMark(rune) || c is ' ' or '\'' or '.' or '-',
            ContentType.Email => char.IsAsciiLetterOrDigit(c) || EmailSymbols.Contains(c) || IsFirst('@'),
            _ => c == '\n' || !Rune.IsControl(rune),
        };
        return allowed && Filter?.Invoke(rune) != false ? rune : null;

        bool IsFirst(char once) => c == once && !head.Contains(once) && !tail.Contains(once);
    }

    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;
}
