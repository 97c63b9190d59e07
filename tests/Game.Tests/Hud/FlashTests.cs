namespace Undermaw.Tests;

/// <summary>
/// No flash, fade or glare of the game fills the screen: each is drawn through the frame's lists, and a frame with
/// more than half of its picture near white fails. The boss fights are watched so in <c>BossSweepTests</c>.
/// </summary>
public sealed class FlashTests
{
    public static TheoryData<string> Effects => ["sparkle", "sparkle slow", "fader", "panel fader", "revival"];

    /// <summary>Brighter than this from one frame to the next, the whole screen is seen to jump.</summary>
    private const float MostBrighteningInAFrame = 0.05f;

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

    [Theory]
    [InlineData("sparkle")]
    [InlineData("sparkle slow")]
    [InlineData("a flash over another")]
    public void AFlashSwellsOverAFewFramesRatherThanJumpingTheScreenBright(string effect)
    {
        // A dark room, where a flash stands out most.
        using var game = TestGame.OnFloor(1);
        game.Wait(1);
        var glare = new Glare();
        var (before, darkest) = (glare.Brightness().Mean, glare.Brightness().Mean);
        var (steepest, brightest) = (0f, 0f);

        Start(game, effect == "a flash over another" ? "sparkle" : effect);
        for (var step = 0; step < Clock.StepsPerSecond * 2; step++)
        {
            if (effect == "a flash over another" && step == Clock.StepsPerSecond / 3)
                Feedback.Flash();
            game.Step();
            var now = glare.Brightness().Mean;
            (steepest, brightest, before) = (
                MathF.Max(steepest, MathF.Abs(now - before)),
                MathF.Max(brightest, now),
                now
            );
        }

        Assert.True(brightest - darkest > 3 * MostBrighteningInAFrame, $"{effect}: the flash was hardly seen");
        Assert.True(
            steepest <= MostBrighteningInAFrame,
            $"{effect}: the screen changed by {steepest:0.###} in a frame"
        );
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
