namespace Quillmere.App.GameUI;

public static class Clipboard
{
    /// <summary>Copies a text to the clipboard and offers it to other programs.</summary>
    public static void ExportString(string exportData)
    {
        var device = World.Current.Device;
        device.Clipboard = exportData;
        device.Share(exportData);
    }
}
