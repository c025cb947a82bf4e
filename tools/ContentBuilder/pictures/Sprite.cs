namespace Quillmere.ContentBuilder;

/// <summary>An encoded picture, its design size and pivot, and the part of the design box that its pixels cover.</summary>
internal sealed record Sprite(
    float Width, float Height, float PivotX, float PivotY, float Left, float Top, float Right, float Bottom, byte[] Bytes)
{
    const byte JpegMarker = 0xFF;

    public string Extension => Bytes[0] == JpegMarker ? ".jpg" : ".png";

    public static Sprite FromCache(byte[] entry)
    {
        using var reader = new BinaryReader(new MemoryStream(entry));
        return new(Next(), Next(), Next(), Next(), Next(), Next(), Next(), Next(), entry[(int)reader.BaseStream.Position..]);

        float Next() => reader.ReadSingle();
    }

    public byte[] ToCache() =>
        [.. new[] { Width, Height, PivotX, PivotY, Left, Top, Right, Bottom }.SelectMany(BitConverter.GetBytes), .. Bytes];
}
