/*
 * Answers the engine's requests to the desktop, such as the clipboard, the screen saver and the
 * browser, by passing them to SDL.
 */
using SDL;
using static SDL.SDL3;

namespace Pimbel.Desktop;

internal sealed unsafe class SdlDeviceHost : IDeviceHost
{
    /// <summary>The code of the language that the desktop prefers.</summary>
    public static string DesktopLanguage
    {
        get
        {
            var count = 0;
            var locales = SDL_GetPreferredLocales(&count);
            // The text is copied into a managed string before SDL_free releases the list it points
            // into. An empty list gives "en".
            var code = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
            SDL_free(locales);
            return code ?? "en";
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool KeepAwake
    {
        // SDL speaks of the screen saver being allowed, the opposite of keeping awake, hence the
        // negation here and the swapped calls below.
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void OpenUrl(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            EngineLog.Warning($"No browser opened {address.Host}: {SDL_GetError()}");
    }
}
