namespace Undermaw.Tests.Flow;

/// <summary>
/// Every way out of the game saves first. Where that fails, as on a full disk, the player stays where he is and is
/// told so, and leaves without the save only when he says so again; what he did since his last save is his to lose.
/// </summary>
public sealed class LeavingTests
{
    private const string Souvenir = "Souvenir";

    [Theory]
    [InlineData("title", false)]
    [InlineData("title", true)]
    [InlineData("quit", false)]
    [InlineData("quit", true)]
    [InlineData("window", false)]
    [InlineData("window", true)]
    public void AWayOutThatCannotSaveKeepsThePlayerUntilHeChoosesToLeaveUnsaved(string way, bool isDiskFull)
    {
        using var game = TestGame.InTown();
        game.Slot[Souvenir] = true;
        if (isDiskFull)
            SafeFile.FailsWhen = (_, _) => true;

        TakeTheWayOut(game, way);
        game.Step(2);

        var question = Scene.Find<UI_OKCancelPopup>();
        Assert.Equal(isDiskFull, question != null);
        if (question != null)
        {
            // Time stands still while he reads.
            Assert.Equal((SceneNames.Town, false, 0f), (Scene.Name, Application.IsQuitRequested, Clock.Scale));
            Assert.Equal(I._("UI_Popup_LeaveUnsaved"), question.messageText.text);
            Answer(question);
        }

        if (way == "window")
            Assert.True(Application.IsQuitRequested);
        else
            game.WaitUntil(() => Scene.Name == SceneNames.Title, seconds: 10);
        Assert.Equal(!isDiskFull, SaveData.LoadFromStreamingAssets("Slot1").HasKey(Souvenir));
    }

    [Fact]
    public void TheWindowsCloseThatCannotSaveGoesBackToPlayWhenThePlayerStays()
    {
        using var game = TestGame.InTown();
        SafeFile.FailsWhen = (_, _) => true;

        Assert.False(Application.AskToClose());
        game.Step();
        Scene.Find<UI_OKCancelPopup>()!.ClosePanel();
        game.Step();

        Assert.Equal((false, 1f), (Application.IsQuitRequested, Clock.Scale));
        Assert.True(game.Hero.CanControl);
    }

    /// <summary>Takes the way out as the player does, answering its question.</summary>
    private static void TakeTheWayOut(TestGame game, string way)
    {
        if (way == "window")
        {
            Application.AskToClose();
            return;
        }
        var pause = game.UI.pausePanel;
        pause.OpenPanel();
        if (way == "title")
            pause.GoToMain();
        else
            pause.QuitGame();
        Answer(game.UI.popupInstantiated!);
    }

    private static void Answer(UI_OKCancelPopup question)
    {
        question.OK();
        question.ClosePanel();
    }
}
