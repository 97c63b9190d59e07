/*
 * Checks the test mode: how it is switched on and off, what its keys and cheats do to the hero,
 * the panels and the battle, and what must survive a change of costume in the middle of a fight.
 * Tests build their own game, set isTestMode directly unless the switch itself is under test,
 * press keys, and compare the state before and after. An equipped costume brings a new hero
 * object, so those tests read game.Hero again instead of keeping the old reference. The helpers at
 * the end of the class turn items and saved trials into values that compare by content.
 */
using static Undermaw.Tests.PanelPlay;

namespace Undermaw.Tests.Hud;

public sealed class TestModeTests
{
    /// <summary>
    /// The keys whose effects are read back through Snapshot. L and P are pressed beside them only
    /// while the mode is off, since with it on they would hide the display and open a panel.
    /// </summary>
    private static readonly string[] HeroKeys = ["F2", "Insert", "Semicolon", "Slash", "Quote", "B", "O", "PageUp"];

    [Fact]
    public void ElevenClicksOnTheCodexSwitchItOnAndThePauseMenuOff()
    {
        using var game = WithBag();
        game.Press("Escape");
        game.UI.itemListPanel.OpenPanel();
        game.Step(2);
        var first = game.UI.itemListPanel.GetInChildren<UI_ItemListPanel_ItemTab>()!.firstSelectable!;

        // Ten clicks must leave the mode off and one more must turn it on, which pins the count at
        // exactly eleven.
        game.Click(first.Require<Button>(), times: 10);
        Assert.False(game.Manager.isTestMode);
        game.Click(first.Require<Button>());
        Assert.True(game.Manager.isTestMode);
        // The notice says what the keys do, since nothing else does.
        Assert.Equal(
            I._("TestMode_Switched_On") + "\n\n" + I._("TestMode_Keys"),
            game.UI.GetInChildren<UI_OKPopup>()!.messageText.text
        );

        // Back from the codex, the pause panel already offers the switch.
        game.Press("Enter", "Escape");
        Assert.True(game.UI.pausePanel.IsOpened() && game.UI.pausePanel.testModeToggleButton.SceneObject.IsActive);
        game.Press("Escape", "Escape");
        game.UI.pausePanel.OpenPanel();
        game.Step(2);
        game.UI.pausePanel.ToggleTestMode();
        game.Step(2);
        Assert.False(game.Manager.isTestMode);
    }

    [Fact]
    public void TheRoomsNameGoesWithTheGameThatTheModeWasOnIn()
    {
        using var game = TestGame.OnFloor(1);
        TestModeSwitch.Set(true);
        // The label is held from before the change of scene, so the check on the title screen
        // looks at the same object and not at a new one.
        var place = ScreenFader.Instance.placeText!;
        Assert.True(place.SceneObject.IsActive);
        Assert.NotEqual("", place.text);

        game.Manager.GoToTitle();
        game.WaitUntil(() => Scene.Name == SceneNames.Title);
        Assert.False(place.SceneObject.IsActive);
    }

    [Fact]
    public void TheRoomsNameFollowsTheHeroIntoTownAndStepsAsideForATalkBox()
    {
        using var game = TestGame.OnFloor(1);
        TestModeSwitch.Set(true);
        var place = ScreenFader.Instance.placeText!;
        Assert.Equal(game.Room.SceneObject.Name, place.text);

        game.Manager.LoadTown();
        // The town may exist while the screen is still dark, so the wait asks for both the town
        // and the end of the fade, within 20 seconds.
        game.WaitUntil(() => TownManager.Exists && !ScreenFader.IsFading, seconds: 20);
        game.Step(2);
        Assert.Equal("Town", place.text);

        game.UI.npcDialogue.OpenWithLocalization(Odrick.NameKey, ["Tutorial_Enter_Say_0"]);
        game.Wait(0.5f);
        Assert.True(place.Get<UI_GiveWay>()!.IsUnderDialogue);
        // The label gives way by its alpha, and comes back to 1 once the dialogue has closed, so
        // the half-second waits leave time for the change.
        Assert.Equal(0, LayoutTests.AlphaOf(place.SceneObject));
        game.UI.npcDialogue.CLose();
        game.Wait(0.5f);
        Assert.Equal(1, LayoutTests.AlphaOf(place.SceneObject));
    }

    [Fact]
    public void TheKeysDoNothingUntilTheModeIsOnAndThenEachChangesWhatItNames()
    {
        using var game = WithBag();
        var hero = game.Hero;
        // Health at 50000 of 100000 leaves room both to gain a thousand and to lose twenty
        // thousand without dying, and satiety at 200 leaves room to lose 100.
        var status = hero._creature.status;
        (hero.run.satiety, hero.maxSatiety) = (200, 200);
        (status.maxHP, status.hp) = (100000, 50000);
        var before = Snapshot(game);

        game.Press([.. HeroKeys, "F3", "L", "P"]);
        // Tuples compare by value, so this one line covers all seven readings.
        Assert.Equal(before, Snapshot(game));
        Assert.False(game.UI.fpsLabel!.SceneObject.IsActive);

        game.Manager.isTestMode = true;
        game.Step(2);
        Assert.EndsWith(" fps", game.UI.fpsLabel.text);
        game.Press([.. HeroKeys, "F3"]);

        // The hard numbers are differences from the first snapshot. Health is held to a range
        // instead, 0 to 50999: the top lies one below what the added thousand alone would give, so
        // the harm must have landed as well.
        var after = Snapshot(game);
        Assert.Equal(before.Souls + 110, after.Souls);
        Assert.Equal(before.Gold + 100000, after.Gold);
        Assert.Equal(before.Power + 120, after.Power);
        Assert.Equal(before.Defense + 20, after.Defense);
        Assert.Equal(before.Satiety - 100, after.Satiety);
        // A thousand health added, then twenty thousand taken.
        Assert.InRange(after.Health, 0, before.Health + 1000 - 1);
        Assert.Equal(before.Activities + 1, after.Activities);
        // New activities go to the end of the list, and the count above has grown by one, so the
        // last entry is the one the keys added.
        var rescue = ActivityManager.Instance.activities[^1];
        Assert.Equal((Activity.Type.RESCUE, 999999, true), (rescue.type, rescue.exp, rescue.succeeded));
    }

    /// <summary>
    /// Reads the hero and the activity list afresh at each call and returns plain values, so a
    /// snapshot taken earlier does not move with the game.
    /// </summary>
    private static (int Souls, int Gold, int Power, float Defense, int Satiety, float Health, int Activities) Snapshot(
        TestGame game
    )
    {
        var status = game.Hero._creature.status;
        return (
            game.Hero.run.Soul,
            game.Hero.run.Money,
            status.power,
            status.defense,
            game.Hero.run.satiety,
            status.hp,
            ActivityManager.Instance.activities.Count
        );
    }

    [Fact]
    public void ThePanelKeysToggleAndTheWholeDisplayHidesAndComesBack()
    {
        using var game = WithBag();
        game.Manager.isTestMode = true;
        // The restaurant's guide for a first visit would stand over it.
        game.Slot["InnFirst"] = false;

        // Each panel is closed by its own key before the next is tried. An open panel can hold the
        // keys back, as the pause panel does at the end of this test.
        foreach (var (key, panel) in PanelsOf(game))
        {
            game.Press(key);
            Assert.True(panel.IsOpened(), $"{key} opens {panel.SceneObject.Name}");
            game.Press(key);
            Assert.False(panel.IsOpened(), $"{key} closes {panel.SceneObject.Name}");
        }

        game.Press("L");
        // L hides the whole display through the canvas group's alpha and the cursor through its
        // own flag, so both are checked together on the way out and on the way back.
        Assert.Equal((0f, true), (game.UI.CanvasGroup.alpha, UI_Cursor.Instance.hide));
        game.Press("L");
        Assert.Equal((1f, false), (game.UI.CanvasGroup.alpha, UI_Cursor.Instance.hide));

        game.UI.pausePanel.OpenPanel();
        game.Step(2);
        game.Press("P", "J");
        Assert.False(game.UI.testGetItemPanel!.IsOpened() || game.UI.foodBuffPanel.IsOpened());
    }

    /// <summary>
    /// Pairs each key with the panel it must toggle. The pairs are built from the game's own UI at
    /// the call, before any key is pressed.
    /// </summary>
    private static (string Key, UI_PanelControl Panel)[] PanelsOf(TestGame game) =>
        [
            ("P", game.UI.testGetItemPanel!),
            ("M", game.UI.abilityPanel!),
            ("N", game.UI.altarPanel!),
            ("Comma", game.UI.costumePanel),
            ("J", game.UI.foodBuffPanel),
            ("K", game.UI.shopPanel),
        ];

    [Fact]
    public void TheTestMenuAndShopShowEveryKindAndFewerWhereTheRegistryRunsShort()
    {
        using var game = WithBag();
        var menu = TestMenu.Dishes(game.Hero);

        var kinds = menu.Select(dish => dish.BaseData.foodType).ToList();
        Assert.Equal(TestMenu.NormalDishes, kinds.Count(kind => kind == MyFoodData.FoodType.NORMAL));
        // The dishes come grouped by kind, in the order of the enum's values: sorting the kinds
        // again must change nothing.
        Assert.Equal(kinds.Order(), kinds);
        Assert.Distinct(menu.Select(dish => dish.BaseData));
        Assert.Contains(menu, dish => dish.BaseData.foodType == MyFoodData.FoodType.SATIETY_DECREASE);
        Assert.All(
            menu.Where(dish => dish.BaseData.foodType != MyFoodData.FoodType.NORMAL),
            dish => Assert.Contains(dish.BaseData, game.Hero.run.foodAlreadyViewed)
        );

        // Prices are cut to whole numbers at each step. An item with a base price of 101 gives
        // 252.5, cut to 252, and with an option 252 times 1.5, which is 378. Either price is
        // accepted below, as the options are not looked at.
        var offers = TestMenu.Offers(game.Hero);
        Assert.Equal(TestMenu.OfferCount, offers.Length);
        Assert.Distinct(offers.Select(offer => offer.item.itemCode));
        Assert.All(offers, offer => Assert.True(offer.item.Data!.sellAtShop && offer.item.itemCode != 1));
        // Half as dear again where an option came with the item.
        Assert.All(
            offers,
            offer =>
                Assert.Contains(
                    offer.price,
                    new[] { (int)(offer.item.Data!.price * 2.5f), (int)((int)(offer.item.Data!.price * 2.5f) * 1.5f) }
                )
        );

        // Two values to be had where five are asked for: the draws stop instead of going on for ever.
        var draws = 0;
        // The draws run "1", "0", "1" and so on, so from the third on they only repeat.
        var found = TestMenu.Distinct(5, () => (++draws % 2).ToString());
        Assert.Equal(2, found.Count);
    }

    [Fact]
    public void KillingAllWorksOnlyInABattleAndTheBattleRoomSwitchSaysWhereItStands()
    {
        using var game = WithBag();
        game.Manager.isTestMode = true;
        var bat = game.Spawn<Creature>("Enemies/Bats/Bat", 3, 3);
        game.Step(2);

        // Outside a battle the key must spare the bat; the same key after BeginBattle must kill
        // it, so the battle is the only thing that differs.
        game.Press("Z");
        Assert.False(bat.isDie);
        game.Hero._creature.BeginBattle();
        game.Press("Z");
        Assert.True(bat.isDie);

        // The cheat is a toggle: the first call turns the flag on, the second turns it off again,
        // and the narration must name the state just reached.
        game.UI.Cheat_GenerateAllBattleMap();
        Assert.Equal("Every room a battle: on", game.UI.narrationText.text.text);
        game.UI.Cheat_GenerateAllBattleMap();
        Assert.Equal("Every room a battle: off", game.UI.narrationText.text.text);
        Assert.False(game.Manager.generateAllBattleMap);
    }

    [Fact]
    public void TheWardrobeBelowHoldsTheFightStillAndTheRunKeepsItsKillsAndItsFightThroughAChange()
    {
        using var game = TestGame.OnFloor(1);
        game.Manager.isTestMode = true;
        var hero = game.Hero;
        // Five kills by the first hero, made before the costume changes. The result panel must
        // still count them at the end, though another hero object will have died.
        for (var bat = 0; bat < 5; bat++)
            game.Spawn<Creature>("Enemies/Bats/Bat", 3, 3).Hit(hero._creature, 99999, hitterName: "");
        game.Step(2);
        // Taken while the first hero is still in play, to be compared with the experience of the
        // first activity when the run is over.
        var killExperience = hero.run.killExp;
        hero._creature.BeginBattle();

        game.Press("Comma");
        var wardrobe = game.UI.costumePanel;
        Assert.True(wardrobe.IsOpened());
        Assert.Equal((true, 0f), (game.Manager.Paused, Clock.Scale));
        // Nor does the pause panel, opened and closed over it, let the foes loose.
        game.UI.pausePanel.OpenPanel();
        game.Step(2);
        game.UI.pausePanel.ClosePanel();
        // The wardrobe is still open beneath, so closing the pause panel must not set the clock
        // running again.
        Assert.Equal(0f, Clock.Scale);

        wardrobe.icons.First(icon => icon.costumeData.costumeID == 1).EquipCostume();
        game.Step(2);
        // The change replaces the hero object, so from here on the old reference is stale and
        // game.Hero is read instead. The battle has to carry over to the new one.
        Assert.NotSame(hero, game.Hero);
        Assert.True(game.Hero._creature.IsOnBattle);
        game.Press("Comma");
        Assert.Equal((false, 1f), (game.Manager.Paused, Clock.Scale));

        // Kills the new hero with no hitter, which ends the run. The result panel takes its time,
        // so the wait for its exit button is allowed up to 60 seconds.
        game.Hero._creature.Hit(null, 99999);
        var result = game.UI.resultPanel;
        game.WaitUntil(() => result.exitButton.SceneObject.IsActive, seconds: 60);
        Assert.Contains(I.Convert(I._("UI_Activity_KillMonsters"), ":count:", "5"), result.activityText.text);
        Assert.Equal(killExperience, ActivityManager.Instance.activities[0].exp);
    }

    [Fact]
    public void AChangeInTheMiddleOfAFightKeepsTheRunsGoldAndWhatTheHeroWore()
    {
        using var game = TestGame.OnFloor(1);
        game.Manager.isTestMode = true;
        game.Do($"give {Axe}; give {Shield} bag");
        game.Hero.run.AddMoney(123, false);
        // Both are copies: the gold is a number and Codes builds a new array, so neither can
        // follow the change of costume that comes next.
        var (gold, carried) = (game.Hero.run.Money, Codes(game.Hero.run.AllItems));
        game.Hero._creature.BeginBattle();
        game.UI.costumePanel.OpenPanel();
        game.Step(2);

        game.UI.costumePanel.icons.First(icon => icon.costumeData.costumeID == 1).EquipCostume();
        game.Step(2);

        var run = game.Hero.run;
        Assert.Equal(gold, run.Money);
        Assert.Contains(run.EquippedItems, item => item.itemCode == Axe);
        Assert.Equal(carried, Codes(run.AllItems));
        // The refusal to equip during a battle must not be shown, since here the costume does
        // change in the middle of one.
        Assert.NotEqual(I._("UI_Narration_CantEquipBattle"), game.UI.narrationText.text.text);
    }

    [Fact]
    public void AFallenHeroGetsNoHealthFromTheKeysOrTheHealingCheat()
    {
        using var game = WithBag();
        game.Manager.isTestMode = true;
        var hero = game.Hero._creature;
        hero.Hit(null, 99999);
        Assert.True(hero.isDie);

        // Both ways to health are tried after the death, one by key and one by a direct call, and
        // health must stay at exactly 0.
        game.Press("Quote");
        game.UI.Cheat_Heal();
        Assert.Equal(0, hero.status.hp);
    }

    [Fact]
    public void TheConditionKeysAfflictTheHeroAndTheTrialKeyForgetsTheTrials()
    {
        using var game = WithBag();
        game.Manager.isTestMode = true;
        // Trial progress is set to values other than 0 first, so the zeros read at the end can
        // only come from the keys pressed in between.
        game.Slot[ProgressSaveKeys.TrialKey] = 3;
        game.Slot[ProgressSaveKeys.TrialsClearedKey] = 2;

        game.Press("F9");
        Assert.Contains(game.Hero._creature.conditions, condition => condition is CreatureCondition_Stun);
        game.Press("F4", "F12");

        Assert.Equal((0, 0, false), TrialsOf(game.Slot));
    }

    /// <summary>
    /// Sorted, so two lists match when they hold the same items in the same numbers, whatever their
    /// order.
    /// </summary>
    private static int[] Codes(List<ItemOwnInfo> items) => [.. items.Select(item => item.itemCode).Order()];

    /// <summary>
    /// The fallbacks of -1, -1 and true all differ from the 0, 0 and false that the test expects,
    /// so a value that is merely absent cannot pass for one that was reset.
    /// </summary>
    private static (int, int, bool) TrialsOf(SaveData slot) =>
        (
            slot.GetValue(ProgressSaveKeys.TrialKey, -1),
            slot.GetValue(ProgressSaveKeys.TrialsClearedKey, -1),
            slot.GetValue(ProgressSaveKeys.ExtraTrialUnlockedKey, true)
        );
}
