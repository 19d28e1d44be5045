using System.Collections.Concurrent;
using SkiaSharp;

namespace Baithak.Engine.Text;

/// <summary>The system's fonts, opened once a process. Safe to use from any thread.</summary>
public static class Fonts
{
    private const string SansName = "Noto Sans";
    private const string SerifName = "Noto Serif";
    private const string DevanagariName = "Noto Sans Devanagari";

    private static readonly ConcurrentDictionary<(string Name, bool Bold), FontFace?> Installed = new();
    private static readonly ConcurrentDictionary<(int CodePoint, bool Bold), FontFace?> Fallbacks = new();
    private static readonly Lazy<FontFace> SystemDefault = new(() => new FontFace(SKTypeface.Default));

    /// <summary>The face that Latin text of a family is set in.</summary>
    public static FontFace Primary(FontFamily family, bool bold) =>
        Named(family == FontFamily.Serif ? SerifName : SansName, bold) ?? Fallback('a', bold) ?? SystemDefault.Value;

    /// <summary>The face that Hindi is set in.</summary>
    public static FontFace Devanagari(bool bold) => Named(DevanagariName, bold) ?? Fallback('क', bold) ?? Primary(FontFamily.Sans, bold);

    /// <summary>Opens the usual faces, so that the first label need not. Meant for a worker thread at start-up.</summary>
    public static void Preload()
    {
        foreach (var bold in (bool[])[false, true])
        {
            Primary(FontFamily.Sans, bold).Shape("a");
            Primary(FontFamily.Serif, bold).Shape("a");
            Devanagari(bold).Shape("क");
        }
    }

    /// <summary>The best face for a character; <paramref name="primary"/> when no installed font has it.</summary>
    internal static FontFace For(int codePoint, FontFace primary, bool bold)
    {
        if (IsDevanagari(codePoint))
        {
            return Devanagari(bold);
        }

        return primary.Has(codePoint) ? primary : Fallback(codePoint, bold) ?? primary;
    }

    internal static bool IsDevanagari(int codePoint) => codePoint is (>= 0x0900 and <= 0x097F) or (>= 0xA8E0 and <= 0xA8FF);

    private static FontFace? Named(string name, bool bold) =>
        Installed.GetOrAdd((name, bold), static key =>
            SKFontManager.Default.MatchFamily(key.Name, StyleOf(key.Bold)) is { } typeface && typeface.FamilyName == key.Name
                ? new FontFace(typeface)
                : null);

    private static FontFace? Fallback(int codePoint, bool bold) =>
        Fallbacks.GetOrAdd((codePoint, bold), static key =>
            SKFontManager.Default.MatchCharacter(SansName, StyleOf(key.Bold), null, key.CodePoint) is { } typeface
                ? Installed.GetOrAdd((typeface.FamilyName, key.Bold), _ => new FontFace(typeface))
                : null);

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
