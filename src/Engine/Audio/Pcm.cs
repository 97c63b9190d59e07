/*
 * Turns float frames into interleaved 16-bit samples, and can write them to a file behind a
 * 44-byte WAV header.
 */
using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>Sound as devices and files take it: 16-bit samples, left and right in turn.</summary>
public static class Pcm
{
    private const short Channels = 2;
    private const short FrameBytes = Channels * sizeof(short);
    private const int HeaderBytes = 36;
    private const int FormatBytes = 16;
    private const short Uncompressed = 1;

    public static void Encode(ReadOnlySpan<Vector2> frames, Span<short> samples)
    {
        // A Vector2 is two floats, X first, so the cast gives left and right in turn. The samples
        // span needs two places a frame.
        var levels = MemoryMarshal.Cast<Vector2, float>(frames);
        for (var i = 0; i < levels.Length; i++)
            samples[i] = (short)(Math.Clamp(levels[i], -1, 1) * short.MaxValue);
    }

    public static void WriteWav(string path, ReadOnlySpan<Vector2> frames)
    {
        var samples = new short[frames.Length * Channels];
        Encode(frames, samples);
        var data = MemoryMarshal.AsBytes(samples.AsSpan());

        using var file = new BinaryWriter(File.Create(path));
        // Byte spans go out bare, where BinaryWriter would put a length before a string.
        file.Write("RIFF"u8);
        // This size leaves out the 8 bytes up to its own end: one second of sound is 176400 bytes
        // of data, giving 176436.
        file.Write(HeaderBytes + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Uncompressed);
        file.Write(Channels);
        file.Write(AudioClip.SampleRate);
        file.Write(AudioClip.SampleRate * FrameBytes);
        file.Write(FrameBytes);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
