/*
 * Plays the golem's fight in a game that xUnit makes anew for each test through the instance
 * field, and Dispose ends it. BeginFight walks an unhurtable hero in and returns once the golem's
 * hands are raised. From there the tests break hands, bring timers due or give orders directly,
 * and the outcome is read only after game.Step or a wait wherever the golem has to react in his
 * own update.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>The Ancient Golem's own rules: a bar made of his hands, orders that pass to a free hand, and his hammer.</summary>
public sealed class GolemTests : IDisposable
{
    /// <summary>
    /// Far above the 1000 health a hand brings to the bar, so one hit breaks it in spite of its
    /// defence.
    /// </summary>
    private const float Shatter = 100_000;

    private static readonly BossLair Lair = BossLair.Of("Golem");

    private readonly TestGame game = Lair.Start();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HisBarIsThePairInPlayAndAPairBrokenInOneStepBringsTheNextAtOnce(bool isHard)
    {
        // Set before the fight begins, so that the golem comes in under it; both modes must give
        // the same numbers below.
        game.Manager.SetHardModeInstance(new HardModeInstance { hardBoss = isHard });
        var golem = BeginFight();
        var status = golem._creature.status;
        // The step in which the first pair comes out writes no health yet: the bar shows the pair from the next.
        game.Step();
        // The bar sums the pair: two hands of 1000 make 2000, and losing one leaves 1000.
        Assert.Equal((1, 2000f, 2000f), (golem.CurrentPhase, status.hp, status.GetMAXHP()));

        Break(golem.hands[0]);
        game.Step();
        Assert.Equal(1000, status.hp);

        Break(golem.hands[1]);
        game.Step();
        // One step both ends the first pair and fills the bar for the second, so 0 is never read
        // here.
        Assert.Equal((2, 2000f), (golem.CurrentPhase, status.hp));
        // The range leaves out its end: 2..4 is hands 2 and 3, the second pair, while 4.. is the
        // third, still waiting.
        Assert.All(golem.hands[2..4], hand => Assert.True(hand.SceneObject.IsActive && !hand._creature.IsInvincible()));
        Assert.All(golem.hands[4..], hand => Assert.False(hand.SceneObject.IsActive));
        Assert.Equal(4, golem.smashTimer.time);

        Break(golem.hands[2]);
        Break(golem.hands[3]);
        game.Step();
        Assert.Equal((3, 6f, 5f), (golem.CurrentPhase, golem.smashTimer.time, golem.laserTimer.time));

        Break(golem.hands[4]);
        Break(golem.hands[5]);
        game.Step();
        Assert.True(golem.isDie);
        Assert.DoesNotContain(golem._creature, game.Manager.enemies);
    }

    [Fact]
    public void ABusyHandPassesItsSmashToItsPartnerAndWhenBothAreBusyTheOrderIsLost()
    {
        var golem = BeginFight();
        var (left, right) = (golem.hands[0], golem.hands[1]);
        left.SendOrder(AncientGolem_Hand.OrderType.Laser);

        // The left hand is locked on its laser, so this smash has to land on the right one.
        Due(golem.smashTimer);
        game.Step();
        Assert.Equal(
            (AncientGolem_Hand.OrderType.Laser, AncientGolem_Hand.OrderType.Smash),
            (left.orderType, right.orderType)
        );
        Assert.True(right.LockedOrder);

        // Now neither hand is free. The left must keep its laser, which shows that the new smash
        // does not overwrite a running order.
        Due(golem.smashTimer);
        game.Step();
        Assert.Equal(AncientGolem_Hand.OrderType.Laser, left.orderType);
    }

    [Fact]
    public void ASmashBreaksTheLaterOfTwoSlabsAtOneDistanceLowersTheHandsGuardAndTheSlabSetsAgain()
    {
        var golem = BeginFight();
        var hand = golem.hands[0];
        var slabs = golem.Envyroment!.platforms;
        // Midway between slabs 5 and 6 the distances tie, and the expected index 6 shows that the
        // later one wins.
        game.Hero.Position = new((slabs[5].Position.X + slabs[6].Position.X) / 2, slabs[5].Position.Y);
        // Keeps the golem's own smash from coming due during the waits; only the order sent below
        // may break a slab.
        golem.smashTimer.time = float.MaxValue;
        golem.FindPlayer();

        hand.SendOrder(AncientGolem_Hand.OrderType.Smash);
        Assert.Equal(6, hand.smashTargetTileIdx);
        game.WaitUntil(() => slabs[6].destroyed, seconds: 3);
        Assert.Equal(50, hand._creature.GetFinalDEF());
        Assert.False(slabs[6]._boxCollider2D!.IsEnabled);

        // The guard is back at 100 as soon as the order unlocks; the slab has its own wait, as it
        // may set later.
        game.WaitUntil(() => !hand.LockedOrder, seconds: 4);
        Assert.Equal(100, hand._creature.GetFinalDEF());
        game.WaitUntil(() => !slabs[6].destroyed, seconds: 3);
        Assert.True(slabs[6]._boxCollider2D!.IsEnabled);
    }

    [Fact]
    public void AHandAtHalfHealthFiresTenBulletsAndAWaveEachWay()
    {
        var golem = BeginFight();
        var hand = golem.hands[4];
        // Hand 4 belongs to the third pair and is still inactive this early, so the test wakes it
        // itself.
        hand.SceneObject.SetActive(true);

        var (bullets, waves) = Volley(hand);
        Assert.Equal((6, 1), (bullets, waves.Length));

        // Exactly half, not below it: the boundary already counts as half health.
        hand._creature.status.hp = hand._creature.status.GetMAXHP() / 2;
        (bullets, waves) = Volley(hand);
        Assert.Equal(10, bullets);
        // Order sorts by the enum's values, so the waves may be found in either sequence.
        Assert.Equal(
            [Golem_MagmaSurf.Direction.LEFT_TO_RIGHT, Golem_MagmaSurf.Direction.RIGHT_TO_LEFT],
            waves.Select(wave => wave.direction).Order()
        );
        Assert.All(waves, wave => Assert.Equal(golem.magmaSurfDamage, wave.damage));
    }

    [Fact]
    public void HisHammerComesOutWithTheClearIsTakenOnceAndOpensTheHiddenFourteenth()
    {
        var golem = BeginFight();
        var hammer = golem.Envyroment!.flameHammer!;
        Assert.False(hammer.SceneObject.IsActive);
        // Pair 0 is hands 0 and 1, pair 1 is 2 and 3, pair 2 is 4 and 5. The step after each lets
        // the next pair come out before it is hit.
        for (var pair = 0; pair < 3; pair++)
        {
            Break(golem.hands[2 * pair]);
            Break(golem.hands[2 * pair + 1]);
            game.Step();
        }
        game.WaitUntil(() => hammer.SceneObject.IsActive, seconds: 30);

        Assert.True(hammer.TriggerCriteria());
        hammer.Interactive(game.Hero.SceneObject);
        game.Step();

        Assert.False(hammer.SceneObject.IsActive);
        Assert.False(hammer.TriggerCriteria());
        Assert.Contains(game.Hero.run.addedPerkList, perk => perk.id == hammer.hammerData!.id);
        Assert.True(StageManager.Instance.golemHammer);

        game.Restart();
        game.Wait(1);
        Assert.True(StageManager.Instance.golemHammer);
        // The hammer is expected to be inactive, so the search must include inactive objects or it
        // would find nothing to check.
        Assert.False(Scene.Find<Golem_FlameHammer>(includeInactive: true)!.SceneObject.IsActive);
    }

    [Fact]
    public void AGolemDestroyedInMidFightLeavesTheEnemiesAndTakesHisHeadAlong()
    {
        var golem = BeginFight();
        // Taken beforehand, since the golem is gone by the time the head is checked.
        var head = golem.head;

        golem.SceneObject.Destroy();
        game.Step();

        Assert.DoesNotContain(golem._creature, game.Manager.enemies);
        Assert.True(head.IsGone());
    }

    private Boss_AncientGolem BeginFight()
    {
        var golem = (Boss_AncientGolem)Lair.Enter(game);
        game.Hero._creature.MakeInvincible(true);
        FakeInput.Hold("Horizontal");
        game.WaitUntil(() => golem.isEntered, seconds: 20);
        FakeInput.Release("Horizontal");
        game.WaitUntil(() => golem.HasRaisedHands, seconds: 20);
        return golem;
    }

    private void Break(AncientGolem_Hand hand) => hand._creature.Hit(game.Hero._creature, Shatter);

    /// <summary>
    /// Sets the elapsed time to the timer's full length, so it fires on the next step without
    /// waiting it out.
    /// </summary>
    private static void Due(Timer timer) => timer.SetTimer(timer.time);

    /// <summary>
    /// Counts only what this call fires, by comparing the scene before and after. A second volley
    /// is therefore not muddled with bullets or waves left from the first, and no step runs in
    /// between that could remove any.
    /// </summary>
    private (int Bullets, Golem_MagmaSurf[] Waves) Volley(AncientGolem_Hand hand)
    {
        var before = Scene.FindAll<Bullet>().Length;
        var wavesBefore = Scene.FindAll<Golem_MagmaSurf>();
        hand.FireBullets();
        var bullets = Scene.FindAll<Bullet>().Length - before;
        hand.FireMagmaSurf();
        return (bullets, [.. Scene.FindAll<Golem_MagmaSurf>().Except(wavesBefore)]);
    }
}
