namespace Quillmere.App;

#pragma warning disable CS8981 // The all-lower-case name is the app's own.

/// <summary>A row of the bundle catalogue: a bundle's name, CRC-32 and version hash.</summary>
public sealed class abcrc
{
    public string name = "";
    public uint crc;
    public string hash = "";
}
