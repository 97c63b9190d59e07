using Undermaw.Workbench;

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

    [Fact]
    public void TheWindowsCloseClickedAgainWhileThePlayerIsAskedAsksNothingMore()
    {
        using var game = TestGame.InTown();
        SafeFile.FailsWhen = (_, _) => true;

        Application.AskToClose();
        game.Step();
        Application.AskToClose();
        game.Step();

        Assert.Single(Scene.FindAll<UI_OKCancelPopup>());
        Scene.Find<UI_OKCancelPopup>()!.ClosePanel();
        game.Step();
        Assert.Equal((false, 1f), (Application.IsQuitRequested, Clock.Scale));
    }

    /// <summary>
    /// An ending leads to the title by itself. On a full disk it stops short of it and asks instead: staying tries the
    /// save again, and asks again while there is still no room.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndingThatCannotSaveAsksBeforeTheTitleUntilItCan(bool isLeftUnsaved)
    {
        using var game = TestGame.Fresh();
        game.Play.OpenSlot(seed: 1, slot => slot["Ending"] = true);
        SafeFile.FailsWhen = (_, _) => true;

        var question = SitThroughTheEndingUntilAsked(game);
        question.ClosePanel();
        game.Step(2);
        question = Scene.Find<UI_OKCancelPopup>();
        Assert.NotNull(question);
        Assert.Equal((SceneNames.Town, I._("UI_Popup_LeaveUnsaved")), (Scene.Name, question.messageText.text));

        if (isLeftUnsaved)
            Answer(question);
        else
        {
            // Room is made.
            SafeFile.FailsWhen = null;
            question.ClosePanel();
        }

        game.WaitUntil(() => Scene.Name == SceneNames.Title, seconds: 10);
        var clears = SaveData.LoadFromStreamingAssets("Slot1").GetValue(ProgressSaveKeys.ClearCountKey, 0);
        Assert.Equal(isLeftUnsaved ? 0 : 1, clears);
    }

    /// <summary>Reads on through the ending's talk and its credits, and answers their last word.</summary>
    /// <returns>The question asked in place of the title.</returns>
    private static UI_OKCancelPopup SitThroughTheEndingUntilAsked(TestGame game)
    {
        game.WaitUntil(
            () =>
            {
                if (Scene.Find<UI_OKCancelPopup>() is { } asked && asked.IsOpened())
                    return true;
                Assert.NotEqual(SceneNames.Title, Scene.Name);
                if (CutSceneManager.Instance.uiManager.dialogue.IsOpened())
                    game.Do("press Interactive; wait 0.3");
                else if (MainEventSystem.Instance.CurrentControl() is UI_LastPanel)
                    game.Do("press UISubmit; wait 0.3");
                return false;
            },
            seconds: 150
        );
        var question = Scene.Find<UI_OKCancelPopup>()!;
        Assert.Equal((SceneNames.Town, 0f), (Scene.Name, Clock.Scale));
        Assert.Equal(I._("UI_Popup_LeaveUnsaved"), question.messageText.text);
        return question;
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
