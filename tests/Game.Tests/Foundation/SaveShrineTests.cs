namespace Undermaw.Tests;

public sealed class SaveShrineTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShrineLeavesForTheTitleOnlyOnceTheRunIsSaved(bool diskWorks)
    {
        using var game = TestGame.OnFloor(1);
        StageManager.SaveRunIfAny();
        var slot = SaveManager.initializedFileName;
        SafeFile.FailsWhen = (_, _) => !diskWorks;

        game.Spawn<DungeonSaveObject>("Objects/SaveShrine").Interactive(game.Hero.SceneObject);
        var question = Scene.Find<UI_OKCancelPopup>()!;
        question.OK();
        question.ClosePanel();
        game.Wait(6);

        Assert.Equal(diskWorks, Scene.Name == SceneNames.Title);
        Assert.Equal(diskWorks, Scene.Find<UI_OKPopup>() == null);
        Assert.Equal(diskWorks ? 2 : 1, SaveData.LoadFromStreamingAssets(slot)[RunSave.FloorKey]);
    }
}
