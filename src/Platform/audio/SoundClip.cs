/*
 * Holds 16-bit samples and hands them out as stereo frames. FromWav walks a file's chunks, takes
 * the format from one and the samples from a later one. SoundSource then reads frames by index,
 * wrapping at FrameCount.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quillmere.Platform;

/// <summary>A sound in memory: 16-bit samples, mono or stereo.</summary>
public sealed class SoundClip
{
    readonly ReadOnlyMemory<byte> data;
    readonly int channels;

    SoundClip(string name, ReadOnlyMemory<byte> data, int channels, int sampleRate) =>
        (Name, this.data, this.channels, SampleRate) = (name, data, channels, sampleRate);

    public string Name { get; }

    internal int SampleRate { get; }
    internal int FrameCount => data.Length / 2 / channels;

    /// <summary>The clip of a 16-bit PCM WAV file; null for anything else.</summary>
    public static SoundClip? FromWav(string name, byte[] file)
    {
        const int HeaderSize = 12, ChunkHeaderSize = 8, Pcm = 1;
        int channels = 0, rate = 0;
        for (int at = HeaderSize; at + ChunkHeaderSize <= file.Length;)
        {
            var id = file.AsSpan(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            at += ChunkHeaderSize;
            if (size < 0 || size > file.Length - at) return null;

            var body = file.AsMemory(at, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16 && body.Span[0] == Pcm && body.Span[14] == 16)
            {
                (channels, rate) = (body.Span[2], BinaryPrimitives.ReadInt32LittleEndian(body.Span[4..]));
            }
            else if (id.SequenceEqual("data"u8) && channels is 1 or 2 && rate > 0 && size >= 2 * channels)
            {
                // The clip keeps a window onto the file's array, not a copy, so the array must not
                // change afterwards. The size check ensures at least one frame, as a looping
                // source takes remainders by the length.
                return new SoundClip(name, body, channels, rate);
            }

            // Chunks are padded to an even length: after a body of 5 bytes the next header starts
            // 6 on.
            at += size + size % 2;
        }

        return null;
    }

    /// <summary>The left and right sample of a frame, from -1 to 1.</summary>
    internal Vector2 this[int frame]
    {
        get
        {
            var samples = MemoryMarshal.Cast<byte, short>(data.Span);
            // In mono both indices coincide; in stereo frame 3 reads samples 6 and 7.
            return new Vector2(samples[frame * channels], samples[frame * channels + channels - 1]) / 32768;
        }
    }
}
