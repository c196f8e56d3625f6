/*
 * Answers the game's questions about its surroundings from .NET and SDL, and holds the flag by
 * which Quit, callable from other threads, tells whoever reads QuitWanted to stop.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Orvanta.Desktop;

/// <summary>The desktop's clock, language, clipboard and links.</summary>
public sealed class DesktopApplication(Links links) : IApplication
{
    private volatile bool quitWanted;

    public static string BuildVersion => typeof(DesktopApplication).Assembly.GetName().Version!.ToString(3);

    public bool QuitWanted => quitWanted;

    public DateTime Now => DateTime.Now;

    public string Version => BuildVersion;

    public unsafe string SystemLanguage
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            // The first locale is the user's most preferred. Its text is copied to a managed
            // string here, because the next line frees the memory it lies in.
            var language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
            SDL_free(locales);
            return language ?? "en";
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// Opened on a pool thread, so the caller doesn't wait for it.
    /// </summary>
    public void OpenUrl(string address) => _ = Task.Run(() => links.Open(address));

    /// <summary>Asks the game to end after this frame. Any thread may call this.</summary>
    public void Quit() => quitWanted = true;
}
