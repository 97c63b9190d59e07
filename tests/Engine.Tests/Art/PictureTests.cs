/*
 * Paints small YAML sources and compares the frames as text, one letter for each pixel. Paint
 * registers the source as Art/Test and loads its sprites; Letters then joins pixels into rows,
 * rows with slashes and frames with spaces. Other tests cover reported faults, pivots, shading,
 * patterns and depths, and the reading and writing of PNG and JPEG files.
 */
namespace Undermaw.Engine.Tests;

public sealed class PictureTests : EngineTest
{
    private const string Prelude = "outline: false\nkey: {r: red.2, g: green.2, b: blue.2}\n";

    [Theory]
    [InlineData("grid: \"rg\\nb\"", "rg/b.")]
    [InlineData("grid: rg\nmirror: true", "rggr")]
    [InlineData("grid: rg\nmirror: odd", "rgr")]
    [InlineData("grid: rg gr", "rg gr")]
    [InlineData("frames: [rg, {grid: b}]", "rg b.")]
    [InlineData("grid: rg\nswap: {red: green, green: blue}", "gb")]
    [InlineData("shapes: [rect r 0 0 3 1, dots erase 1 0]", "r.r")]
    [InlineData("shapes: [rect r -2 0 4 1, not dots 0 0, rect b -9 0 20 1 clip]", "bb.b")]
    [InlineData("shapes: [dots g 0 0 repeat=3/2/0]", "g.g.g")]
    [InlineData("shapes: [rect r 0 0 1>3 1, dots b 0 0 @2]\ncount: 3", "r.. rr. brr")]
    [InlineData("shapes: [rect r 3 0 2 1]\nsize: [4, 1]\ntile: true", "r..r")]
    [InlineData("shapes: [stamp Pair 0 0, stamp Pair 2 0 flip]\nPair: {grid: rg}", "rggr")]
    [InlineData("grid: r\nposes: rest | ~1 | x2 | +1", "r.. .r. ..r ..r")]
    [InlineData("grid: rg\npieces: {arm: {letters: g, joint: [0.5, 0.5]}}\nposes: arm r90 | arm hide", "r/g r/.")]
    [InlineData("grid: rgb\npieces: {arm: g, hand: {letters: b, parent: arm}}\nposes: arm y1", "r../.gb")]
    [InlineData("pieces: {head: {grid: r, hurt: {grid: b}}}\nposes: head =hurt | head =absent", "b r")]
    [InlineData("grid: rb\npieces: {arm: {}, axe: {letters: b, parent: arm}}\nposes: arm r180", "rb")]
    [InlineData(
        "size: [2, 1]\nmirror: true\npieces: {eye: {shapes: dots r 0 0, shut: {shapes: dots b 0 0}}}\nposes: eye =shut",
        "b..b"
    )]
    public void ASourcePaintsItsFrames(string source, string expected) =>
        Assert.Equal(expected, Letters(Paint(Prelude + source)));

    [Theory]
    [InlineData("grid: rx", 3, "no 'x'")]
    [InlineData("shapes: |\n  dots r 0 0\n  ellipse rust 1 1 1", 5, "'rust' is not a ramp")]
    [InlineData("shapes: [limb r 1 2]", 3, "x y x y radius")]
    [InlineData("grid: r\nposes: wing x1", 4, "no piece 'wing'")]
    [InlineData("grid: r\npivto: bottom", 4, "misspelt")]
    [InlineData("edge: {grid: r}", 3, "is a setting")]
    [InlineData("base: Art/Test", 1, "its own base")]
    [InlineData("shapes: [stamp Art/Test 0 0]", 1, "stamped into itself")]
    public void AFaultIsReportedAtItsLine(string source, int line, string message)
    {
        Resources.Add(("Art/Test.yaml", Prelude + source));

        var fault = Assert.Single(ContentFaults.Collect(() => Resources.LoadAll<Sprite>("Art/Test")));

        Assert.Equal(line, fault.Line);
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public async Task APicturePaintedInTheBackgroundLeavesItsFaultForTheGame()
    {
        Resources.Add(("Art/Test.yaml", Prelude + "shapes: [stamp Art/Test 0 0]"));
        var (gallery, file) = (Resources.Library.Gallery, Resources.FindFile("Art/Test")!);
        using var errors = new ErrorWatch();

        // Painting away from the game's thread must log nothing. The fault has to wait until the
        // picture is asked for below, and then appear once.
        await SpareCores.Run(() => gallery.Find(file, ""));

        Assert.Empty(errors.Errors);
        Assert.Single(ContentFaults.Collect(() => Resources.Find<Sprite>("Art/Test")));
    }

    [Fact]
    public void ABaseBringsItsMembersWhichTakeTheNewColours()
    {
        // Blue takes over Red's step along with its grid, and the swap recolours both frames. The
        // load below spells the path in another case, so names must match regardless of case.
        Paint(Prelude + "Red: {grid: r, step: {poses: rest | x1}}\nBlue: {base: Red, swap: {red: blue}}");

        Assert.Equal("b. .b", Letters(Resources.Load<Sprite[]>("art/test/blue/STEP")));
    }

    [Fact]
    public void ThePivotStaysOnTheSamePixelWhenAPoseWidensThePicture()
    {
        // The outline is on here. The pose moves two pixels 4 right and 2 down, so the pixels span
        // 6 by 3 and the outline makes that 8 by 5. The pivot stays under the resting pixels: 2
        // from the left, by one of outline and half their width, and 2 from the bottom.
        var frames = Paint("key: {r: red}\ngrid: rr\npivot: bottom\nposes: rest | x4 y2");

        Assert.All(frames, frame => Assert.Equal(new Vector2(8, 5), frame.PixelSize));
        Assert.All(frames, frame => Assert.Equal(new Vector2(2, 2), frame.Pivot * frame.PixelSize));
        Assert.Equal(Palette.Get("ink.0").ToPixel(), frames[0].Bitmap[0, 1]);
    }

    [Fact]
    public void ALongWeaponDoesNotPullThePivotFromUnderTheFeet()
    {
        // The lowest row is only two pixels wide, so its middle is at 1; the middle of the whole
        // eight-pixel picture would be 4.
        var figure = Paint(Prelude + "grid: \"rrbbbbbb\\nrr\"\npivot: feet")[0];

        Assert.Equal(new Vector2(1, 0), figure.Pivot * figure.PixelSize);
    }

    [Fact]
    public void ARampIsLitFromTheUpperLeft()
    {
        var ball = Paint("outline: false\nshapes: ellipse red 8 8 8")[0].Bitmap;

        // The three points run from the upper left of the ball to the lower right, and red must
        // fall from each to the next.
        Assert.True(ball[5, 4].R > ball[10, 9].R && ball[10, 9].R > ball[12, 13].R);
    }

    [Theory]
    [InlineData("brick")]
    [InlineData("plank")]
    [InlineData("board")]
    [InlineData("shingle")]
    [InlineData("rock")]
    [InlineData("noise/5")]
    public void ATilesPatternContinuesAcrossItsEdges(string name)
    {
        // A pattern has to repeat within 32 pixels: each cell is compared with the one a whole
        // tile further right and down.
        var (pattern, grain) = (new Pattern(name), new Grain(new Cell(32, 32), Seed: 1));
        var tile = new Stencil(new PixelBox(0, 0, 32, 32), (_, _) => true);

        Assert.All(
            tile.Cells(),
            at => Assert.Equal(pattern.ShadeAt(tile, at, grain), pattern.ShadeAt(tile, at + new Cell(32, 32), grain))
        );
    }

    [Fact]
    public void DepthsAreTheTrueDistancesToTheEdge()
    {
        // The formula leaves scattered holes, such as the one at 6, 9, where 42 + 81 is 3 times
        // 41. The box starts away from zero, so a mix-up of box and array coordinates would show.
        var stencil = new Stencil(new PixelBox(-3, 2, 17, 15), (x, y) => (x * 7 + y * y) % 41 != 0);
        // The ring around the box counts as outside, so a filled cell on the border has depth 1.
        // The nearest of these cells, found by trying them all, is the distance that Depths must
        // give.
        var outside = stencil.Box.Grown(1).Cells().Where(at => !stencil[at.X, at.Y]).ToArray();

        Assert.All(
            stencil.Cells(),
            at => Assert.Equal(outside.Min(edge => (edge - at).ToVector().Length()), stencil.Depths[at.X, at.Y], 4)
        );
    }

    [Fact]
    public void APngKeepsEveryPixelAndRubbishIsRefused()
    {
        var bitmap = Paint("shapes: ellipse gold%50 0 0 3 2")[0].Bitmap;

        Assert.Equal(bitmap.Pixels, ImageFile.Decode(ImageFile.EncodePng(bitmap)).Pixels);
        Assert.Throws<InvalidDataException>(() => ImageFile.Decode([1, 2, 3]));
    }

    /// <summary>
    /// At 33 bytes the PNG stops right after its header part: 8 of signature and 25 of header. At
    /// 40 it has the next part's length and three letters of its name; the missing fourth is read
    /// as 0 and must be printed as an escape.
    /// </summary>
    [Theory]
    [InlineData("png", 33, "it ends too soon")]
    [InlineData("png", 40, "it has a part named \"IDA\\x00\", which no PNG has, or ends within it")]
    [InlineData("jpeg", 6, "it ends too soon")]
    [InlineData("jpeg", 200, "it ends too soon")]
    [InlineData("jpeg", -1, "it ends too soon")]
    [InlineData("text", 0, "it starts with neither's signature")]
    public void APictureCutShortIsRefusedAtOnceAndInWordsThatCanBePrinted(string kind, int cut, string reason)
    {
        var whole = kind switch
        {
            "png" => ImageFile.EncodePng(new Bitmap(16, 16)),
            "jpeg" => Jpeg(),
            _ => "no picture at all"u8.ToArray(),
        };
        // A positive cut keeps that many bytes from the start, a negative one drops them from the
        // end, and 0 keeps the whole.
        var bytes = cut switch
        {
            0 => whole,
            < 0 => whole[..^-cut],
            _ => whole[..cut],
        };

        // Neither may hang: a JPEG whose header promises more than it holds once kept both waiting for ever.
        Assert.Null(ImageFile.SizeOf(bytes));
        var error = Assert.Throws<InvalidDataException>(() => ImageFile.Decode(bytes));

        Assert.Equal("Not a PNG or JPEG picture: " + reason, error.Message);
        // The uncut picture must decode, which shows that the cut alone caused the refusal.
        if (kind != "text")
            Assert.Equal(16, ImageFile.Decode(whole).Width);

        static byte[] Jpeg()
        {
            using var stream = new MemoryStream();
            new StbImageWriteSharp.ImageWriter().WriteJpg(
                new byte[16 * 16 * 4],
                16,
                16,
                StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
                stream,
                90
            );
            return stream.ToArray();
        }
    }

    [Fact]
    public void ContentNamesPaletteColours() =>
        Assert.Equal(Color.Parse("#fbd64b"), ContentNode.Parse("gold.3").As<Color>());

    private static Sprite[] Paint(string source)
    {
        Resources.Add(("Art/Test.yaml", source));
        // A source that yields no frames gives an empty array, so a comparison fails on the text
        // and not on null.
        return Resources.Find<Sprite[]>("Art/Test") ?? [];
    }

    private static string Letters(Sprite[] frames) => string.Join(' ', frames.Select(frame => Letters(frame.Bitmap)));

    private static string Letters(Bitmap bitmap) =>
        string.Join('/', bitmap.Pixels.Select(LetterOf).Chunk(bitmap.Width).Select(row => new string(row)));

    /// <summary>
    /// Finds the ramp whose shade 2 is exactly this colour and takes the first letter of its name.
    /// Any other colour becomes a question mark, so a wrong shade fails the comparison.
    /// </summary>
    private static char LetterOf(Pixel pixel) =>
        Palette.RampNames.FirstOrDefault(ramp => Palette.Get(ramp, 2).ToPixel() == pixel, pixel.A == 0 ? "." : "?")[0];
}
