using Undermaw.Workbench;
using static Undermaw.Tests.Town.TownPlay;

namespace Undermaw.Tests.Hud;

/// <summary>
/// A cover over the screen fades to a colour and back, or says what it hides: it never stands still and blank, which
/// reads as a fault. Each frame is drawn on the processor as <see cref="Glare"/> draws it.
/// </summary>
public sealed class CoverTests
{
    /// <summary>A blank cover that lasts longer than this is no longer a moment.</summary>
    private const float LongestBlankSeconds = 0.3f;

    /// <summary>A picture this even has nothing on it.</summary>
    private const float BlankSpread = 0.005f;

    private const int Gold = 5000;

    /// <summary>Brightness spread of a scene seen dimly through a veil; one flat colour has none.</summary>
    private const float HallSpread = 0.01f;

    [Fact]
    public void ABuildingIsRaisedBehindAMomentsCoverAndSeenRisingAsItLifts()
    {
        using var game = InRuins(Gold);
        var player = game.Visitor();
        var site = Builder.Find(ShopId)!;
        using var watch = new BlankWatch(game);

        player.Order(ShopId);
        game.WaitUntil(() => site.instantiated != null);
        var building = site.instantiated!.SceneObject;
        var seen = new List<(float Height, float Cover)>();
        for (var step = 0; step < Clock.StepsPerSecond * 2; step++)
        {
            game.Step();
            seen.Add((building.LocalScale.Y, ScreenFader.Instance.GetAlpha()));
        }

        watch.AssertNeverBlankForLong("the build");
        Assert.True(seen[0].Height < 0.5f, $"the building stood {seen[0].Height:0.##} of its height at once");
        Assert.Contains(seen, frame => frame.Cover <= 0 && frame.Height < 0.9f);
        Assert.Equal(1, seen[^1].Height, 0.001f);
    }

    [Theory]
    [InlineData(3, TaskType.TASK_1)]
    [InlineData(5, TaskType.TASK_2)]
    public void ATrialsCoverCarriesItsNameBothWays(int floor, TaskType trial)
    {
        using var game = TestGame.WithTrialHandedOut(floor, trial);
        game.GoTo(node => node.RoomObject.SceneObject.Name.StartsWith("Trial"));
        var stone = Scene.Find<TaskObject>()!;
        var loading = ScreenFader.Instance.loadingText;
        using var watch = new BlankWatch(game);

        stone.Accept();
        game.WaitUntil(() => ScreenFader.Instance.GetAlpha() >= 1);
        Assert.Equal((true, I._(stone.taskName)), (loading.IsRunning, loading.text));
        game.WaitUntil(() => !ScreenFader.Instance.Fading, seconds: 5);
        stone.ResetControl();
        game.WaitUntil(() => ScreenFader.Instance.GetAlpha() >= 1);
        Assert.Equal((true, I._(stone.taskName)), (loading.IsRunning, loading.text));
        game.WaitUntil(() => !ScreenFader.Instance.Fading, seconds: 5);

        watch.AssertNeverBlankForLong("the trial's covers");
    }

    [Fact]
    public void ATrialsCoverLetsTheHallShowThroughAndNothingElseIsDrawnOverItsWords()
    {
        using var game = TestGame.WithTrialHandedOut(3, TaskType.TASK_1);
        game.GoTo(node => node.RoomObject.SceneObject.Name.StartsWith("Trial"));
        var stone = Scene.Find<TaskObject>()!;
        var fader = ScreenFader.Instance;
        var glare = new Glare();
        var overlaps = new HashSet<string>();
        void Watch()
        {
            if (!fader.Fading)
                return;
            if (game.UI.firstTutorialPopup!.IsOpened())
                overlaps.Add("the trial's card");
            if (game.UI.narrationText.SceneObject.IsActive && game.UI.narrationText.Require<UiGroup>().alpha > 0)
                overlaps.Add("the line that tells of the loss");
        }

        stone.Accept();
        game.WaitUntil(() => fader.GetAlpha() >= 1);
        // Its words aside, the cover at its thickest is no flat fill: the hall is seen through it.
        fader.loadingText.SceneObject.SetActive(false);
        var behindTheWords = glare.Brightness().Spread;
        fader.loadingText.SceneObject.SetActive(true);
        Assert.True(behindTheWords > HallSpread, $"behind its words the cover spread only {behindTheWords:0.###}");

        game.WaitUntil(
            () =>
            {
                Watch();
                return game.UI.firstTutorialPopup!.IsOpened();
            },
            seconds: 6
        );
        game.UI.firstTutorialPopup!.Close();
        game.Wait(1);
        stone.Fail();
        game.WaitUntil(
            () =>
            {
                Watch();
                return !fader.Fading;
            },
            seconds: 6
        );

        Assert.Empty(overlaps);
        Assert.True(game.UI.narrationText.SceneObject.IsActive);
        Assert.Equal(1, game.UI.narrationText.Require<UiGroup>().alpha);
    }

    /// <summary>Draws every frame, and keeps the longest run of frames whose picture was blank and still.</summary>
    private sealed class BlankWatch : IDisposable
    {
        private readonly Glare glare = new();
        private readonly Playthrough play;
        private float lastMean = -1;
        private int run;
        private int longest;
        private int frame;

        public BlankWatch(TestGame game)
        {
            play = game.Play;
            play.Stepped = Look;
        }

        public void AssertNeverBlankForLong(string what)
        {
            var seconds = (float)longest / Clock.StepsPerSecond;
            Assert.True(
                seconds <= LongestBlankSeconds,
                $"{what}: the screen stood blank for {seconds:0.##} s, up to frame {frame}"
            );
        }

        public void Dispose() => play.Stepped = null;

        private void Look()
        {
            var (mean, spread) = glare.Brightness();
            var isBlank = spread <= BlankSpread && MathF.Abs(mean - lastMean) <= BlankSpread;
            lastMean = mean;
            run = isBlank ? run + 1 : 0;
            if (run > longest)
                (longest, frame) = (run, Clock.Frame);
        }
    }
}
