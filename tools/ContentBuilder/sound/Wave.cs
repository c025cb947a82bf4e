/*
 * Lays out a 44-byte header and then the samples, interleaved by channel, in an array sized
 * beforehand. The channels must be equally long, and there must be at least one.
 */
namespace Quillmere.ContentBuilder;

/// <summary>Writes 16-bit PCM WAV files.</summary>
internal static class Wave
{
    public const int SampleRate = 32000;
    public const int HeaderSize = 44;
    const short Pcm = 1;

    public static byte[] Encode(float[][] channels)
    {
        int frameSize = channels.Length * sizeof(short);
        int dataSize = channels[0].Length * frameSize;
        byte[] bytes = new byte[HeaderSize + dataSize];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        writer.Write(bytes.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write((short)channels.Length);
        writer.Write(SampleRate);
        writer.Write(SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(dataSize);
        for (int i = 0; i < channels[0].Length; i++)
        {
            // Samples are expected within -1 to 1, so 1 becomes 32767 and -1 becomes -32767. The
            // cast doesn't clamp what lies beyond.
            foreach (float[] channel in channels) writer.Write((short)MathF.Round(channel[i] * short.MaxValue));
        }

        return bytes;
    }
}
