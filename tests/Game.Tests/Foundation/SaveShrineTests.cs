/*
 * Plays the save shrine on floor 1 with a working and a failing disk, and checks both the scene
 * reached and the floor stored in the slot.
 */
namespace Undermaw.Tests;

public sealed class SaveShrineTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShrineLeavesForTheTitleOnlyOnceTheRunIsSaved(bool diskWorks)
    {
        using var game = TestGame.OnFloor(1);
        // This save must come before the disk starts to fail, so that the slot already holds floor
        // 1.
        StageManager.SaveRunIfAny();
        var slot = SaveManager.initializedFileName;
        SafeFile.FailsWhen = (_, _) => !diskWorks;

        game.Spawn<DungeonSaveObject>("Objects/SaveShrine").Interactive(game.Hero.SceneObject);
        Answer(Scene.Find<UI_OKCancelPopup>()!);
        game.Wait(6);

        Assert.Equal(diskWorks, Scene.Name == SceneNames.Title);
        // A saved run is stored for floor 2, the next one; a failed save leaves the 1 from before.
        Assert.Equal(diskWorks ? 2 : 1, SaveData.LoadFromStreamingAssets(slot)[RunSave.FloorKey]);
        if (diskWorks)
            return;
        // He is told, and may leave without the save: the run waits on this floor, as its last save left it.
        var question = Scene.Find<UI_OKCancelPopup>()!;
        Assert.Equal(I._("UI_Popup_LeaveUnsaved"), question.messageText.text);
        Answer(question);
        game.Wait(6);
        Assert.Equal(SceneNames.Title, Scene.Name);
        Assert.Equal(1, SaveData.LoadFromStreamingAssets(slot)[RunSave.FloorKey]);
    }

    private static void Answer(UI_OKCancelPopup question)
    {
        question.OK();
        question.ClosePanel();
    }
}
