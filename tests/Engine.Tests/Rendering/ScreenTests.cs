/*
 * Checks that window, screen and world coordinates agree when bars fill out a window of another
 * shape than the picture's 16 to 9. At 2560 by 1080 the picture is 1920 wide, which leaves 320 on
 * each side.
 */
namespace Undermaw.Engine.Tests;

public sealed class ScreenTests : RenderingTest
{
    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(2560, 1080, 320, 0)]
    [InlineData(1024, 768, 0, 96)]
    public void PictureAndPointerAgreeInAWindowOfAnyShape(int width, int height, float barWidth, float barHeight)
    {
        Screen.WindowSize = new Cell(width, height);
        // Puts the view's lower left corner at the world's origin.
        Camera.Position = new Vector2(10, 5.625f);
        var topLeft = new Vector2(barWidth, barHeight);
        var bottomRight = new Vector2(width, height) - topLeft;

        Assert.Equal(new Vector2(0, 11.25f), Camera.ScreenToWorld(Screen.FromWindow(topLeft)));
        Assert.Equal(bottomRight, Screen.ToWindow(Camera.WorldToScreen(new Vector2(20, 0))));
    }
}
