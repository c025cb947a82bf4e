using System.Globalization;

namespace Quillmere.App;

/// <summary>A row of a title's version list: the manifest meant for apps from this version on.</summary>
public sealed class AssetPath
{
    const int VersionParts = 3;
    const uint PartWeight = 1000;

    public string ver = "";
    public string path = "";

    /// <summary>The last row before one that is too new for the app, or else the first. Null if a version is no number.</summary>
    public static string? Choose(IReadOnlyList<AssetPath> list, string appVersion)
    {
        if (VersionValue(appVersion) is not { } app) return null;

        string? choice = list.FirstOrDefault()?.path;
        foreach (var row in list)
        {
            if (VersionValue(row.ver) is not { } version) return null;
            if (version > app) break;
            choice = row.path;
        }

        return choice;
    }

    /// <summary>Parts count from the last one kept, so "2.0" is less than "0.2.1".</summary>
    static uint? VersionValue(string text)
    {
        uint value = 0;
        foreach (string part in text.Split('.').Take(VersionParts))
        {
            if (!uint.TryParse(part, CultureInfo.InvariantCulture, out uint number)) return null;
            value = unchecked(value * PartWeight + number);
        }

        return value;
    }
}
