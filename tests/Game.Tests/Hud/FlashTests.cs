namespace Undermaw.Tests;

/// <summary>
/// No flash, fade or glare of the game fills the screen: each is drawn through the frame's lists, and a frame with
/// more than half of its picture near white fails. The boss fights are watched so in <c>BossSweepTests</c>.
/// </summary>
public sealed class FlashTests
{
    public static TheoryData<string> Effects => ["sparkle", "sparkle slow", "fader", "panel fader", "revival"];

    [Theory]
    [MemberData(nameof(Effects))]
    public void AFullScreenEffectLeavesMostOfThePictureToBeSeen(string effect)
    {
        // The town by day is the brightest place a flash goes off in; the hero dies only below.
        using var game = effect == "revival" ? TestGame.OnFloor(1) : TestGame.InTown();
        game.Wait(1);
        using var watch = new GlareWatch(game, every: 3);

        Start(game, effect);
        game.Wait(4);

        watch.AssertNoneNearWhite(effect);
    }

    [Fact]
    public void TheMawsGlareInTheOpeningLeavesTheStreetToBeSeen()
    {
        using var game = TestGame.Fresh();
        var player = new Newcomer(game, usesPad: false);
        player.OpenFirstSlot();
        game.WaitUntil(() => Scene.Find<CutSceneObject_Intro3>() != null, seconds: 60);
        using var watch = new GlareWatch(game, every: 4);
        var glare = Scene.Find<CutSceneObject_Intro3>()!.ambientLight;
        var glared = false;

        game.WaitUntil(
            () =>
            {
                glared |= glare.color.A > 0;
                return glared && glare.color.A == 0;
            },
            seconds: 10
        );

        watch.AssertNoneNearWhite("the maw's glare");
    }

    private static void Start(TestGame game, string effect)
    {
        switch (effect)
        {
            case "sparkle":
                Feedback.Flash();
                break;
            case "sparkle slow":
                game.UI.sparkle.SparkCustomSpeed(0.25f, 1, 1, 1, 1);
                break;
            case "fader":
                // As a building is raised behind it.
                ScreenFader.Instance.SetFadeColor(Color.White);
                ScreenFader.Instance.FadeOut(null, 3, 2);
                break;
            case "panel fader":
                game.UI.screenFader.SetFadeColor(Color.White);
                game.UI.screenFader.FadeOut(null, 3, 2, infinity: false);
                break;
            case "revival":
                game.Hero.life = 1;
                game.Hero._creature.ApplyDamage(null, 1_000_000, Color.White);
                game.WaitUntil(() => !game.Hero._creature.isDie, seconds: 3);
                break;
        }
    }
}
