/*
 * Plays the rush's Vivid through a real stage while the test, not her own loop, decides when a
 * pattern starts. Each test first calls BeginFight, which sets the game and boss fields, silences
 * her patterns and zeroes her defences so that damage adds up exactly. Draw then starts patterns
 * one at a time, Hit lands the hero's blows on her body, and Hover lets her drift while watching
 * the bounds of her hall. The checks read her counters, triggers, shield and save values after a
 * known number of steps or seconds.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>
/// The rush's Vivid on her test stage: her bag of patterns, her shield's sums, the triggers at her shares of health
/// with the defence that climbs while they are due, and her defeat in either rush.
/// </summary>
public sealed class VividRushTests : IDisposable
{
    /// <summary>
    /// Null until BeginFight runs, because each test picks the normal or the hard stage there;
    /// Dispose therefore allows for null.
    /// </summary>
    private TestGame? game;
    private Boss_Vivid_BossRush boss = null!;

    private TestGame Game => game!;

    private Creature Body => boss._creature;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void ThePlatformPatternComesFirstThenThreeDifferentDrawsAndTheBagRefillsInTheDrawThatEmptiesIt()
    {
        BeginFight();
        int[] full = [1, 2, 3, 4];

        Draw();
        // The first draw leaves the bag whole, so the platform pattern is not taken from it; it
        // only sets the counter to the three bag draws that follow.
        Assert.Equal(3, boss.attackPatternCounter);
        Assert.Equal(full, boss.patternCheckList.Order());

        var drawn = new List<int>();
        for (var draw = 0; draw < 3; draw++)
        {
            var before = boss.patternCheckList.ToList();
            Draw();
            // Single fails unless exactly one value has left the bag in this draw.
            drawn.Add(Assert.Single(before.Except(boss.patternCheckList)));
        }
        Assert.Equal(0, boss.attackPatternCounter);
        Assert.Equal(3, drawn.Distinct().Count());
        var last = Assert.Single(boss.patternCheckList);
        Assert.DoesNotContain(last, drawn);

        // With the counter at 0 this is the platform pattern again, and the one value left stays
        // in the bag. The next draw takes it, refills the bag at once and brings the counter from
        // 3 to 2.
        Draw();
        Assert.Equal([last], boss.patternCheckList);
        Draw();
        Assert.Equal(full, boss.patternCheckList.Order());
        Assert.Equal(2, boss.attackPatternCounter);

        // The second phase's spinner joins the values still in the bag; the refill after them holds it too.
        boss.phases!.Advance();
        boss.patternCheckList.Add(Boss_Vivid_BossRush.SpinnerValue);
        // Stops where the next draw must take the last value: one left in the bag and the counter
        // above 0. From five values and a counter of 2, that takes five draws, the third being the
        // platform pattern, which takes nothing from the bag.
        while (boss.patternCheckList.Count > 1 || boss.attackPatternCounter == 0)
            Draw();
        Draw();
        Assert.Equal([0, 1, 2, 3, 4], boss.patternCheckList.Order());
    }

    [Fact]
    public void ShotsGrantTheShieldAndAreHealedBackOutOfItsPointsWhileBlowsDrainItAndBreakItsShards()
    {
        BeginFight();
        var max = Body.status.GetMAXHP();

        // A melee blow alone must not bring up the shield; health is then restored so that the
        // sums below start from the maximum.
        Hit(100, Creature.HitType.MELEE);
        Game.Step();
        Assert.False(boss.HasShield);

        Body.status.hp = max;
        Hit(30, Creature.HitType.BULLET);
        Assert.Equal(max - 30, Body.status.hp, 0.01f);
        Game.Step();
        Assert.Equal(5, boss.shieldShardList.Count);
        Assert.Equal(500, boss.curShieldMana);
        Assert.NotNull(boss.curShieldBar);

        // Shots that land while the shield stands are healed half a second later.
        Hit(30, Creature.HitType.BULLET);
        Game.Wait(0.3f);
        // Both shots still count here. After the delay only the second is given back, paid for
        // with 30 of the 500 points; the first, which called up the shield, stays lost.
        Assert.Equal(max - 60, Body.status.hp, 0.01f);
        Game.Wait(0.3f);
        Assert.Equal(max - 30, Body.status.hp, 0.01f);
        Assert.Equal(470, boss.curShieldMana, 0.01f);
        Assert.Equal(5, boss.shieldShardList.Count);

        // A blow of 250 leaves 220, under the thresholds of 400 and 300: one shard breaks a frame.
        Hit(250, Creature.HitType.MELEE);
        Assert.Equal(220, boss.curShieldMana, 0.01f);
        Game.Step();
        Assert.Equal(4, boss.shieldShardList.Count);
        Game.Step();
        Assert.Equal(3, boss.shieldShardList.Count);
        // Further frames break nothing more: 220 points keep three shards.
        Game.Step(3);
        Assert.Equal(3, boss.shieldShardList.Count);

        // Heals beyond the points are cut to them, and what waits behind is lost. (No grant of a new shield here.)
        Body.status.hp = max / 2;
        boss.shieldTriggerCount = 4;
        for (var shot = 0; shot < 4; shot++)
            Hit(100, Creature.HitType.BULLET);
        // The four shots take 400, but only 220 points are left, enough for two heals of 100 and
        // one of 20. The fourth heal is dropped with the rest, which the empty list confirms.
        Game.Wait(0.6f);
        Assert.Equal(max / 2 - 400 + 220, Body.status.hp, 0.01f);
        Assert.Equal(0, boss.curShieldMana);
        Assert.Empty(boss.healDataList);
        // The three shards still standing break one a frame, so four steps see the shield gone.
        Game.Step(4);
        Assert.False(boss.HasShield);
    }

    [Theory]
    [InlineData(0.7f, true, false)]
    [InlineData(0.71f, false, false)]
    [InlineData(0.4f, true, true)]
    [InlineData(0.35f, true, true)]
    public void HerBallAndHerSecondPhaseFallDueAtTheirSharesTheLimitsIncluded(float share, bool ball, bool phase2)
    {
        BeginFight();
        Body.status.hp = share * Body.status.GetMAXHP();

        // Called directly, with no damage dealt, so that her health stays at exactly the share
        // under test.
        boss.BeHit_After(null, new Creature.HitData { hitType = Creature.HitType.MELEE });

        Assert.Equal(ball, boss.isCreateBallTrigger);
        Assert.Equal(phase2, boss.isPhase2Trigger);
    }

    [Fact]
    public void WhileHerBallAndSecondPhaseAreDueHerDefenceClimbsAtItsPaceAndTheyRunBallFirst()
    {
        BeginFight();
        var rest = boss.saveDEFValue;
        Body.status.hp = 0.35f * Body.status.GetMAXHP();
        boss.BeHit_After(null, new Creature.HitData { hitType = Creature.HitType.MELEE });

        Game.Wait(1);
        // The climb is about 80 a second, with a margin of 5 either way for the steps the wait
        // takes.
        Assert.InRange(Body.status.defense, rest + 75, rest + 85);
        Assert.Equal(boss.phase2ReadyTUG, Body.status.toughness);

        // Kept running, because the trigger is cleared in the course of the pattern. One draw
        // serves one trigger: the ball goes first and leaves the second phase due for the next
        // draw.
        Draw(keep: true);
        Game.WaitUntil(() => !boss.isActPattern, seconds: 10);
        Assert.False(boss.isCreateBallTrigger);
        Assert.True(boss.isPhase2Trigger && !boss.isPhase2);

        Draw(keep: true);
        Game.WaitUntil(() => !boss.isActPattern, seconds: 20);
        Assert.True(boss.isPhase2 && !boss.isPhase2Trigger);
        Assert.Contains(Boss_Vivid_BossRush.SpinnerValue, boss.patternCheckList);
        Assert.Equal(rest + 20, boss.saveDEFValue);
        // Six seconds are enough for the climbed defence to settle at the new resting value, 20
        // above the old one.
        Game.Wait(6);
        Assert.Equal(rest + 20, Body.status.defense, 0.01f);
    }

    [Fact]
    public void BeatenInTheNormalRushSheTalksWaitsForEachResultPanelToOpenAndCloseAndSendsThePartyHome()
    {
        BeginFight();
        var stage = Game.UI.bossRushStageResultPanel!;
        var result = Game.UI.bossRushResultPanel!;

        Hit(Body.status.GetMAXHP() * 2, Creature.HitType.MELEE);
        Assert.False(Game.Hero.canRun);
        Game.WaitUntil(() => Game.UI.npcDialogue.IsOpened(), seconds: 10);
        Game.UI.npcDialogue.CLose();

        // The rush opens its stage panel a second after the room opens: the moment the sequence first looks for it.
        Game.WaitUntil(() => Game.Room.CanMove, seconds: 3);
        Game.Wait(1);
        // The test opens and closes the panels itself, in the rush's place. Holding each open for
        // three seconds with the clear count still at 0 shows that the sequence waits for the
        // closing, not just for a set time.
        stage.OpenPanel();
        Game.Wait(3);
        Assert.Equal(0, Game.Slot.GetValue("BossRush_Normal_ClearCount", 0));
        stage.ClosePanel();
        Game.Wait(1.5f);
        result.OpenPanel();
        Game.Wait(3);
        Assert.Equal(0, Game.Slot.GetValue("BossRush_Normal_ClearCount", 0));
        result.ClosePanel();

        Game.WaitUntil(() => Game.Slot.GetValue("BossRush_Normal_ClearCount", 0) == 1, seconds: 3);
        Assert.True(Game.Slot.GetValue("BossRush_Normal_ClearSay", false));
        Assert.Empty(boss.shieldShardList);
    }

    [Fact]
    public void SheBacksAwayFromTheHeroToAboutSixStepsOffAndDriftsAfterHimWhenHeWalksAway()
    {
        BeginFight();
        // Her opening flourish sets her free.
        Game.WaitUntil(() => boss.canMove, seconds: 5);
        var start = boss.Position;

        // The sign points from the hero to her, so holding it walks him up to her and its negative
        // walks him away.
        var towards = MathF.Sign(boss.Position.X - Game.Hero.Position.X);
        FakeInput.Hold("Horizontal", towards);
        Game.WaitUntil(() => MathF.Abs(boss.Position.X - Game.Hero.Position.X) < 1, seconds: 5);
        FakeInput.Release("Horizontal");
        Hover(4);
        Assert.InRange(Off(), boss.followDistance - 1, boss.followDistance + 1);
        Assert.True(Vector2.Distance(start, boss.Position) > 2, $"she hung where she first stood, at {boss.Position}");

        FakeInput.Hold("Horizontal", -towards);
        Game.Wait(1);
        FakeInput.Release("Horizontal");
        var left = Off();
        // A guard on the test itself: unless the hero gets beyond the band she keeps to, she would
        // have no reason to follow and the last check would mean nothing.
        Assert.True(left > boss.followDistance + 1, $"the hero got only {left} away");
        Hover(3);
        Assert.True(Off() < left - 1, $"she kept {Off()} off, from {left}");
    }

    [Fact]
    public void BeatenInTheHardRushSheSaysNothingAndTheHeroIsFreeAtOnce()
    {
        BeginFight(hard: true);
        // Brings up a shield first, so that her defeat has shards and a bar to clear away.
        Hit(Body.status.GetMAXHP() / 2, Creature.HitType.BULLET);
        Game.Step();
        Assert.True(boss.HasShield);

        Hit(Body.status.GetMAXHP() * 2, Creature.HitType.MELEE);
        Game.WaitUntil(() => !boss.SceneObject.IsActive, seconds: 10);

        Assert.False(Game.UI.npcDialogue.IsOpened());
        Assert.True(Game.Hero.canControl && Game.Hero.canRun && Clock.Scale == 1);
        Assert.Empty(boss.shieldShardList);
        // OrNull turns a destroyed object into a real null, which Assert.Null needs.
        Assert.Null(boss.curShieldBar.OrNull());
        Assert.Equal(0, Game.Slot.GetValue("BossRush_Normal_ClearCount", 0));
    }

    private void BeginFight(bool hard = false)
    {
        var lair = hard ? BossLair.On(-4, "VividRushHard") : BossLair.On(-3, "VividRush");
        game = lair.Start();
        boss = (Boss_Vivid_BossRush)lair.Enter(game);
        game.Hero._creature.absoluteInvincible++;
        BossLair.WalkIn(game, boss);
        // Both are needed: the flag keeps her loop from starting another pattern, and the call
        // ends the one that may be running.
        boss.canPattern = false;
        boss.StopAllPattern();
        // Plain sums: nothing takes off the blows.
        (Body.status.defense, boss.saveDEFValue) = (0, 0);
        (Body.status.toughness, boss.saveTUGValue) = (0, 0);
        // Some tests strike for twice her full health in one blow, which a limit on damage could
        // cut short.
        Body.isUseDamageLimit = false;
        game.Step();
    }

    /// <summary>Starts the next pattern as the loop would, and by default stops it again at once.</summary>
    private void Draw(bool keep = false)
    {
        boss.DoPattern();
        // DoPattern has already updated the bag and the counter by the time it returns, so
        // stopping the pattern here does not undo the draw.
        if (!keep)
            boss.StopAllPattern();
    }

    /// <summary>How far she is from where she keeps her distance from: a step under the hero's feet.</summary>
    private float Off() => Vector2.Distance(boss.Position, Game.Hero.Position + new Vector2(0, -1));

    /// <summary>Lets her move for a while, never through the walls, floor or ceiling of her hall.</summary>
    private void Hover(float seconds)
    {
        var hall = Scene.FindByTag(Vivid_BossRush_Environment.Tag)!.Require<Vivid_BossRush_Environment>();
        // The side marks stand half a unit inside the walls, hence 0.5 off the left and 1 on the
        // width: marks at 2 and 20 give a span from 1.5 to 20.5. The floor and ceiling marks are
        // used as they are.
        var inside = new Rect(
            hall.PositionOf(hall.leftEnd).X - 0.5f,
            hall.PositionOf(hall.bottomEnd).Y,
            hall.PositionOf(hall.rightEnd).X - hall.PositionOf(hall.leftEnd).X + 1,
            hall.PositionOf(hall.topEnd).Y - hall.PositionOf(hall.bottomEnd).Y
        );
        for (var waited = 0f; waited < seconds; waited += Clock.Delta)
        {
            Game.Step();
            // Checked at every step, so even a brief pass through a wall fails; the 0.01 only
            // absorbs rounding.
            Assert.True(inside.Grown(0.01f).Contains(boss.Position), $"she left her hall at {boss.Position}");
        }
    }

    private void Hit(float damage, Creature.HitType type) => Body.Hit(Game.Hero._creature, damage, hitType: type);
}
