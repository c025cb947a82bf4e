using System.IO.Hashing;

namespace Quillmere.App;

/// <summary>The CRC-32 of a file that arrives block by block.</summary>
public sealed class zarn_Crc
{
    readonly Crc32 m_crc = new();

    public void Initialize() => m_crc.Reset();

    public void Set(ReadOnlySpan<byte> data, int size) => m_crc.Append(data[..Math.Max(size, 0)]);

    /// <summary>The CRC of all bytes so far; more may follow.</summary>
    public uint Finalize() => m_crc.GetCurrentHashAsUInt32();
}
