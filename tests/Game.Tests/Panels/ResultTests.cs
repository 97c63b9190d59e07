/*
 * Plays runs to their end in a simulated game and checks the result panel: its texts, layout,
 * music and the ways to leave it. A test starts from a bag or a floor, ends the run by a retreat,
 * a blow, a spike or a success, then waits for the panel or its exit button, because the panel
 * fills itself in over time. Reading it sooner would catch a half-built screen. Two helpers, Drawn
 * and Meet, measure whether drawn parts overlap. The last two tests need no game and check the
 * experience bar's counting and the duration text by themselves.
 */
using static Undermaw.Tests.PanelPlay;

namespace Undermaw.Tests;

public sealed class ResultTests
{
    /// <summary>
    /// Leaving is tried by pad, by a click on the button itself, and by a click on empty screen
    /// followed by Enter, which must still reach the button.
    /// </summary>
    [Theory]
    [InlineData("press Pad.A", new[] { Sword })]
    [InlineData("click Result/Leave", new int[0])]
    [InlineData("click 20 20; wait 3f; press Enter", new int[0])]
    public void ARetreatEndsInAResultThatOnlyItsButtonLeaves(string leave, int[] bag)
    {
        using var game = WithBag(bag);
        FakeInput.PlugPad();
        var result = game.UI.resultPanel;
        // The recorded 5000 experience is what lifts the hero above level 1 when the result is
        // tallied, which the level checks below depend on.
        ActivityManager.Instance.activities.Add(
            new Activity
            {
                type = Activity.Type.KILL_MONSTER,
                content = "Bats",
                exp = 5000,
            }
        );

        game.Do("press Escape; wait 3f; click Retreat; wait 3f; click Buttons/OK; wait 3");
        // The panel is still closed when the script's last wait ends, so the next steps wait for
        // it instead of reading it at once.
        Assert.False(result.IsOpened());
        game.Do("press Mouse.Left 1.2");
        game.WaitUntil(result.IsOpened);
        game.Press("Escape");
        game.WaitUntil(() => result.exitButton.SceneObject.IsActive);
        // Going home is no win: only a run that ends in an ending or the tutorial's end earns the other title.
        Assert.Equal(
            (I._("ExplorationFailure"), I._("UI_Result_Run")),
            (result.titleText.text, result.dieReasonText.text)
        );
        Assert.True(game.Hero._ability.heroLevel > 1);
        // The space before the number makes the whole number count: a text ending in " 12" does
        // not pass for level 2.
        Assert.EndsWith($" {game.Hero._ability.heroLevel}", result.levelText.text);
        Assert.False(result.noItemsText.SceneObject.IsActive);

        game.Do(leave);
        game.WaitUntil(() => !result.IsOpened());
        Assert.False(game.Manager.inDungeon);
        Assert.True(game.UI.canOpenPausePanel);
    }

    [Fact]
    public void ASpikeWithoutANameOfItsOwnIsCalledATrapInThePlayersLanguage()
    {
        using var game = TestGame.OnFloor(1);
        // The bare spike builds on the ordinary one but has its spikeName removed, so the panel
        // must fall back on the general wording.
        Resources.Add(("Tests/BareSpike.yaml", "base: Objects/Spike\ncomponents: {Spike: {spikeName: remove}}"));
        // With 1 hp left the spike's first hit is deadly, and so the spike is the one blamed.
        game.Hero._creature.status.hp = 1;
        game.Spawn<Spike>("Tests/BareSpike");
        game.WaitUntil(() => game.UI.resultPanel.exitButton.SceneObject.IsActive, seconds: 60);

        Assert.Equal("A trap", game.UI.resultPanel.dieReasonText.text);
    }

    /// <summary>A blow from nobody, as the test mode's crush, or a blame that no language names.</summary>
    [Theory]
    [InlineData(Languages.Russian, "")]
    [InlineData(Languages.English, "")]
    [InlineData(Languages.German, "a fall")]
    public void ADeathThatNamesNoKillerShowsNoEmptyUndoneByRow(string language, string blame)
    {
        using var game = TestGame.OnFloor(1);
        MyLocalization.Instance.ChangeLanguage(language);
        var result = game.UI.resultPanel;
        // The blow has no attacker object, so the name passed here is all that the reason row
        // could show.
        game.Hero._creature.Hit(null, 999, hitterName: blame);
        game.WaitUntil(() => result.exitButton.SceneObject.IsActive, seconds: 60);

        Assert.False(result.dieReasonTitle.IsActive);
    }

    [Fact]
    public void ADefeatListsEvenTheCostumesWeaponAndSaysWhereTheGoldWent()
    {
        using var game = TestGame.OnFloor(1);
        var result = game.UI.resultPanel;
        // The expected sentence counts from 240, so it holds as long as the run starts without
        // gold. The amount named is what the hero lost: with 200 left it must read "kept 40 of the
        // 240 gold".
        game.Hero.run.AddMoney(240, openMessage: false);
        game.Hero._creature.Hit(null, 999);
        game.WaitUntil(() => result.exitButton.SceneObject.IsActive, seconds: 60);

        var sword = game.Hero.run.ItemIn(EquipmentSlots.MainHand(0))!;
        Assert.Equal(ItemOwnInfo.OwnType.COSTUME_ONLY, sword.ownType);
        // This is read at the moment the exit button appears. The next test waits for the same
        // text after the same kind of blow.
        Assert.False(result.noItemsText.SceneObject.IsActive);
        Assert.Contains($"kept {240 - game.Hero.run.Money} of the 240 gold", result.activityText.text);
    }

    [Theory]
    [InlineData("give Crossbow bag", "1")]
    [InlineData("", null)]
    public void WhatTheMawSwallowsIsToldUnderTheCostumesWeaponAndWhyThatStays(string bag, string? swallowed)
    {
        using var game = TestGame.OnFloor(1);
        var result = game.UI.resultPanel;
        game.Do(bag);
        game.Hero._creature.Hit(null, 999);
        game.WaitUntil(() => result.noItemsText.SceneObject.IsActive, seconds: 60);
        game.Step(2);

        // Null stands for a bag with nothing to swallow. The crossbow alone gives a count of 1, so
        // the costume's weapon is not part of the number.
        var said = swallowed is null
            ? I._("UI_Result_CostumeKeepsItsOwn")
            : I.Convert(I._("UI_Result_SwallowedButCostume"), ":count:", swallowed);
        Assert.Equal((said, TextAlignment.Bottom), (result.noItemsText.text, result.noItemsText.alignment));
    }

    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 800, 600)]
    [InlineData(true, 960, 600)]
    [InlineData(true, 1280, 720)]
    public void NoPartOfTheSummaryCoversAnotherWhileItsCeremonyPlays(bool success, int width, int height)
    {
        using var game = TestGame.OnFloor(1);
        Screen.WindowSize = new Cell(width, height);
        var result = game.UI.resultPanel;
        // The crossbow gives the maw something to swallow and the boss's experience brings a
        // level-up. Without them the two messages under test would not be sure to appear.
        game.Do("give Crossbow bag");
        ActivityManager.Instance.activities.Add(
            new Activity
            {
                type = Activity.Type.KILL_BOSS,
                content = "Slew Diduz",
                exp = 5000,
            }
        );
        if (success)
            game.Manager.Run_Success(muteFX: false);
        else
            game.Hero._creature.Hit(null, 999);

        // The children of the bar's grandparent are the blocks compared with the level-up message.
        var body = result.expBar.SceneObject.Parent!.Parent!;
        // A set, since the same overlap would otherwise be reported again for each step it lasts.
        var covered = new HashSet<string>();
        var sawLevelUp = false;
        var sawCaption = false;
        // The condition doubles as the probe: it measures the layout each time it is asked, and so
        // catches overlaps that last a moment. It ends once the exit button shows and the caption
        // was seen, and times out if either never comes.
        game.WaitUntil(
            () =>
            {
                if (result.LevelUpMessage is { } levelUp)
                {
                    sawLevelUp = true;
                    // The message's own parent is left out, as it contains the message and would
                    // count as covered.
                    var others = body.Children.Where(part => part != levelUp.SceneObject.Parent && part.IsActive);
                    foreach (var part in others.Append(result.titleImage.SceneObject))
                    {
                        if (Meet(Drawn(levelUp.SceneObject), Drawn(part)))
                            covered.Add($"the level-up message covers {part.Name}");
                    }
                }
                if (result.noItemsText.SceneObject.IsActive && result.noItemsText.text != "")
                {
                    sawCaption |= result.noItemsText.text.Contains("swallowed", StringComparison.Ordinal);
                    if (Meet(Drawn(result.dungeonObject.SceneObject), result.noItemsText.UiRect.WorldArea))
                        covered.Add("the maw covers the shelf's words");
                }
                return result.exitButton.SceneObject.IsActive && sawCaption;
            },
            seconds: 60
        );

        // Without this check the empty set below would also pass when no level-up message was ever
        // there to compare.
        Assert.True(sawLevelUp);
        Assert.Empty(covered);
    }

    /// <summary>
    /// Joins the areas of the running graphics under a part and skips empty texts, which take up
    /// room but draw nothing. When nothing is drawn, DefaultIfEmpty supplies a default Rect,
    /// because Aggregate throws on an empty sequence.
    /// </summary>
    private static Rect Drawn(SceneObject part) =>
        part.GetAllInChildren<Graphic>()
            .Where(graphic => graphic.IsRunning && graphic is not Text { text: "" })
            .Select(graphic => graphic.UiRect.WorldArea)
            .DefaultIfEmpty()
            .Aggregate((a, b) => a.Union(b));

    /// <summary>
    /// Both sides of the shared area must be above zero, so parts that merely touch do not meet:
    /// spans 0 to 10 and 10 to 20 share a width of 0.
    /// </summary>
    private static bool Meet(Rect a, Rect b)
    {
        var shared = a.Intersection(b);
        return shared.Size.X > 0 && shared.Size.Y > 0;
    }

    [Fact]
    public void AFallWhileABossIsNamedBringsNeitherTheDisplayNorTheBossesBarBackUnderTheResult()
    {
        using var game = TestGame.OnFloor(2);
        game.Do("room Arena");
        var banner = game.UI.bossWarningPanel;
        new Newcomer(game, usesPad: false).WalkUntil(banner.IsOpened);
        // Named anywhere but in the boss rush, the banner says nothing of a ring.
        Assert.Equal("", banner.fightText!.text);
        // Felled outright while the names still show.
        game.Wait(2.5f);
        game.Hero._creature.Die();

        var result = game.UI.resultPanel;
        // Waits for the banner to close as well, since a display brought back by its closing would
        // be missed by an earlier look.
        game.WaitUntil(() => result.exitButton.SceneObject.IsActive && !banner.IsOpened(), seconds: 60);
        Assert.False(game.UI.bossHPBar.SceneObject.IsActive);
        Assert.Equal(0, game.UI.bgUIGroup.alpha);
    }

    [Fact]
    public void ADefeatIsNeverSilentLongerThanItsFanfare()
    {
        using var game = TestGame.OnFloor(1);
        var result = game.UI.resultPanel;
        game.Hero._creature.Hit(null, 999);
        game.WaitUntil(result.IsOpened);

        // In already under the fanfare's last chord: a slow machine, whose steps fall behind the speaker, would
        // otherwise hear the fanfare end before the tally begins.
        game.Wait(result.failClip!.Length - 1);
        // The two looks lie either side of the fanfare's end: for a clip of 6 seconds, at about 5
        // and 6.5 seconds after the panel opened.
        Assert.Same(result.tallyClip, SoundManager.Instance.GetCurrentBGM()?.Clip);

        game.Wait(1.5f);
        Assert.True(result.IsOpened());
        Assert.Same(result.tallyClip, SoundManager.Instance.GetCurrentBGM()?.Clip);
    }

    /// <summary>
    /// Each number in the list is the cost of one level. From 5 of 10 at level 1, a gain of 15
    /// makes 20: 10 pay for level 2, and the other 10 fill half of its 20. A huge gain stops at
    /// level 3, where the fill is not checked.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.5f)]
    [InlineData(15, 2, 0.5f)]
    [InlineData(1e6f, 3, null)]
    public void TheBarCatchesUpAndStopsAtTheLastLevel(float gain, int level, float? fill)
    {
        var replay = new ExperienceReplay([10, 20, 30], level: 1, experience: 5);

        replay.Add(gain);
        // Adding only queues the gain; the bar moves in Advance, and 600 steps must be enough for
        // even the largest gain.
        for (var step = 0; step < 600; step++)
            replay.Advance(Clock.UnscaledDelta);

        Assert.False(replay.IsCounting);
        Assert.Equal(level, replay.Level);
        if (fill != null)
            Assert.Equal(fill.Value, replay.Fill, 0.01f);
    }

    /// <summary>
    /// Seconds are cut, not rounded: 3599.9 stays at 59m 59s, and its hours show because they were
    /// asked for. 3725 is 3600 + 120 + 5, so its hours show unasked.
    /// </summary>
    [Theory]
    [InlineData(75, false, "01m 15s")]
    [InlineData(3599.9f, true, "00h 59m 59s")]
    [InlineData(3725, false, "01h 02m 05s")]
    public void DurationsShowHoursWhenAskedOrNeeded(float seconds, bool alwaysShowHours, string expected) =>
        Assert.Equal(expected, RunTexts.Duration(seconds, alwaysShowHours));
}
