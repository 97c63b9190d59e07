/*
 * Checks where rectangles end up, in interface units on a screen of 320 by 180. Tests show
 * content, let it be laid out and compare AreaOf with numbers worked out by hand. They go from
 * single anchored rectangles through moved, animated and reparented ones to lists and grids that
 * place their children.
 */
namespace Undermaw.Engine.Tests;

public sealed class LayoutTests : InterfaceTest
{
    /// <summary>
    /// Y grows upwards: topLeft at [4, -6] with height 10 gives y = 180 - 6 - 10 = 164. Four insets
    /// are left, bottom, right and top, so the stretched box is 320 - 1 - 3 = 316 wide and 180 - 2
    /// - 4 = 174 high.
    /// </summary>
    [Theory]
    [InlineData("{size: [20, 10]}", 150, 85, 20, 10)]
    [InlineData("{anchor: topLeft, at: [4, -6], size: [20, 10]}", 4, 164, 20, 10)]
    [InlineData("{anchor: bottomRight, inset: 3, size: [20, 10]}", 297, 3, 20, 10)]
    [InlineData("{anchor: stretch, inset: [1, 2, 3, 4]}", 1, 2, 316, 174)]
    [InlineData("{anchor: stretchTop, inset: 5, size: [0, 12]}", 5, 163, 310, 12)]
    [InlineData("{anchor: top, pivot: [0, 0], size: 8}", 160, 180, 8, 8)]
    [InlineData("{anchor: stretch, anchorMax: [0.25, 1]}", 0, 0, 80, 180)]
    public void ARectangleKeepsItsPlaceAtAnyResolution(string rect, float x, float y, float width, float height)
    {
        Show($"Box: {{components: {{UiRect: {rect}}}}}");
        Assert.Equal(new Rect(x, y, width, height), AreaOf("Box"));

        Screen.WindowSize = new Cell(1920, 1200);
        Step();
        Assert.Equal(new Rect(x, y, width, height), AreaOf("Box"));
    }

    [Fact]
    public void MovingTheObjectMovesTheRectangleForGood()
    {
        Show("Tip: {components: {UiRect: {anchor: topLeft, size: 10}}}");

        At<UiRect>("Tip").Pivot = new Vector2(1, 0);
        // The pivot, now the lower right corner, goes to the middle (160, 90), so the box starts
        // at x = 150. At is measured from the top left anchor, hence (160, -90).
        At("Tip").Position = Pixels(0, 0);
        Step(2);

        Assert.Equal(new Rect(150, 90, 10, 10), AreaOf("Tip"));
        Assert.Equal(new Vector2(160, -90), At<UiRect>("Tip").At);
    }

    [Fact]
    public void AClipCanSlideARectangle()
    {
        // The game clock is paused here, so without unscaledTime the clip would stand still.
        Show(
            """
            Banner:
              components:
                UiRect: {anchor: bottomLeft, size: 10}
                Animator:
                  unscaledTime: true
                  states:
                    Slide: {length: 0.1, tracks: {UiRect.At: {0: [0, 0], end: [30, 0]}}}
            """
        );
        StepSeconds(0.2f);
        Assert.Equal(new Rect(30, 0, 10, 10), AreaOf("Banner"));
    }

    [Fact]
    public void ASpawnedRectangleAnchorsToTheParentItIsGivenLater()
    {
        Show("Panel: {components: {UiRect: {size: 100}}}");
        var template = SceneObject.CreateTemplate("Badge");
        template.Add(
            new UiRect
            {
                Anchor = UiAnchor.TopRight,
                At = new(-2),
                Size = new(10),
            }
        );

        Scene.Spawn(template).SetParent(At("Panel"), keepWorldPose: false);
        Step();

        // The panel spans 110 to 210 by 40 to 140; its top right corner less 2 and the size of 10
        // gives (198, 128).
        Assert.Equal(new Rect(198, 128, 10, 10), AreaOf("Panel/Badge(Clone)"));
    }

    [Fact]
    public void AFittedListWrapsItsContentAndSkipsWhatIsHiddenOrIgnored()
    {
        Show(
            """
            Tip:
              components:
                UiRect: {anchor: topLeft}
                ListLayout: {padding: 2, spacing: 1}
                ContentFitter: {width: true, maxSize: [54, 0]}
              children:
                Back: {components: {Image: , IgnoreLayout: }}
                Icon: {components: {UiRect: {size: 8}}}
                Hidden: {active: false, components: {UiRect: {size: 8}}}
                Body: {components: {FixedContent: {length: 120}}}
            """
        );
        // Padding leaves 54 - 4 = 50 for the body, whose 120 units wrap into 3 lines of 10. The
        // height is 2 + 8 + 1 + 30 + 2 = 43, with neither room nor spacing for the hidden child.
        Assert.Equal(new Rect(0, 137, 54, 43), AreaOf("Tip"));
        Assert.Equal(AreaOf("Tip"), AreaOf("Tip/Back"));
        Assert.Equal(new Rect(2, 170, 8, 8), AreaOf("Tip/Icon"));
        Assert.Equal(new Rect(2, 139, 50, 30), AreaOf("Tip/Body"));

        At<FixedContent>("Tip/Body").length = 20;
        // The length is a plain field that announces no change, so the layout is rebuilt by hand.
        // The body now fits on one line, and the tip shrinks to 20 + 4 = 24 wide.
        At<UiRect>("Tip").RebuildLayout();
        Assert.Equal(new Rect(0, 157, 24, 23), AreaOf("Tip"));
    }

    /// <summary>
    /// With 0 columns the width decides: 22 holds 10 + 2 + 10, so C starts a second row. Three
    /// columns are kept even though C then lies past the edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 158)]
    [InlineData(3, 24, 170)]
    public void AGridFillsItsRowsFromTheTop(int columns, float thirdX, float thirdY)
    {
        Show(
            $$"""
            Grid:
              components:
                UiRect: {anchor: topLeft, size: 22}
                GridLayout: {cellSize: 10, spacing: 2, columns: {{columns}} }
              children: {A: , B: , C: }
            """
        );
        Assert.Equal(new Rect(thirdX, thirdY, 10, 10), AreaOf("Grid/C"));
    }

    /// <summary>
    /// Eight children need 4 columns, set (34 - 10) / 3 = 8 apart; eleven need 6, where 24 / 5 =
    /// 4.8 becomes 4.
    /// </summary>
    [Theory]
    // Room for three columns of two rows: up to six children keep the spacing; more close the columns up evenly.
    [InlineData(2, new float[] { 0, 12 })]
    [InlineData(6, new float[] { 0, 12, 24 })]
    [InlineData(8, new float[] { 0, 8, 16, 24 })]
    [InlineData(11, new float[] { 0, 4, 8, 12, 16, 20 })]
    public void ASqueezedGridClosesUpRatherThanSpill(int children, float[] columnXs)
    {
        var names = string.Join(", ", Enumerable.Range(0, children).Select(i => $"C{i}: "));
        Show(
            $$"""
            Grid:
              components:
                UiRect: {anchor: topLeft, size: [34, 22]}
                GridLayout: {cellSize: 10, spacing: 2, squeeze: true}
              children: { {{names}} }
            """
        );
        var perRow = columnXs.Length;
        for (var i = 0; i < children; i++)
        {
            var area = AreaOf($"Grid/C{i}");
            Assert.Equal(new Rect(columnXs[i % perRow], i < perRow ? 170 : 158, 10, 10), area);
        }
    }
}
