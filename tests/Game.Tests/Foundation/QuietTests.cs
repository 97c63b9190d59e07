/*
 * Looks for silence in two ways: by rendering the looping clips and measuring their longest quiet
 * stretch, and by playing games to see which tune is on. The played tests cover boss floors, the
 * result after a death, and the title while a slot opens.
 */
namespace Undermaw.Tests.Foundation;

/// <summary>No screen falls quiet for more than a few seconds, however long it is left: what each plays, and for how long.</summary>
[Lengthy(10)]
public sealed class QuietTests
{
    /// <summary>
    /// In seconds.
    /// </summary>
    private const float LongestFairQuiet = 3;

    [Fact, Lengthy(19)]
    public void EveryLoopSoundsAllRoundItsSeam()
    {
        using var game = TestGame.Fresh();
        var loops = Resources
            .LoadAll<AudioClip>("Music")
            .Concat(Resources.LoadAll<AudioClip>("Sound"))
            .Where(clip => clip.Loops)
            .ToArray();

        // One length of the loop is measured as a ring, so quiet at its end joins quiet at its
        // start: 2 seconds on either side of the seam count as 4 and fail. The query runs when the
        // assertion reads it, and each string names the clip and the stretch.
        var quiet = loops
            .AsParallel()
            .Select(clip => (clip, Loudness.LongestQuiet(clip.RenderLooped(clip.Length), wraps: true)))
            .Where(found => found.Item2.Seconds > LongestFairQuiet)
            .Select(found => $"{found.clip} from {found.Item2.Start:F1} s for {found.Item2.Seconds:F1} s");

        Assert.Empty(quiet);
        // Without this, finding no loops at all would pass as no quiet found.
        Assert.Contains(loops, clip => clip.ResourcePath == "Sound/Ambience/Tower");
    }

    [Theory]
    [InlineData(2, "Prison", true)]
    [InlineData(4, "Ice", true)]
    [InlineData(6, "Swamp", true)]
    [InlineData(8, "Lava", true)]
    [InlineData(10, "Grassland", true)]
    [InlineData(12, "Desert", true)]
    [InlineData(13, "Tower", false)]
    [InlineData(9999, "GolemZone", true)]
    public void ABossFloorPlaysItsTuneOnTheWayToTheBossAndPastIt(int floor, string tune, bool hasWayOn)
    {
        using var game = TestGame.OnFloor(floor);
        game.Wait(1);
        ExpectTune($"Music/{tune}");

        // A floor without a way on has no further room to visit, so its check ends here.
        if (!hasWayOn)
            return;
        game.Do("room WayOn");
        game.Wait(1);
        ExpectTune($"Music/{tune}");
    }

    [Fact]
    public void TheResultOfADeathPlaysOnLongPastTheEndOfItsTune()
    {
        using var game = TestGame.OnFloor(1);
        game.Hero._creature.Die();
        game.WaitUntil(() => game.UI.resultPanel.IsOpened(), 10, "the result to open");

        // The wait outlasts both tunes played once through by 20 seconds, so the second must be
        // going round to be heard still.
        game.Wait(
            Resources.Load<AudioClip>("Music/Defeat").Length + Resources.Load<AudioClip>("Music/Reckoning").Length + 20
        );

        ExpectTune("Music/Reckoning");
    }

    [Theory]
    [InlineData("")]
    [InlineData("TownAfterTheTutorial")]
    [InlineData("RunOnTheFirstFloor")]
    public void TheTitlesTunePlaysOnUnderTheFadeAndTheLoadingOfATaleUntilItsOwnSound(string slot)
    {
        using var game =
            slot == ""
                ? TestGame.Fresh()
                : TestGame.WithSlot(Path.Combine(AppContext.BaseDirectory, "Foundation/Slots", slot + ".zud"));
        game.WaitUntil(() => Scene.Name == SceneNames.Title);
        game.Wait(1);
        game.Do("click Play; wait 0.3; click Slot1/Card");

        // A slow machine spends seconds on the loads behind the black screen, in which no step comes to start a sound.
        var softest = float.MaxValue;
        game.WaitUntil(
            () =>
            {
                // The condition doubles as a probe, noting the tune's volume each time it is asked
                // while the title is up.
                var tune = SoundManager.Instance.CurrentBGM!.Source;
                // Another clip, or none, counts as silence, so a tune swapped too early fails as
                // surely as one faded down.
                if (Scene.Name == SceneNames.Title)
                    softest = MathF.Min(softest, tune.Clip?.ResourcePath == "Music/Title" ? tune.volume : 0);
                return Scene.Name != SceneNames.Title;
            },
            seconds: 10
        );
        // The lowest volume seen must equal the full setting, so a single dip fails. Had no volume
        // been noted, the starting maximum would fail too.
        Assert.Equal(SoundManager.Instance.BGMVolume, softest);
    }

    private static void ExpectTune(string tune)
    {
        var source = SoundManager.Instance.GetCurrentBGM();
        Assert.NotNull(source);
        Assert.Equal(tune, source.Clip?.ResourcePath);
        // Playing alone is not enough: a tune that does not loop would pass now and fall quiet
        // later.
        Assert.True(source.IsPlaying && source.loop, $"{tune} should play on, round and round");
    }
}
