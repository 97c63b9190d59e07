using System.Runtime.InteropServices;
using System.Text;
using StbImageSharp;

namespace Undermaw.Engine;

/// <summary>Reads PNG and JPEG files, and writes PNG.</summary>
public static class ImageFile
{
    private const string NotAPicture = "Not a PNG or JPEG picture: ";
    private const string EndsTooSoon = "it ends too soon";
    private const byte Marker = 0xff;
    private const byte StartOfScan = 0xda;
    private const byte EndOfImage = 0xd9;
    private const byte FirstRestart = 0xd0;
    private const byte LastRestart = 0xd7;

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10];
    private static readonly byte[] JpegStart = [Marker, 0xd8, Marker];

    /// <exception cref="InvalidDataException">The bytes are not a picture.</exception>
    public static Bitmap Decode(byte[] bytes)
    {
        if (!IsWhole(bytes, out var refusal) || !UnpacksToItsSize(bytes, out refusal))
            throw new InvalidDataException(NotAPicture + refusal);
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            var bitmap = new Bitmap(image.Width, image.Height);
            MemoryMarshal.Cast<byte, Pixel>(image.Data).CopyTo(bitmap.Pixels);
            return bitmap;
        }
        catch (Exception fault) when (fault is InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException(NotAPicture + Reason(fault.Message), fault);
        }
    }

    /// <summary>
    /// The width and height that a picture's header gives, without unpacking it; null when it has none, or when it is no
    /// picture that <see cref="Decode"/> takes.
    /// </summary>
    public static Cell? SizeOf(byte[] bytes)
    {
        if (!IsWhole(bytes, out _))
            return null;
        using var stream = new MemoryStream(bytes, writable: false);
        return ImageInfo.FromStream(stream) is { } info ? new Cell(info.Width, info.Height) : null;
    }

    public static byte[] EncodePng(Bitmap bitmap)
    {
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(
            MemoryMarshal.AsBytes(bitmap.Pixels.AsSpan()).ToArray(),
            bitmap.Width,
            bitmap.Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
            stream
        );
        return stream.ToArray();
    }

    public static Bitmap Read(string path) => Decode(File.ReadAllBytes(path));

    public static void WritePng(Bitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, EncodePng(bitmap));
    }

    /// <summary>
    /// Whether the decoder may be given the bytes. Not any other kind of picture, which it would guess at from a few
    /// bytes, nor a JPEG that ends before its last part does, over which it would wait for ever, or which it would fill
    /// out with grey.
    /// </summary>
    /// <param name="fault">Why not.</param>
    private static bool IsWhole(byte[] bytes, out string fault)
    {
        fault = EndsTooSoon;
        if (bytes.AsSpan().StartsWith(PngSignature))
            return true;
        if (!bytes.AsSpan().StartsWith(JpegStart))
        {
            fault = "it starts with neither's signature";
            return false;
        }
        // A JPEG is a row of parts, each a marker and most a length after it; a scan's pixels follow its part.
        for (var at = JpegStart.Length - 1; at < bytes.Length; )
        {
            if (bytes[at] != Marker)
            {
                fault = "it is damaged";
                return false;
            }
            while (at < bytes.Length && bytes[at] == Marker)
                at++;
            if (at >= bytes.Length)
                return false;
            var marker = bytes[at++];
            if (marker == EndOfImage)
                return true;
            if (marker is >= FirstRestart and <= LastRestart)
                continue;
            var length = at + 1 < bytes.Length ? (bytes[at] << 8) | bytes[at + 1] : 0;
            if (length < 2 || at + length > bytes.Length)
                return false;
            at += length;
            if (marker == StartOfScan)
                at = AfterScan(bytes, at);
        }
        return false;
    }

    /// <summary>
    /// Whether a PNG's pixels unpack to no more than the width and height in its header hold. The decoder would unpack
    /// them whole before it looked, and a megabyte of them can unpack into gigabytes, so they are unpacked here first,
    /// and only until they pass what the header allows. What else is wrong with the file is left to the decoder.
    /// </summary>
    /// <param name="fault">Why not.</param>
    private static bool UnpacksToItsSize(byte[] bytes, out string fault)
    {
        fault = "";
        if (!bytes.AsSpan().StartsWith(PngSignature) || PngParts.Read(bytes) is not { } png)
            return true;
        var most = png.Header.UnpackedBytes();
        using var unpacker = png.Unpacker();
        var buffer = new byte[64 << 10];
        long unpacked = 0;
        try
        {
            for (int read; (read = unpacker.Read(buffer)) > 0; )
            {
                unpacked += read;
                if (unpacked > most)
                {
                    fault = $"its pixels unpack to more than its {png.Header.Width} by {png.Header.Height} hold";
                    return false;
                }
            }
        }
        catch (InvalidDataException)
        {
            // Damaged on the way: the decoder stops there too, with its own reason.
        }
        return true;
    }

    /// <summary>Where the marker after a scan's pixels is: a marker byte among them is followed by 0 or a restart.</summary>
    /// <returns>The end of the bytes when there is none.</returns>
    private static int AfterScan(byte[] bytes, int at)
    {
        for (; at + 1 < bytes.Length; at++)
        {
            if (bytes[at] == Marker && bytes[at + 1] is not 0 and not (>= FirstRestart and <= LastRestart))
                return at;
        }
        return bytes.Length;
    }

    /// <summary>
    /// The decoder's reason as text that a log and a popup can show. It names a part of a PNG that it does not know by
    /// the four bytes that it read there, padded with NULs; a file cut short gives NULs for all four.
    /// </summary>
    private static string Reason(string message)
    {
        if (!message.Contains('\0'))
            return Printable(message);
        var name = message[..Math.Min(4, message.Length)];
        return name.All(letter => letter == '\0')
            ? EndsTooSoon
            : $"it has a part named \"{Printable(name)}\", which no PNG has, or ends within it";
    }

    private static string Printable(string text)
    {
        var printable = new StringBuilder(text.Length);
        foreach (var letter in text)
        {
            if (char.IsControl(letter))
                printable.Append($"\\x{(int)letter:x2}");
            else
                printable.Append(letter);
        }
        return printable.ToString();
    }
}
