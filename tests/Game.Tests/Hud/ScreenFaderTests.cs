/*
 * Drives the shared screen fader in a game stood up on floor 1 for each test and disposed after
 * it. FadeOut takes an action to run once the screen is dark, and the tests pin when that action
 * runs, how often, and what text may show around it. Time moves on through the waits of the test
 * game.
 */
namespace Undermaw.Tests.Hud;

public sealed class ScreenFaderTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    private static ScreenFader Fader => ScreenFader.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheLatestActionRunsOnceInTheDarkEvenWhilePaused()
    {
        var runs = new List<(string, float)>();
        game.Manager.PauseGame();
        Fader.FadeOut(() => runs.Add(("first", Fader.GetAlpha())));
        game.Wait(0.5f);
        // Asked half a second into the first fade, this takes the first action's place, so the
        // list ends with one entry, taken at alpha 1.
        Fader.FadeOut(() => runs.Add(("second", Fader.GetAlpha())), time: -1);

        game.Wait(3);

        Assert.Equal([("second", 1f)], runs);
        Assert.Equal(1, Fader.GetAlpha());
        Fader.FadeIn();
        game.Wait(1.1f);
        Assert.False(Fader.Fading);
    }

    [Fact]
    public void TheFloorBannerWaitsForTheLoadingWordsToClear()
    {
        var banner = game.UI.stageNameText.Require<UiGroup>();
        game.Wait(4);
        Fader.FadeOut(
            () => game.UI.stageNameText.SetStageName("Floor_Prison"),
            speed: 6,
            time: -1,
            loadingMessageIdx: 1
        );

        game.Wait(2);
        Assert.Equal(0, banner.alpha);

        Fader.FadeIn();
        game.WaitUntil(() => banner.alpha > 0);
        Assert.False(Fader.Fading);
    }

    [Fact]
    public void AnActionCanAskForAnotherFade()
    {
        var ran = false;
        // Fading has to stay true across the hand-over, or the wait below would end before the
        // inner action has run.
        Fader.FadeOut(() => Fader.FadeOut(() => ran = true), speed: 6);

        game.WaitUntil(() => !Fader.Fading);

        Assert.True(ran);
    }

    [Fact]
    public void WithoutTipsTheTipBlockStaysHidden()
    {
        Fader.tipList_Default.Clear();
        Fader.tipList_Standalone.Clear();

        Fader.FadeOut(openRandomTip: true);

        Assert.False(Fader.tipText.IsActive);
    }
}
