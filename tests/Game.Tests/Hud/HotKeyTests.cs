/*
 * Drives a running game on floor 1 with scripted keys and pad buttons, and checks which panel is
 * open and which one holds the keys afterwards. xUnit builds the class anew for each test case, so
 * each case plays in a game of its own, which Dispose ends. Scripts go in through game.Do; results
 * are read from the panels, from the controlStack of MainEventSystem and from the current
 * selection.
 */
namespace Undermaw.Tests.Hud;

public sealed class HotKeyTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void EscapeClosesTheTopPanelBeforeItPauses()
    {
        game.Do("press V");
        Assert.True(game.UI.inventoryPanel.IsOpened());

        game.Do("press Escape");
        Assert.False(game.UI.inventoryPanel.IsOpened());
        Assert.False(game.UI.pausePanel.IsOpened());

        // With the inventory closed, Escape now pauses. The stack must then hold the pause alone,
        // so V, C and Tab may not slip a panel in beside it.
        game.Do("press Escape; press V; press C; press Tab");
        Assert.Equal([game.UI.pausePanel], MainEventSystem.Instance.controlStack);
        Assert.False(game.UI.statusPanel.IsOpened());
    }

    [Fact]
    public void APauseThatOpensUnderACardHasTheKeysOnceTheCardIsPutAway()
    {
        var (cards, card) = OpenACard();
        // Losing the focus brings up the pause without a key, since Escape would put the card away
        // instead. The step between lets the game notice before the focus returns.
        GameLoop.SetFocus(false);
        game.Step();
        GameLoop.SetFocus(true);
        // The card is drawn over the pause, and so keeps the keys.
        Assert.Equal([game.UI.pausePanel, card], MainEventSystem.Instance.controlStack);
        Assert.Equal(card.firstSelectable, EventSystem.Selected);

        // One Escape may close only the card. The selection must then pass to the pause, or a
        // player with keys alone would be stuck.
        game.Do("press Escape; wait 2f");
        Assert.False(cards.IsOpened());
        Assert.True(game.UI.pausePanel.IsOpened());
        Assert.Equal(game.UI.pausePanel.firstSelectable, EventSystem.Selected);

        game.Do("press Escape; wait 2f");
        Assert.Empty(MainEventSystem.Instance.controlStack);
    }

    [Fact]
    public void AStorySceneThatHidesACardHasTheKeysForItsAnswers()
    {
        var (cards, card) = OpenACard();
        // A story scene hides the whole display, the card with it, and talks through an interface of its own.
        var story = CutSceneManager.Instance.uiManager;
        game.UI.SceneObject.SetActive(false);
        story.SceneObject.SetActive(true);
        var answered = false;
        story.dialogue.Open("", "", choices: [new ChoicesObject("", () => answered = true)]);
        game.Do("until \"Choices\" press F; wait 2f");
        Assert.True(story.dialogue.choiceWindow!.HasControl);

        game.Do("press UISubmit; wait 2f");
        Assert.True(answered);
        story.SceneObject.SetActive(false);
        game.UI.SceneObject.SetActive(true);
        // Hiding the display did not close the card: it is still on the stack, and must answer
        // Escape again.
        Assert.Equal([card], MainEventSystem.Instance.controlStack);
        game.Do("wait 2f; press Escape; wait 2f");
        Assert.False(cards.IsOpened());
    }

    [Theory]
    [InlineData("Inventory")]
    [InlineData("Map")]
    public void AFightRefusesPanelsWithALineThatPasses(string action)
    {
        game.Hero._creature.BeginBattle();

        game.Do($"hold {action}; wait 2f");

        // One check serves both actions, as it fails if either panel is open.
        Assert.False(game.UI.inventoryPanel.IsOpened() || game.UI.mapPanel.IsOpened());
        Assert.Equal(I._("UI_Narration_CantOpenBattle"), game.UI.narrationText.text.text);
        game.Wait(2);
        Assert.False(game.UI.narrationText.IsRunning);
    }

    [Fact]
    public void KeysGlanceAtTheMapWhileAPadOpensIt()
    {
        game.Do("hold Tab; wait 2f");
        Assert.True(game.UI.mapPanel.IsOpened());
        // A held Tab shows the map without counting as an open GUI, and letting go ends it.
        // Pad.Back is pressed only once, yet its map counts as open until Pad.B.
        Assert.False(game.UI.GUIOpened);
        game.Do("release Tab; wait 2f");
        Assert.False(game.UI.mapPanel.IsOpened());

        game.Do("press Pad.Back; wait 2f");
        Assert.True(game.UI.GUIOpened);
        game.Do("press Pad.B; wait 2f");
        Assert.False(game.UI.GUIOpened);
    }

    [Fact]
    public void TheDirectionPadOnlyNavigatesInsideAPanel()
    {
        // The first press opens the inventory. The later ones land inside it, and may neither
        // close it nor open the status panel.
        game.Do("press Pad.DPadUp; press Pad.DPadDown; press Pad.DPadUp");

        Assert.True(game.UI.inventoryPanel.IsOpened());
        Assert.False(game.UI.statusPanel.IsOpened());
    }

    [Fact]
    public void PausingWaitsForAFade()
    {
        ScreenFader.Instance.FadeOut(time: -1);

        game.Do("press Escape");

        Assert.False(game.UI.pausePanel.IsOpened());
    }

    /// <summary>Opens the first card of advice, as a trigger of the tutorial would.</summary>
    private (UI_TutorialMessage Cards, UI_TutorialMessageElement Card) OpenACard()
    {
        var cards = game.UI.firstTutorialPopup!;
        // Relies on Values and Keys running in the same order, so that the card returned is the
        // one that Open shows.
        var card = cards.messages.Values.First();
        cards.Open(cards.messages.Keys.First());
        game.Step();
        return (cards, card);
    }
}
