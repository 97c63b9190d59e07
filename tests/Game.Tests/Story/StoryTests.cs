/*
 * Checks how the story is shown in a real game on floor 1: tutorial cards queue, a seen cut scene
 * can be cut short, and a scene's art stays behind its actors. Each test builds its own game, acts
 * on it by script or a direct call, then reads the state left in the UI, the managers or the
 * spawned scene.
 */
namespace Undermaw.Tests;

public sealed class StoryTests
{
    [Fact]
    public void CardsWaitTheirTurnAndKeepTheHotKeysOff()
    {
        using var game = TestGame.OnFloor(1);
        var cards = game.UI.firstTutorialPopup!;

        // Both cards are opened before the game steps, so 6 has to queue behind 5: the first
        // Escape closes 5 and brings up 6, the second closes 6. Had the Inventory key got through,
        // a window would still be open at the last check.
        cards.Open(5);
        cards.Open(6);
        game.Do("press Inventory; wait 0.2");
        Assert.True(cards.messages[5].IsOpened() && !cards.messages[6].IsOpened());
        game.Do("press Escape; wait 0.2");
        Assert.True(cards.messages[6].IsOpened());
        game.Do("press Escape; wait 0.2");

        Assert.False(game.UI.GUIOpened);
    }

    [Theory]
    [InlineData("press Escape")]
    [InlineData("press Pad.Start")]
    [InlineData("click Interface/Skip")]
    public void ASeenSceneCanBeSkippedInTheMiddleOfAQuestion(string skip)
    {
        using var game = TestGame.OnFloor(1);
        var (scenes, ends, light) = (CutSceneManager.Instance, 0, Lighting.Ambient);
        Preferences.Set(CutSceneManager.SeenKey("DefeatFirst"), 1);
        scenes.PlayCutScene("DefeatFirst", Resources.Load<CutSceneObject>("Story/FirstDefeat"), () => ends++);
        game.WaitUntil(() => MainEventSystem.Instance.CurrentControl() is UI_ChoiceWindow);

        game.Do($"{skip}; wait 5");

        // The end callback must run exactly once though the question was never answered, and the
        // ambient light must return to the value read before the scene began.
        Assert.Equal((1, light), (ends, Lighting.Ambient));
        Assert.True(game.Hero.SceneObject.IsActive && !game.UI.GUIOpened);
        Assert.Empty(MainEventSystem.Instance.controlStack);
    }

    [Theory]
    [InlineData("Story/VividArrives")]
    [InlineData("Story/FirstDefeat")]
    [InlineData("Story/Daybreak")]
    [InlineData("Story/Credit")]
    public void NothingOfTheStreetIsDrawnOverThoseWhoStandInIt(string scene)
    {
        // Only the ground, beneath their feet, and balloons and lights, which are meant to, are drawn over the actors.
        using var game = TestGame.OnFloor(1);
        var stage = Scene.Spawn(Resources.Load<SceneObject>(scene), new Vector2(200, 0));

        var actors = stage
            .GetAllInChildren<CutScene_CostumeObject>(includeInactive: true)
            .Select(hero => hero.SceneObject);
        var inFront = stage
            .GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Where(picture => picture.sortingLayer is SortingLayer.Front or SortingLayer.Foreground)
            .Select(picture => picture.SceneObject.Name);

        // Without this, a scene in which no actor was found would pass the layer check and prove
        // nothing.
        Assert.NotEmpty(actors);
        Assert.Empty(inFront);
    }
}
