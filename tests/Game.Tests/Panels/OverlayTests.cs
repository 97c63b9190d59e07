/*
 * Checks that an endless fade out runs its callback once and stays opaque, and that after Inactive
 * the screen stays clear.
 */
namespace Undermaw.Tests;

public sealed class OverlayTests
{
    [Fact]
    public void AnEndlessFadeHoldsUntilClearedAndThenStaysClear()
    {
        using var game = TestGame.OnFloor(1);
        var fader = game.UI.screenFader;
        var actions = 0;

        fader.FadeOut(() => actions++, speed: 2, time: 0, infinity: true);
        game.Wait(2);
        Assert.Equal((1, 1f), (actions, fader.fadeImage.Alpha));

        fader.Inactive();
        game.Wait(1);
        Assert.Equal(0, fader.fadeImage.Alpha);
    }
}
