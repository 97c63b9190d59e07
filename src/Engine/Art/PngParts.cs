using System.Buffers.Binary;
using System.IO.Compression;

namespace Undermaw.Engine;

/// <summary>The parts of a PNG that say how much its pixels unpack to: its header, and its packed pixels.</summary>
internal sealed class PngParts
{
    private const int SignatureLength = 8;
    private const int HeaderLength = 13;

    private PngParts(PngHeader header, byte[] packed, bool isBare) =>
        (Header, Packed, IsBare) = (header, packed, isBare);

    public PngHeader Header { get; }

    private byte[] Packed { get; }

    // Some phones write PNGs whose pixels are packed without the wrapping that every other PNG has, and say so by a part.
    private bool IsBare { get; }

    /// <summary>The parts of a PNG, after its signature; null where they cannot be found, and the decoder is left to refuse the file.</summary>
    public static PngParts? Read(byte[] bytes)
    {
        PngHeader? header = null;
        var (isBare, packed) = (false, new List<(int At, int Length)>());
        for (var at = SignatureLength; at + 8 <= bytes.Length; )
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
            var name = bytes.AsSpan(at + 4, 4);
            var content = at + 8;
            if (length > bytes.Length - content)
                break;
            if (name.SequenceEqual("IHDR"u8) && length >= HeaderLength)
                header = PngHeader.Read(bytes.AsSpan(content, HeaderLength));
            else if (name.SequenceEqual("CgBI"u8))
                isBare = true;
            else if (name.SequenceEqual("IDAT"u8))
                packed.Add((content, (int)length));
            else if (name.SequenceEqual("IEND"u8))
                break;
            // Each part ends with a check of four bytes.
            at = content + (int)length + 4;
        }
        if (header is null || packed.Count == 0)
            return null;
        var joined = new byte[packed.Sum(part => (long)part.Length)];
        var filled = 0;
        foreach (var (at, length) in packed)
        {
            bytes.AsSpan(at, length).CopyTo(joined.AsSpan(filled));
            filled += length;
        }
        return new PngParts(header, joined, isBare);
    }

    public Stream Unpacker() =>
        IsBare
            ? new DeflateStream(new MemoryStream(Packed), CompressionMode.Decompress)
            : new ZLibStream(new MemoryStream(Packed), CompressionMode.Decompress);
}

/// <summary>What a PNG's header says of its pixels.</summary>
internal sealed record PngHeader(long Width, long Height, int BitsPerPixel, bool IsInterlaced)
{
    // The seven passes of an interlaced picture: the column and row of each one's first pixel, and its steps.
    private static readonly (int X, int Y, int StepX, int StepY)[] Passes =
    [
        (0, 0, 8, 8),
        (4, 0, 8, 8),
        (0, 4, 4, 8),
        (2, 0, 4, 4),
        (0, 2, 2, 4),
        (1, 0, 2, 2),
        (0, 1, 1, 2),
    ];

    // Of a kind or a depth that no PNG has, which the decoder refuses, it may unpack to the most that any pixel may.
    private const int MostBitsPerPixel = 64;

    public static PngHeader Read(ReadOnlySpan<byte> header)
    {
        int? samples = header[9] switch
        {
            0 or 3 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => null,
        };
        var depth = header[8];
        return new PngHeader(
            BinaryPrimitives.ReadUInt32BigEndian(header),
            BinaryPrimitives.ReadUInt32BigEndian(header[4..]),
            samples is { } known && depth is 1 or 2 or 4 or 8 or 16 ? known * depth : MostBitsPerPixel,
            header[12] != 0
        );
    }

    /// <summary>How many bytes the pixels unpack to: for each row, a byte that says how it was packed, then the row.</summary>
    public long UnpackedBytes() =>
        IsInterlaced
            ? Passes.Sum(pass => BytesOf(WidthOf(Width, pass.X, pass.StepX), WidthOf(Height, pass.Y, pass.StepY)))
            : BytesOf(Width, Height);

    // How many of a picture's columns or rows a pass has.
    private static long WidthOf(long whole, int first, int step) => Math.Max(0, (whole - first + step - 1) / step);

    private long BytesOf(long width, long height) =>
        width == 0 || height == 0 ? 0 : height * (1 + (width * BitsPerPixel + 7) / 8);
}
