namespace Quillmere.App;

/// <summary>A title's manifest, on the server and in the cache.</summary>
public sealed class AssetSet
{
    public List<AssetTitle> title = [];
    public List<AssetFile> file = [];
    public List<AssetFile> bundle = [];
    public List<AssetScript> script = [];

    /// <summary>JSON may hold null where an entry belongs.</summary>
    internal bool HasGaps => title.Concat<object?>(file).Concat(bundle).Concat(script).Any(entry => entry is null);
}

public sealed class AssetTitle
{
    public string name = "";
}

public sealed class AssetFile
{
    public string server_path = "";
    public string local_name = "";
    public uint version;
    public uint crc;
}

public sealed class AssetScript
{
    public string lang = "";
    public string server_path = "";
    public string local_name = "";
    public uint version;
    public uint crc;
}
