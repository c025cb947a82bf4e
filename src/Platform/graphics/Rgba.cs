namespace Quillmere.Platform;

/// <summary>A vertex colour: one byte a channel, straight alpha.</summary>
public record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static implicit operator Rgba(Color color)
    {
        var bytes = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }
}
