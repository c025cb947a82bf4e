using System.Globalization;

namespace Quillmere.Platform;

/// <summary>The machine around the app.</summary>
public interface IDevice
{
    string PlatformName { get; }

    string OperatingSystem { get; }

    /// <summary>The system's language as a tag such as "de" or "zh-TW".</summary>
    string Language { get; }

    /// <summary>
    /// The system's regional format, for the dates and times that the user reads. Everything that is stored, sent or
    /// compared is written in the invariant culture.
    /// </summary>
    CultureInfo Culture { get; }

    /// <summary>Whether a server can be reached at all; one on this machine always can.</summary>
    bool IsNetworkReachable { get; }

    string Clipboard { get; set; }

    /// <summary>Keeps the display from going to sleep.</summary>
    bool KeepsAwake { get; set; }

    /// <summary>Offers a text to other programs.</summary>
    void Share(string text);

    /// <summary>
    /// Shows a page in the browser. The app calls <see cref="DeviceExtensions.OpenLink"/>, which checks the address.
    /// </summary>
    void Browse(Uri address);
}

public static class DeviceExtensions
{
    /// <summary>Opens a link if it is http or https.</summary>
    /// <returns>Whether it was.</returns>
    public static bool OpenLink(this IDevice device, string? url)
    {
        if (WebClient.ParseWebAddress(url) is not { } address) return false;
        device.Browse(address);
        return true;
    }
}
