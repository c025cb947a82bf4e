/*
 * Answers the app's questions about the machine through SDL and the .NET runtime. Culture is read
 * once, when the object is made, whereas the language, clipboard, network and screen saver are
 * asked about again at each read.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>The desktop machine. Its share sheet is the clipboard.</summary>
sealed unsafe class DesktopDevice(Uri server) : IDevice
{
    public string PlatformName =>
        System.OperatingSystem.IsWindows() ? "Windows" : System.OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Language
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            // Language "de" with country "DE" gives "de-DE". Without a country it gives "de-",
            // whose hyphen is trimmed before the return.
            string tag = count > 0 ? $"{PtrToStringUTF8(locales[0]->language)}-{PtrToStringUTF8(locales[0]->country)}" : "en";
            // SDL leaves the array to its caller, and the tag has copied what it needs by now.
            SDL_free(locales);
            return tag.TrimEnd('-');
        }
    }

    public CultureInfo Culture { get; } =
        TimeLocale.Read(Environment.GetEnvironmentVariable, warning => Console.Error.WriteLine($"Quillmere: {warning}"));

    /// <summary>
    /// A server on this machine answers without any network.
    /// </summary>
    public bool IsNetworkReachable => server.IsLoopback || NetworkInterface.GetIsNetworkAvailable();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool KeepsAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void Share(string text) => Clipboard = text;

    public void Browse(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}
