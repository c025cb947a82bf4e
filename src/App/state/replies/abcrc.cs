namespace Quillmere.App;

/// <summary>A row of the bundle catalogue: a bundle's name, CRC-32 and version hash.</summary>
public sealed class abcrc
{
    public string name = "";
    public uint crc;
    public string hash = "";
}
