/*
 * Reads the user's preferred language and opens addresses, both through SDL.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop.Windowing;

/// <summary>What the game asks of the operating system apart from its window.</summary>
internal static unsafe class SystemServices
{
    private const string FallbackLocale = "en-US";

    public static string Locale
    {
        get
        {
            int count;
            SDL_Locale** locales = SDL_GetPreferredLocales(&count);
            // Both strings are copied before SDL_free releases the memory that they point into.
            string? language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
            string? country = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->country) : null;
            SDL_free(locales);
            // "de" with "AT" gives "de-AT" and "de" alone stays "de"; a missing language, or one
            // not two or three letters long, gives the fallback.
            return language is not { Length: 2 or 3 } ? FallbackLocale : country is null ? language : $"{language}-{country}";
        }
    }

    public static void Open(string address)
    {
        if (!SDL_OpenURL(address))
        {
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
        }
    }
}
