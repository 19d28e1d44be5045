/*
 * Wraps SDL's desktop calls, reading the locale once at construction, so a later change of system
 * language goes unnoticed, while the clipboard is asked afresh at each use.
 */
using static SDL.SDL3;

namespace Baithak.Desktop.Windowing;

/// <summary>The desktop's clipboard, browser and locale. Main thread only.</summary>
internal sealed unsafe class DesktopDevice : IDevice
{
    public DesktopDevice()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales is not null && count > 0)
        {
            // The list is in order of preference, so the first entry decides. It may name no
            // country, which gives an empty string.
            Country = PtrToStringUTF8(locales[0]->country)?.ToUpperInvariant() ?? "";
            Language = PtrToStringUTF8(locales[0]->language) switch
            {
                "en" => SystemLanguage.English,
                "hi" => SystemLanguage.Hindi,
                _ => SystemLanguage.Unknown,
            };
        }

        // Comes last, since the strings read above live in this block; a null list is harmless
        // here.
        SDL_free(locales);
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public string Country { get; } = "";

    public SystemLanguage Language { get; }

    public bool OpenUrl(Uri url) => SDL_OpenURL(url.AbsoluteUri);

    public void Vibrate()
    {
    }
}
