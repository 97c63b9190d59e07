/*
 * Feeds ImageFile.Decode PNG files whose pixel data does not match the size in their header.
 * HostilePicture builds them from zeros, so the amount unpacked can be set to the byte, and the
 * tests check both the exact limit and the memory spent on refusing.
 */
namespace Undermaw.Engine.Tests;

public sealed class ImageFileTests
{
    /// <summary>
    /// The interlaced rows take 5, 5, 5, 13, 9, 9 and 21 bytes, which make the 67; one pass has no
    /// pixels at this size.
    /// </summary>
    [Theory]
    // 5 by 3 pixels of four bytes hold three rows of 1 + 20 bytes; interlaced, the seven passes' rows hold 67.
    [InlineData(false, 63, true)]
    [InlineData(false, 64, false)]
    [InlineData(true, 67, true)]
    [InlineData(true, 68, false)]
    public void APngDecodesOnlyWhenItsPixelsUnpackToNoMoreThanItsHeaderHolds(
        bool isInterlaced,
        int unpacked,
        bool decodes
    )
    {
        var png = HostilePicture.Png(5, 3, unpacked, isInterlaced);

        if (decodes)
            Assert.Equal((5, 3), (ImageFile.Decode(png).Width, ImageFile.Decode(png).Height));
        else
            Assert.Contains(
                "unpack to more than its 5 by 3",
                Assert.Throws<InvalidDataException>(() => ImageFile.Decode(png)).Message
            );
    }

    [Fact]
    public void APngOfOnePixelThatUnpacksToGigabytesIsRefusedHavingUnpackedNoMoreThanAPixel()
    {
        var png = HostilePicture.Png(1, 1, 256L << 20);
        // Read after the file is built, so that only decoding counts. The pixels would unpack to
        // 256 MiB, and the test allows 4.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => ImageFile.Decode(png));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4L << 20);
    }
}
