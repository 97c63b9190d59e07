namespace Undermaw.Tests.Foundation;

/// <summary>The log is the player's and ours to read: it is in English, whatever language the game speaks, and says only what is true.</summary>
public sealed class LogTests
{
    [Fact, Lengthy(6)]
    public void APlayerInKoreanStillGetsALogInEnglishAboutThisProgram()
    {
        using var log = new HeardLog();
        using (var game = TestGame.Fresh())
        {
            game.WaitUntil(() => Scene.Name == SceneNames.Title);
            MyLocalization.Instance.ChangeLanguage(Languages.Korean);
            game.Do("town; wait 1");
            MyCostumesManager.Instance.Unlock(1);
            MyCostumesManager.Instance.Unlock(1);
            MyFoodManager.Instance.Unlock(MyFoodManager.Instance.GetFoodIDLocked());
            game.Do("floor 1; bot 10 unhurt");
            game.Manager.GoToTitle();
            game.WaitUntil(() => Scene.Name == SceneNames.Title);
        }

        Assert.Contains(log.Lines, line => line.StartsWith("Costume 1 "));
        Assert.DoesNotContain(log.Lines, line => line.Any(letter => letter > '\u2e7f') || line.Contains("Google"));
        // Nothing went wrong, so no line may read as though something had.
        Assert.DoesNotContain(log.Lines, line => line.Contains("error", StringComparison.OrdinalIgnoreCase));
    }
}
