/*
 * Plays the credit scenes through CutSceneManager in a game on floor 1, then checks what they
 * leave behind: view counts in Preferences, the rescue flag in the slot, the layout of the roll,
 * and the music. PlayCutScene does not put the scene up at once, so each test waits until the
 * expected type is current before it looks at anything. The view counts matter beyond bookkeeping,
 * since a finished viewing is what makes the skip guide appear the next time.
 */
namespace Undermaw.Tests;

/// <summary>The two credits: what they count on the device, and the rescue that the second records in the slot.</summary>
public sealed class CreditsTests
{
    [Fact]
    public void TheFirstCreditsEndWhenTheirRollHasPassedAndAreSkippableFromThenOn()
    {
        using var game = TestGame.OnFloor(1);
        var (scenes, ends) = (CutSceneManager.Instance, 0);
        // The count must start at 0, or the skip guide would already show in the first viewing
        // below.
        Assert.Equal(0, Preferences.GetInt(CutSceneManager.CreditCountKey, 0));

        scenes.PlayCutScene("Ending", Resources.Load<CutSceneObject>("Story/Credit"), () => ends++);
        game.WaitUntil(() => scenes.current is CutSceneObject_Ending);
        Assert.False(scenes.uiManager.skipGuide.IsActiveSelf);
        // The callback raises ends once the scene is over, so this waits for the roll to run out
        // by itself.
        game.WaitUntil(() => ends == 1, seconds: 90);

        Assert.Equal(1, Preferences.GetInt(CutSceneManager.CreditCountKey, 0));
        scenes.PlayCutScene("Ending", Resources.Load<CutSceneObject>("Story/Credit"));
        game.WaitUntil(() => scenes.current is CutSceneObject_Ending);
        Assert.True(scenes.uiManager.skipGuide.IsActiveSelf);
    }

    [Theory]
    [InlineData("Story/Credit")]
    [InlineData("Story/Vigil/Credit")]
    [InlineData("Story/Dawn/Credit")]
    public void EveryLineOfTheRollShowsWholeAtItsOwnSize(string credits)
    {
        using var game = TestGame.OnFloor(1);
        var scenes = CutSceneManager.Instance;
        scenes.PlayCutScene("Ending", Resources.Load<CutSceneObject>(credits));
        game.WaitUntil(() => scenes.current is CutSceneObject_Ending);
        game.Step();

        var roll = ((CutSceneObject_Ending)scenes.current!).credit!;
        // A wrapping line has a fixed width and can only spill downwards, so its height is
        // compared; any other line spills sideways, so its width is. Empty texts are left out. The
        // failure message lists each offender by object name and text.
        var squeezed = roll
            .SceneObject.GetAllInChildren<Text>()
            .Where(line => line.text != "")
            .Where(line =>
                line.wrap ? line.PreferredHeight > line.UiRect.Height : line.PreferredWidth > line.UiRect.Width
            )
            .Select(line => $"{line.SceneObject.Name}: {line.text}");
        Assert.Empty(squeezed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSecondCreditsRecordTheRescueWhetherTheirLastPanelIsClosedOrTheyAreSkipped(bool skipped)
    {
        using var game = TestGame.OnFloor(1);
        var scenes = CutSceneManager.Instance;
        // One earlier viewing is put on record first, so that Escape can skip the scene.
        if (skipped)
            Preferences.Set(CutSceneManager.SecondCreditCountKey, 1);
        var seen = Preferences.GetInt(CutSceneManager.SecondCreditCountKey, 0);

        scenes.PlayCutScene("Ending2", Resources.Load<CutSceneObject>("Story/Credit2"));
        game.WaitUntil(() => scenes.current is CutSceneObject_Ending2);
        if (skipped)
            game.Do("wait 1.5; press Escape; wait 3");
        else
        {
            // The panel is inactive until the roll has passed, so the search has to include
            // inactive objects.
            var panel = scenes.current!.SceneObject.GetInChildren<UI_LastPanel>(includeInactive: true)!;
            game.WaitUntil(() => panel.SceneObject.IsActive, seconds: 90);
            panel.ClosePanel();
            game.WaitUntil(() => !scenes.IsPlaying, seconds: 10);
        }

        Assert.False(scenes.IsPlaying);
        Assert.True(game.Slot.GetValue(ProgressSaveKeys.DungeonMasterRescuedKey, false));
        // Only a full viewing counts: from 0 it goes to 1, while a skipped one stays at the 1 set
        // above.
        Assert.Equal(skipped ? seen : seen + 1, Preferences.GetInt(CutSceneManager.SecondCreditCountKey, 0));
    }

    [Fact]
    public void TheCookieAtTheSealLeavesTheWorldInSilence()
    {
        using var game = TestGame.OnFloor(1);
        var scenes = CutSceneManager.Instance;
        // Music is started first, so that finding no clip at the end shows the scene stopped it.
        SoundManager.PlayBGM(SoundManager.Instance.GetBGMClip("Prison"));
        game.Step();

        scenes.PlayCutScene("Ending2", Resources.Load<CutSceneObject>("Story/Seal/Cookie"));
        game.WaitUntil(() => scenes.current is CutSceneObject_Cookie_Radarive);
        game.WaitUntil(() => !scenes.IsPlaying, seconds: 30);
        game.Wait(1);

        Assert.Null(SoundManager.Instance.GetCurrentBGM()?.Clip?.AssetName);
    }
}
