/*
 * Opens the game's menus over a running game and checks what they show, what they change and how
 * they close: pause, codex, questions, options, key settings, unlocks and map. Input goes through
 * the shared steps of PanelPlay or through command strings given to game.Do. Several tests end by
 * checking that the control stack is empty, that no panel is open or that the clock runs again,
 * since a menu that closes badly would leave the hero without control.
 */
using static Undermaw.Tests.PanelPlay;

namespace Undermaw.Tests;

public sealed class MenuTests
{
    [Fact]
    public void CancelUnwindsTheMenusOneByOneAndRestartsTime()
    {
        using var game = WithBag();
        FakeInput.PlugPad();
        game.Press("Pad.Start", "Pad.DPadDown", "Pad.A", "Pad.RightBumper", "Pad.RightBumper");
        Assert.Equal(1, game.UI.itemListPanel.tabRect.Selected);
        // The pause is hidden, not closed, while the item list lies over it. The first Pad.B must
        // therefore bring it back with time still stopped, and only the second sets time going.
        Assert.False(game.UI.pausePanel.SceneObject.IsActive);

        game.Press("Pad.B");
        Assert.True(game.UI.pausePanel.SceneObject.IsActive);
        Assert.Equal(0, Clock.Scale);

        game.Press("Pad.B");
        Assert.Equal(1, Clock.Scale);
        Assert.Empty(MainEventSystem.Instance.controlStack);
    }

    [Fact]
    public void ANewTalesCodexCountsWhatIsUnlockedAndSaysSo()
    {
        using var game = TestGame.InTown();
        game.UI.itemListPanel.OpenPanel();
        game.Step(2);

        // Most items are there to be found from the first start: the count is of those, not of any found.
        var tab = Scene.Find<UI_ItemListPanel_ItemTab>()!;
        var icons = tab.contentsZone.SceneObject.GetAllInChildren<UI_ItemListIcon>().ToList();
        var unlocked = icons.Count(icon => icon.allowOpenPopup);
        // Demands at least one unlocked and one locked icon, so the text below can't pass on a
        // codex that is all open or all shut.
        Assert.InRange(unlocked, 1, icons.Count - 1);
        Assert.Equal($"{unlocked} of {icons.Count} unlocked", tab.progressText.text);
    }

    [Fact]
    public void ThePauseShowsEachDishOfTheRunOnceHoweverOftenItOpens()
    {
        using var game = WithBag();
        var dish = Resources.Load<MyFoodData>("Foods/Everyday/Loaf");
        game.Hero.run.AddBuff(new MyFood(dish), restore: false);

        // Opens, closes and opens the pause again. A list that was filled anew without being
        // emptied would show the one dish twice.
        game.Press("Escape", "Escape", "Escape");

        var pause = game.UI.pausePanel;
        var shown = pause.foodContents.SceneObject.GetAllInChildren<UI_EffectIcon>();
        Assert.Same(dish.icon, Assert.Single(shown).effectIconImage.sprite);
        Assert.Equal(I._("UI_Pause_Run"), pause.runTitle.Require<Text>().text);
    }

    [Theory]
    [InlineData("Enter", "accepted")]
    [InlineData("Escape", "declined")]
    public void AQuestionIsAnsweredOnceAndItsAnswerMayAskAgain(string key, string expected)
    {
        using var game = WithBag();
        List<string> answers = [];
        // Both callbacks open a second popup from inside the answer, while the first is still
        // being dealt with.
        game.UI.OpenPopup("?", () => Answer("accepted"), () => Answer("declined"));
        game.Step();

        // The key answers the question, and Escape then closes the popup which that answer opened,
        // adding "noted". An answer given twice would put further entries in the list.
        game.Press(key, "Escape");

        Assert.Equal([expected, "noted"], answers);
        Assert.Empty(MainEventSystem.Instance.controlStack);

        void Answer(string answer)
        {
            answers.Add(answer);
            game.UI.OpenOKPopup("!", () => answers.Add("noted"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EverySwitchAndChoiceOfTheOptionsCanBeReachedAndChanged(bool byPad)
    {
        using var game = WithBag();
        FakeInput.PlugPad();
        // Starts from full volume, so that a step left, or a click on the slider's centre, has a
        // lower value to go to.
        Preferences.Set("BGM_Volume", 1f);
        game.UI.OpenSettingPanel();
        game.Step(2);
        var list = game.UI.optionPanel.scrollRect;

        // Hidden rows are passed over, such as the run save test, which shows only in test mode.
        foreach (var row in list.content.SceneObject.Children.Where(row => row.IsActive))
        {
            // Moves the pad's selection down to this row, with at most three presses. Rows that
            // hold no Selectable of their own are not walked to, and with the mouse the loop ends
            // at once.
            for (
                var moves = 0;
                byPad && moves < 3 && row.Get<Selectable>() != null && EventSystem.Selected != row;
                moves++
            )
                game.Press("Pad.DPadDown");
            list.ScrollTo(UiRect.Of(row));
            game.Step();

            // The row's widget decides how it is worked and which value must change. A row with
            // none of the three, such as a plain button, is only scrolled to.
            if (row.Get<Toggle>() is { } toggle)
                AssertChanges(() => toggle.IsOn, "Pad.A", toggle);
            else if (row.GetInChildren<Slider>() is { } slider)
                AssertChanges(() => slider.Value, "Pad.DPadLeft", slider);
            else if (row.Get<HorizontalSelectableBox>() is { } box)
                AssertChanges(
                    () => box.currentIndex,
                    box.currentIndex > 0 ? "Pad.DPadLeft" : "Pad.DPadRight",
                    row.FindChild(box.currentIndex > 0 ? "Previous" : "Next")!.Require<Button>()
                );
        }
        // Each switch was changed once, so the manager must now hold the opposite of the defaults
        // that the reset below brings back.
        Assert.False(game.Manager.shakeCamera);
        Assert.True(game.Manager.reverseAimYAxis);

        // The question starts on Cancel.
        game.Do(
            byPad ? "press Pad.A; wait 3f; press Pad.DPadLeft; press Pad.A" : "click Reset; wait 3f; click Buttons/OK"
        );
        game.Step(2);
        Assert.True(game.Manager.shakeCamera);
        // The reset must reach the widgets as well as the manager's values, or the panel would go
        // on showing the old choices.
        game.Do("expect ShakeCamera.Toggle.IsOn; expect AimY.HorizontalSelectableBox.currentIndex == 0");

        void AssertChanges(Func<object> read, string button, Component target)
        {
            // The value is read as an object, and NotEqual compares by value, so one helper serves
            // a bool, a number and an index.
            var before = read();
            if (byPad)
                game.Press(button);
            else
                game.Click(target);
            Assert.NotEqual(before, read());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFingerScrollsTheOptionsAndAClickThatWandersStaysAClick(bool byFinger)
    {
        using var game = WithBag();
        game.UI.OpenSettingPanel();
        game.Step(2);
        var list = game.UI.optionPanel.scrollRect;
        var toggle = list.content.SceneObject.FindChild("BackgroundMute")!.Require<Toggle>();
        var (wasOn, from) = (toggle.IsOn, CenterOf(toggle));
        // Six canvas units, scaled to the screen: at a scale of 2 that is 12 pixels. Finger and
        // mouse travel the same way, so only the device can explain the different outcome.
        var to = from + new Vector2(0, 6 * Canvas.ScreenScale);

        if (byFinger)
            Feed(() => FakeInput.Touch(from), () => FakeInput.Touch(to), () => FakeInput.Lift(to));
        else
            Feed(
                () => FakeInput.Point(from),
                () => FakeInput.Hold(MouseButton.Left),
                () => FakeInput.Point(to),
                () => FakeInput.Release(MouseButton.Left)
            );
        game.Step();

        // By finger the list has left its top, where the position is 1, and the toggle is
        // unchanged. By mouse it is the other way round.
        Assert.Equal((byFinger, !byFinger), (list.VerticalPosition < 1, toggle.IsOn != wasOn));

        void Feed(params Action[] moves)
        {
            foreach (var move in moves)
            {
                // Each move gets a step of its own, so the game sees press, travel and release one
                // after another.
                move();
                game.Step();
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRunSaveTestShowsOnlyInTestModeAndIsLeftAloneDuringARun(bool inRun)
    {
        using var game = inRun ? TestGame.OnFloor(1) : TestGame.InTown();
        var list = game.UI.optionPanel.scrollRect;
        var row = list.content.SceneObject.FindChild("DungeonSaveTest")!;
        game.UI.OpenSettingPanel();
        game.Step(2);
        // Outside test mode the row is hidden, in town as well as in a run. The panel is then
        // closed and opened again with the mode on.
        Assert.False(row.IsActive);
        game.Press("Escape");

        game.Manager.isTestMode = true;
        game.UI.OpenSettingPanel();
        game.Step(2);
        list.ScrollTo(UiRect.Of(row));
        game.Step();
        game.Click(row.Require<Toggle>());

        // In town the click turns the setting on and no lock shows. During a run the setting stays
        // off and the lock is shown.
        Assert.Equal((!inRun, inRun), (DeviceSettings.DungeonSaveTest.IsOn, row.FindChild("Locked")!.IsActive));
    }

    [Fact]
    public void AClosingButtonIsHitOnItsRoundFaceAlone()
    {
        using var game = WithBag();
        game.UI.OpenSettingPanel();
        game.Step(2);
        var button = game.UI.optionPanel.closeButton;
        var face = button.UiRect.WorldArea;

        Assert.Equal(button.SceneObject, EventSystem.ObjectAt(face.Center));
        // Half a canvas unit in from the corner is still inside the button's rectangle, so a miss
        // there comes from the round shape and not from the rectangle's edge.
        Assert.NotEqual(button.SceneObject, EventSystem.ObjectAt(face.Max - new Vector2(0.5f * Canvas.ScreenScale)));
    }

    [Fact]
    public void AQuestionWithAFieldTakesTypingAtOnce()
    {
        using var game = WithBag();
        string? answer = null;
        game.UI.OpenInputFieldPopup("?", typed => answer = typed);

        // Types without clicking the field first, so the popup must have given it the focus by
        // itself.
        game.Do("wait 2f; type Biscuit; click Frame/OK; wait 2f");

        Assert.Equal("Biscuit", answer);
    }

    [Fact]
    public void ARebindingIsKeptAndRefusesReservedControls()
    {
        using var game = WithBag();
        FakeInput.PlugPad();
        game.UI.OpenSettingPanel();
        game.Step(2);

        // Opens the key settings, goes right to the pad's column and starts a capture. Start is
        // refused and the capture goes on, so the B that follows is the one taken.
        game.Press("Pad.DPadDown", "Pad.A", "Pad.DPadRight", "Pad.A", "Pad.Start", "Pad.B");
        game.Wait(0.4f);
        // Does the same in the keyboard's column: Digit1 and W are refused, and T is taken.
        game.Press("Left", "Enter", "Digit1", "W", "T");
        game.Wait(0.4f);
        Assert.True(game.UI.optionPanel.keySettingControl.HasControl);
        // One Escape leaves the key settings and the other the options.
        game.Press("Escape", "Escape");
        Assert.False(game.UI.GUIOpened);

        game.Restart();
        var bindings = Input.First.Bindings;
        // Read after the restart, so the bindings must have been stored. Reload was not rebound by
        // hand, yet it must hold A once Jump has taken B.
        Assert.Equal("T,Pad.B", string.Join(',', bindings.Of("Jump")));
        Assert.Equal("A", bindings.Find("Reload", DeviceKind.Pad)?.Control.Name);
    }

    [Fact]
    public void UnlocksAreShownOneAfterAnother()
    {
        using var game = WithBag();
        var panel = game.UI.unlockItemPanel;
        game.Press("V");

        panel.OpenPanel([.. MyItemManager.Instance.GetAll().Where(item => item.visibleInList).Take(14)]);
        // Asked for while the items are still on show, so the costume has to wait its turn.
        panel.OpenPanel(MyCostumesManager.Instance.GetAll()[0]);
        Assert.False(game.UI.inventoryPanel.IsOpened());
        // Comes too early to dismiss the items: all 14 must still be there. Only the Enter after
        // the wait moves on to the costume.
        game.Press("Enter");
        Assert.Equal(14, panel.contentsZone.SceneObject.Children.Count);

        game.Wait(2);
        game.Press("Enter");
        Assert.Equal(I._("UI_Unlock_Costume"), panel.titleText.text);
        game.Wait(2);
        game.Press("Enter");
        Assert.False(game.UI.GUIOpened);
    }

    /// <summary>
    /// The sign follows the effect on the stat and not the bonus. A cooldown bonus of 10 shortens
    /// the cooldown and reads -10%, one of -10 reads +10%, while a reload bonus of 15 reads +15%.
    /// Zero has a space in place of the sign.
    /// </summary>
    [Theory]
    [InlineData(15, "ReloadSpeed", "+15%")]
    [InlineData(0, "ReloadSpeed", " 0%")]
    [InlineData(10, "SkillCoolDown", "-10%")]
    [InlineData(-10, "SkillCoolDown", "+10%")]
    public void SpeedBonusesAreSignedByWhatTheyDo(float bonus, string stat, string ending)
    {
        using var game = WithBag();
        game.Hero._creature.reloadSpeedBonus = game.Hero._creature.activeSkillCoolDownBonus = bonus;

        Assert.EndsWith(ending, new StatReader(game.Hero).Read(stat).Effect);
    }

    /// <summary>The map's frame runs across the display's corners, so the display goes while it is open, as under the pause.</summary>
    [Fact]
    public void TheMapHidesTheDisplayUntilItCloses()
    {
        using var game = WithBag();
        game.UI.mapPanel.OpenPanel();
        game.Step();
        Assert.Equal(0, game.UI.bgUIGroup.alpha);

        game.Do("press Escape; wait 0.4");
        Assert.False(game.UI.mapPanel.IsOpened());
        Assert.Equal(1, game.UI.bgUIGroup.alpha);
    }

    /// <summary>The window losing focus pauses over an open map; the pause, closed, leaves the map as it found it.</summary>
    [Fact]
    public void APauseOverTheMapLeavesTheDisplayHiddenUntilTheMapCloses()
    {
        using var game = WithBag();
        game.UI.mapPanel.OpenPanel();
        game.Step();
        // Losing the focus opens the pause. The focus is given back before the checks, and the
        // pause must still be open then.
        GameLoop.SetFocus(false);
        game.Step();
        GameLoop.SetFocus(true);
        Assert.True(game.UI.pausePanel.IsOpened());

        // The pause lies on top, so the first Escape closes it alone. The display must stay
        // hidden, because the map under it is still open.
        game.Do("press Escape; wait 0.4");
        Assert.False(game.UI.pausePanel.IsOpened());
        Assert.True(game.UI.mapPanel.IsOpened());
        Assert.Equal(0, game.UI.bgUIGroup.alpha);

        game.Do("press Escape; wait 0.4");
        Assert.False(game.UI.mapPanel.IsOpened());
        Assert.Equal(1, game.UI.bgUIGroup.alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMapTeleportsToAVisitedRoom(bool byPad)
    {
        using var game = WithBag();
        FakeInput.PlugPad();
        var map = game.UI.mapPanel;
        var start = game.Node;
        // Takes the first neighbour of the start room that has a teleporter; a floor without one
        // would break the test here.
        var target = Sides.All.Select(start.Neighbour).First(room => room?.RoomObject.Teleporter != null)!;
        target.Marked = true;
        // The target room is switched on just long enough to activate its teleporter, then off
        // again, as the hero is still in the start room.
        target.RoomObject.Activate();
        target.RoomObject.Teleporter!.Activate();
        target.RoomObject.Inactivate();

        map.OpenPanelWithTeleport(start);
        game.Step(2);
        // The target is a direct neighbour, so one press reaches it. The X difference is looked at
        // first; with equal X, a larger Y lies upwards.
        if (byPad)
            game.Press(
                target.X != start.X
                    ? (target.X > start.X ? "Pad.DPadRight" : "Pad.DPadLeft")
                    : (target.Y > start.Y ? "Pad.DPadUp" : "Pad.DPadDown"),
                "Pad.A"
            );
        else
            game.Click(target.RoomIconObject!);

        // Reaching the room is not enough: the hero must have control again before the teleport
        // counts as over.
        game.WaitUntil(() => game.Node == target && game.Hero.CanControl, 10);
        Assert.False(game.UI.teleporting);
    }
}
