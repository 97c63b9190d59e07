using System.Runtime.InteropServices;
using StbImageSharp;

namespace Undermaw.Engine;

/// <summary>Reads PNG and JPEG files, and writes PNG.</summary>
public static class ImageFile
{
    /// <exception cref="InvalidDataException">The bytes are not a picture.</exception>
    public static Bitmap Decode(byte[] bytes)
    {
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            var bitmap = new Bitmap(image.Width, image.Height);
            MemoryMarshal.Cast<byte, Pixel>(image.Data).CopyTo(bitmap.Pixels);
            return bitmap;
        }
        catch (Exception fault) when (fault is InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"Not a PNG or JPEG picture: {fault.Message}", fault);
        }
    }

    /// <summary>The width and height that a picture's header gives, without unpacking it; null when it has none.</summary>
    public static Cell? SizeOf(byte[] bytes)
    {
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
}
