/*
 * Appends shared texts and opened links to lists in call order instead of acting on them, while
 * settable properties choose the conditions reported.
 */
using System.Globalization;

namespace Quillmere.Driver;

/// <summary>A machine that only takes notes.</summary>
public sealed class TestDevice : IDevice
{
    public string PlatformName => "Linux";
    public string OperatingSystem => "Test";
    public string Language { get; set; } = "en";
    /// <summary>
    /// Invariant unless set, so results do not vary with the host's regional settings.
    /// </summary>
    public CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;
    public bool IsNetworkReachable { get; set; } = true;
    public string Clipboard { get; set; } = "";
    public bool KeepsAwake { get; set; }
    public List<string> Shared { get; } = [];
    public List<Uri> OpenedLinks { get; } = [];

    public void Share(string text) => Shared.Add(text);

    public void Browse(Uri address) => OpenedLinks.Add(address);
}
