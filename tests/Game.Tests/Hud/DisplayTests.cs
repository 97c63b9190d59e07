/*
 * Checks that the display shows the state it is given: bars, weapon slots, conditions, the target
 * lock, the quest line, banners and narration. Each test case has its own game on floor 1. The
 * usual path is to write state straight into the hero, another creature or the save slot, let
 * steps or seconds pass, and compare what the display then holds. Places are compared as world
 * areas, in which Y grows upwards. The last test measures the memory that a second of quiet steps
 * allocates.
 */
namespace Undermaw.Tests.Hud;

public sealed class DisplayTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Rounding to the nearest would show 0 for a creature still alive at 0.2, so the label rounds
    /// up. Health below zero reads as 0, and a maximum of 0 gives the word in place of numbers,
    /// even with 5 health left.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 120, "1 / 120")]
    [InlineData(-5, 120, "0 / 120")]
    [InlineData(5, 0, "DEADLY")]
    public void TheHealthBarRoundsUp(float health, float most, string label)
    {
        var creature = new SceneObject("Dummy").Add<Creature>();
        creature.IsEnabled = false;
        (creature.status.hp, creature.status.maxHP) = (health, most);

        game.UI.playerHPBar.Initialize(creature);
        game.Step();

        Assert.Equal(label, game.UI.playerHPBar.valueText!.text);
    }

    [Fact]
    public void AReboundBarIgnoresItsFormerTarget()
    {
        var bar = game.UI.playerHPBar;
        game.Hero._creature.AddCondition<CreatureCondition_Poisoned>(null, 5);
        game.Step();
        // Shows that the hero's poison does reach the bar while he is its target; without this the
        // last assert could pass on a bar that never changes.
        Assert.Same(bar.poisonedSprite, bar.valueImage.sprite);
        // Cleared so that the poison added after the rebinding is a new condition and not a longer
        // old one.
        game.Hero._creature.RemoveAllConditions();

        bar.Initialize(new SceneObject("Dummy").Add<Creature>());
        game.Hero._creature.AddCondition<CreatureCondition_Poisoned>(null, 5);
        game.Step();

        Assert.NotSame(bar.poisonedSprite, bar.valueImage.sprite);
    }

    [Fact]
    public void UnderSteadyBlowsATrailKeepsCloseToItsBarAndThenCatchesUp()
    {
        var bar = game.UI.playerHPBar.valueImage;
        var trail = game.UI.playerHPBar.SceneObject.FindChild("Trail")!.Require<Image>();

        // Ten blows of 4 take 40 health, which leaves the bar at half for a hero who starts full
        // at 80. Each blow is then 0.05 of the bar, so the trail may lag by two blows at most. One
        // that waited for the blows to end would be far behind.
        for (var blow = 0; blow < 10; blow++)
        {
            game.Hero._creature.status.hp -= 4;
            game.Wait(0.3f);
        }
        Assert.Equal(0.5f, bar.fillAmount, 0.01f);
        Assert.InRange(trail.fillAmount - bar.fillAmount, 0, 0.1f);

        game.Wait(1);
        // Compared without a tolerance: the trail has to land on the bar's value, not merely draw
        // near it.
        Assert.Equal(bar.fillAmount, trail.fillAmount);
    }

    [Fact]
    public void TheDashBarHasACellForEachDashAndShowsTheOneThatRecharges()
    {
        var motor = game.Hero._characterController2D;
        motor.maxDashCount = 3;
        motor.ramainingDashCount = 1;
        motor.dashChargeTimer = motor.dashChargeInterval / 2;

        game.UI.dashBar.ReBuild(motor);
        game.Step();

        // The cells hold other images too, so the fills are picked out by their sprite. One dash
        // left and a timer at half give 1, 0.5 and 0, rounded because the step has moved the timer
        // a little.
        var fills = game
            .UI.dashBar.SceneObject.GetAllInChildren<Image>()
            .Where(image => image.sprite == game.UI.dashBar.dashValue.sprite);
        Assert.Equal([1, 0.5f, 0], fills.Select(fill => MathF.Round(fill.fillAmount, 1)));
        Assert.Equal(31, UiRect.Of(game.UI.dashBar.SceneObject).Width);
    }

    [Fact]
    public void BothWeaponSetsShowApartOnScreenWhicheverIsInHand()
    {
        // The swap between the gifts puts the second pair in the other set, so both sets have a
        // main and an off weapon to draw.
        game.Do("give Shortsword; give Buckler; press SwapWeapon; wait 0.5; give Shortbow; give Lantern");
        var weapons = game.UI.currentWeapon;
        var screen = UiRect.Of(game.UI.rootWrapper).WorldArea;
        Rect[] Set(int set) =>
            [
                .. new[] { weapons.mainSlots[set], weapons.offSlots[set] }.Select(slot =>
                    UiRect.Of(slot.SceneObject).WorldArea
                ),
            ];

        // Two swaps, so that each set is looked at once in hand and once put away.
        for (var swap = 0; swap < 2; swap++)
        {
            game.Do("press SwapWeapon; wait 0.5");

            Assert.All(weapons.offSlots, slot => Assert.True(slot.SceneObject.IsActive));
            var (first, second) = (Set(0), Set(1));
            // An area equals its intersection with the screen only when it lies wholly inside it.
            Assert.All(first.Concat(second), area => Assert.Equal(area, area.Intersection(screen)));
            // Shrunk by half a unit on each side, so that slots which merely touch do not count as
            // overlapping.
            Assert.DoesNotContain(first, area => second.Any(other => area.Grown(-0.5f).Overlaps(other)));
        }
    }

    [Fact]
    public void ASwapCutShortByHidingTheDisplayEndsOnceItShowsAgain()
    {
        var weapons = game.UI.currentWeapon;
        game.Do("press SwapWeapon; wait 0.5");

        // Called on the display itself and given one step to begin, so that hiding the wrapper
        // catches the swap midway.
        weapons.OnSwapWeapon(0);
        game.Step();
        game.UI.rootWrapper.SetActive(false);
        game.Wait(0.5f);
        game.UI.rootWrapper.SetActive(true);
        game.Wait(0.5f);

        Rect Card(int set) => UiRect.Of(weapons.mainSlots[set].SceneObject).WorldArea;
        Assert.True(Card(0).Min.X > Card(1).Max.X, "the set in hand stands in the corner");
    }

    [Fact]
    public void AConditionCountsDownInScaledTimeAndGoes()
    {
        game.Manager.conditionTimeMultiflyer = 2;
        var icon = game.UI.conditionZone.AddCondition(null, "Cursed", "", 6);

        // At double speed 6 seconds last 3. After 0.8 there are 2.2 left, shown rounded up as 3s;
        // the next wait brings the total to 3.1, just past the end.
        game.Wait(0.8f);
        Assert.Equal("3s", icon.timeText.text);
        game.Wait(2.3f);

        // The variable still holds its reference, so this is true only through the type's own
        // equality, which counts a destroyed object as null. Assert.Null would look at the bare
        // reference.
        Assert.True(icon == null);
        Assert.False(game.UI.conditionZone.popup.IsRunning);
    }

    [Fact]
    public void ALockHoldsItsTargetUntilTheTargetDies()
    {
        var selector = WorldUIManager.Instance.targetSelector;
        var near = game.Spawn<Creature>("Enemies/Slimes/Slime", 2);
        var far = game.Spawn<Creature>("Enemies/Slimes/Slime", -40);
        selector.SetTarget(far);
        selector.SetLockOn(true);

        selector.SetTarget(near);
        Assert.Equal(far, selector.Target);
        // The locked target is far off to the left, so the marker is held half a unit inside that
        // edge of the view.
        Assert.Equal(Camera.Main!.View.Min.X + 0.5f, selector.Position.X, 0.01f);

        far.Die();
        game.Step(2);
        Assert.False(selector.LockedOn);
    }

    [Theory]
    [InlineData(2, 1, "UI_QuestTracker_Trial_Start_2")]
    [InlineData(5, 4, "UI_QuestTracker_Trial_Start_5")]
    [InlineData(5, 5, "UI_QuestTracker_Trial_Clear_5")]
    public void TheTrialLineHasWordsUpToTheLastTask(int started, int cleared, string key)
    {
        game.Slot["Builder_12_state"] = 1;
        game.Slot["StartTask"] = started;
        game.Slot["TaskCleared"] = cleared;

        game.UI.questTracker.UpdateTrialData(true);

        Assert.Equal(I._(key), game.UI.questTracker.trialQuestDescriptionText.text);
        // If a missing text came back as its own key, both sides of the assert above would match;
        // this catches that.
        Assert.DoesNotContain("UI_", game.UI.questTracker.trialQuestDescriptionText.text);
    }

    [Fact]
    public void TheBossBannerHoldsTheHeroAndThenStartsTheFight()
    {
        var boss = game.Spawn<SceneObject>("Enemies/Slimes/Slime", 3).Add(new BannerBoss());

        game.UI.bossWarningPanel.OpenPanel(boss);
        game.Do("wait 4; press Escape");
        // All four must be false: Escape may not open the pause panel while the banner holds the
        // hero. By the next check, 1.7 seconds later, the hold must be over.
        Assert.False(
            game.Hero.CanControl || boss.IsFighting || game.UI.bossHPBar.IsRunning || game.UI.pausePanel.IsOpened()
        );

        game.Wait(1.7f);
        Assert.True(
            game.Hero.CanControl && boss.IsFighting && game.UI.bossHPBar.IsRunning && game.UI.canOpenPausePanel
        );
        Assert.Equal(1, game.UI.bgUIGroup.alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABossOrEliteBannerTakesTheFloorsNameOffTheScreen(bool isBoss)
    {
        // Both are written where the floor's name is, and the two names drawn together read as one jumble.
        var floorName = game.UI.stageNameText.Require<UiGroup>();
        game.UI.stageNameText.SetStageName("Floor_Prison");
        // The name must first be fully shown, or an alpha of 0 later would prove nothing.
        game.WaitUntil(() => floorName.alpha >= 1);

        if (isBoss)
            game.UI.bossWarningPanel.OpenPanel(
                game.Spawn<SceneObject>("Enemies/Slimes/Slime", 3).Add(new BannerBoss())
            );
        else
            game.UI.eliteMonsterInfoPanel.OpenPanel("Elite_Rimewraith", "Elite_Rimewraith_Title");
        // Two steps leave no time for a slow fade, and the three seconds after them show that the
        // name does not come back.
        game.Step(2);
        Assert.Equal(0, floorName.alpha);
        game.Wait(3);
        Assert.Equal(0, floorName.alpha);
    }

    [Fact]
    public void ALineOfNarrationStandsClearOfTheKeyGuideOfWhatTheHeroCouldUse()
    {
        var narration = game.UI.narrationText;
        var band = UiRect.Of(narration.SceneObject);
        narration.Open("Somewhere below, a bell rings.", 5, Color.White);
        game.Step();
        var rest = band.WorldArea;
        var lever = game.Spawn<Lever>("Objects/Lever", 0.5f);
        // The offset runs from the lever to the world point under the line's centre, which puts
        // the guide right over the narration.
        lever.guideOffset = Camera.Main!.ScreenToWorld(rest.Center) - lever.Position;
        game.Wait(0.5f);

        // Where the line rests it would hide the key; it stands over the guide instead.
        var guide = DrawnArea(game.UI.chestKeyGuide);
        Assert.True(guide.Overlaps(rest));
        Assert.True(band.WorldArea.Min.Y > guide.Max.Y);

        // Above a guide high on the screen there is no room, so it stands below.
        lever.guideOffset = Camera.Main.ScreenToWorld(new Vector2(rest.Center.X, Screen.Size.Y - 4)) - lever.Position;
        narration.Open("The bell rings again.", 5, Color.White);
        game.Wait(0.5f);
        Assert.True(band.WorldArea.Max.Y < DrawnArea(game.UI.chestKeyGuide).Min.Y);

        lever.SceneObject.Destroy();
        game.Wait(0.5f);
        // With the lever gone the line must return to exactly the height measured before there was
        // a guide.
        Assert.Equal((rest.Min.Y, rest.Max.Y), (band.WorldArea.Min.Y, band.WorldArea.Max.Y));
    }

    /// <summary>
    /// Joins the areas of the graphics under the guide, since its own rect need not cover them.
    /// Aggregate throws when there is no graphic at all.
    /// </summary>
    private static Rect DrawnArea(SceneObject guide) =>
        guide.GetAllInChildren<Graphic>().Select(graphic => graphic.UiRect.WorldArea).Aggregate((a, b) => a.Union(b));

    [Fact]
    public void AQuietStepAllocatesNothing()
    {
        // Long enough for every firefly of the floor's swarms to have flown once: a pooled one starts on its first flight.
        game.Do("point 100 30; wait 12");

        // Something met for the first time (a class, a method the runtime compiles again) may cost a little once, in
        // whichever second it falls; a step that allocates does so in every second.
        var spent = AllocatedInASecond();
        if (spent != 0)
            spent = AllocatedInASecond();

        Assert.Equal(0, spent);
    }

    private static long AllocatedInASecond() =>
        Allocation.During(() =>
        {
            for (var step = 0; step < Clock.StepsPerSecond; step++)
                GameLoop.Step();
        });

    /// <summary>
    /// Records the moment the fight is started. The override does not call its base, so nothing
    /// else of the base's start runs, and the flag is never set back.
    /// </summary>
    private sealed class BannerBoss : BossBasic
    {
        public bool IsFighting { get; private set; }

        public override void ReadyForTheBattle() => IsFighting = true;
    }
}
