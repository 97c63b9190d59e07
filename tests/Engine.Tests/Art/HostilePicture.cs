using System.Buffers.Binary;
using System.IO.Compression;

namespace Undermaw.Engine.Tests;

/// <summary>PNG files built part by part, as no painting program writes them.</summary>
public static class HostilePicture
{
    /// <summary>
    /// A PNG of coloured and transparent pixels whose header gives a size, and whose pixels unpack to as many bytes as
    /// asked, all of them 0, so that even gigabytes pack into a few megabytes.
    /// </summary>
    public static byte[] Png(int width, int height, long unpacked, bool isInterlaced = false)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = (8, 6, isInterlaced ? (byte)1 : (byte)0);

        using var packed = new MemoryStream();
        using (var packer = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            for (var left = unpacked; left > 0; left -= zeros.Length)
                packer.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
        }

        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        WritePart(file, "IHDR", header);
        WritePart(file, "IDAT", packed.ToArray());
        WritePart(file, "IEND", []);
        return file.ToArray();
    }

    private static void WritePart(Stream file, string name, byte[] content)
    {
        var named = new byte[4 + content.Length];
        System.Text.Encoding.ASCII.GetBytes(name).CopyTo(named, 0);
        content.CopyTo(named, 4);
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, content.Length);
        var check = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(check, Crc(named));
        file.Write(length);
        file.Write(named);
        file.Write(check);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (0xEDB88320u & (0u - (crc & 1)));
        }
        return ~crc;
    }
}
