/*
 * Plays single enemies against a hero in a simulated arena and checks how they sense, chase,
 * shoot, defend and die. xUnit builds a new instance of the class for each case, so no `Arena` is
 * shared between cases, and `Dispose` takes it down afterwards. A test summons enemies by id at a
 * horizontal distance, sets what it must control, lets game time pass by steps, waits or
 * conditions, and then reads positions, hit points, bullets or the blows that the arena has noted.
 * Setup has to come before the first step, because the enemies act on their own once time runs.
 */
namespace Undermaw.Tests.Enemies;

[Lengthy(11)]
public sealed class EnemyTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void AnEnemyEngagesWhatItSensesOrWhatStrikesIt()
    {
        // The dog at 8 has the hero as its target within three steps, while the one at -10 is
        // still idle. The far dog's later target can therefore come only from the strike.
        var near = arena.Summon("SkeletonDog", 8).Require<EnemyAI_Basic>();
        var far = arena.Summon("SkeletonDog", -10).Require<EnemyAI_Basic>();
        arena.Game.Step(3);
        Assert.Same(arena.Hero, near.CognizedTarget);
        Assert.Equal(EnemyAI_Basic.State.IDLE, far.CurrentState);

        arena.Strike(far.Creature, 1);
        Assert.Same(arena.Hero, far.CognizedTarget);
    }

    [Fact]
    public void ASwordThroughATyrantsWingLandsAndABlowThatCannotHurtSaysSo()
    {
        var tyrant = arena.Summon("BigRedBat");
        tyrant.canAttack = false;
        var hero = arena.Game.Hero;
        // Its body lies out of the sword's reach, and the near half of its wing within it.
        tyrant.Position = hero.Position + new Vector2(3, 0.5f);
        var full = tyrant.status.hp;

        Swing(tyrant.Position);
        Assert.True(tyrant.status.hp < full, "the wing was not hit");

        tyrant.MakeInvincible(true);
        // Read after the first swing, so the second one is measured against hit points that have
        // already dropped.
        var wounded = tyrant.status.hp;
        Swing(tyrant.Position);

        Assert.Equal(wounded, tyrant.status.hp);
        Assert.Contains(Scene.FindAll<Text>(), label => label.text == Creature.ImmuneMark);

        void Swing(Vector2 at)
        {
            // The invariant format keeps a decimal point in the script's numbers. Under a culture
            // with decimal commas, 3.5 would be written as 3,5.
            arena.Game.Do(FormattableString.Invariant($"point world {at.X} {at.Y}; press Fire 1f; wait 0.3"));
            // The swing must be over, with half a second to spare, before the caller reads hit
            // points or swings again.
            arena.Game.WaitUntil(() => !hero.CurrentMainHand!.IsAttacking(), seconds: 3);
            arena.Game.Wait(0.5f);
        }
    }

    [Theory]
    [InlineData(-3.9f, false, false)]
    [InlineData(-4, false, true)]
    [InlineData(-4, true, false)]
    public void AnEnemyDiesFourUnitsOutsideItsRoom(float x, bool isExempt, bool dies)
    {
        // The limit itself is deadly: at -3.9 the ghost lives and at exactly -4 it dies, unless it
        // is exempt from the room's area. Sight is set to 0 so that it has no hero to fly after
        // and is judged where it was put.
        var ghost = arena.Summon("Ghost");
        var ai = ghost.Require<EnemyAI_Basic>();
        (ai.sightRange, ai.isIgnoreRoomArea) = (0, isExempt);
        ghost.Position = new Vector2(x, 5);

        arena.Game.Step();

        Assert.Equal(dies, ghost.isDie);
    }

    [Theory]
    [InlineData("SkeletonSword")]
    [InlineData("BigSkeleton")]
    public void AWalkerFollowsTheHeroUpAPlatformAndDownAgain(string id)
    {
        var walker = arena.Summon(id, 2);
        var ground = arena.Hero.Position;
        // Height alone would also accept a walker that passes the hero's level in mid-jump, so it
        // has to be standing as well.
        bool HasJoinedTheHero() =>
            walker.Require<CharacterController2D>().IsGrounded
            && MathF.Abs(walker.Position.Y - arena.Hero.Position.Y) < 0.1f;
        arena.Hero.MakeInvincible(true);

        // The first place is 7 to the side and 3.1 up, the second is the starting point, so one
        // walker must manage both the climb and the way down.
        foreach (var place in new[] { ground + new Vector2(7, 3.1f), ground })
        {
            arena.Hero.Position = place;
            arena.Game.Wait(0.2f);
            arena.Game.WaitUntil(HasJoinedTheHero, seconds: 6);
        }
    }

    [Theory]
    [InlineData("SkeletonSword")]
    [InlineData("SkeletonDog")]
    public void AWalkerWhoseTargetIsGoneStopsWhereItIs(string id)
    {
        // With its target gone it ran on as it had been running, until a wall stopped it.
        var walker = arena.Summon(id, -3).Require<EnemyAI_Basic>();
        var target = arena.Summon("SkeletonSword", -12);
        // Both are blinded so that neither picks a target by itself. The walker knows only the one
        // it is given, and cannot turn to the hero when that one goes.
        foreach (var blind in new[] { walker, target.Require<EnemyAI_Basic>() })
            (blind.sightRange, blind.sightBoxSize) = (0, Vector2.Zero);
        walker.SetTarget(target);
        var motor = walker.Controller2D!;
        // Without this wait, a walker that had not begun to run would pass the checks for standing
        // still.
        arena.WaitUntil(() => MathF.Abs(motor.velocity.X) > motor.moveSpeed / 2, "the run");

        target.SceneObject.Destroy();
        arena.Game.Wait(1);

        Assert.Equal(EnemyAI_Basic.State.IDLE, walker.CurrentState);
        // Input and velocity are checked apart, since a walker with no input could still be
        // sliding.
        Assert.Equal(Vector2.Zero, motor.inputVelocity);
        Assert.True(MathF.Abs(motor.velocity.X) < 0.01f, $"it still runs at {motor.velocity.X}");
    }

    /// <param name="rest">Steps that he stands between hops.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void ASwordSkeletonStrikesAHeroWhoHopsBesideIt(int rest)
    {
        var skeleton = arena.Summon("SkeletonSword", 1.2f);
        var legs = arena.Hero._controller2D!;
        var stood = 0;

        arena.Game.WaitUntil(
            () =>
            {
                // This condition also plays the hero: each poll on which he stands adds one to the
                // count. With a rest of 0 he jumps on the first such poll, with a rest of 10 on
                // the eleventh, and the count then starts over.
                if (legs.IsGrounded && ++stood > rest)
                {
                    FakeInput.Press("Jump");
                    stood = 0;
                }
                return arena.Blows.Count(blow => blow.Hitter == skeleton) >= 2;
            },
            seconds: 10,
            "two blows"
        );
        // Two blows are not enough: the skeleton must also have kept more than 0.5 away, and not
        // have slipped beneath him while he was in the air.
        Assert.True(MathF.Abs(skeleton.Position.X - arena.Hero.Position.X) > 0.5f, "it walked in under him");
    }

    [Fact]
    public void HardModeAndAnElementAddUp()
    {
        var plain = arena.Summon("SkeletonSword").status;
        // The mode has to be set between the two summons, so that the first skeleton gives the
        // plain values and the second the hardened ones.
        arena.Game.Manager.currentHardMode = new HardModeInstance { monsterHPPercent = 50, monsterDefense = 7 };
        var hard = arena.Summon("SkeletonSword");
        hard.Require<EnhancedEnemy>().Initialize(EnhancedEnemy.EnhancedType.Chill);

        // Hard mode's 50 percent gives 1.5 times the plain maximum, so the element must add the
        // other half to reach 2. Multiplying two such bonuses would give 2.25. Of the 17 defense,
        // 7 come from the mode and 10 from the element.
        Assert.Equal(plain.GetMAXHP() * 2, hard.status.hp, 3);
        Assert.Equal(plain.defense + 17, hard.status.defense);
        Assert.True(hard.status is { chillPower: 100, immuneChill: 100 });
        Assert.NotNull(hard.GetInChildren<CircleFxEmitter>());
    }

    [Theory]
    [InlineData("Banshee", 12)]
    [InlineData("GoldBanshee", 6)]
    [InlineData("Bard", 5)]
    [InlineData("IceBat", 3)]
    [InlineData("BigBat", 3)]
    [InlineData("BigRedBat", 20)]
    [InlineData("BlueSlime", 4)]
    public void AVolleyLeavesAllAtOnce(string id, int size)
    {
        var enemy = arena.Summon(id, 5);
        int Flying() => Arena.BulletsOf(enemy).Count(bullet => bullet.IsActivated);

        // The wait ends at the first poll that finds a bullet in flight, and the count follows
        // with no step between. A volley let go one by one would show 1 here and not its full
        // size.
        arena.WaitUntil(() => Flying() > 0, "a volley");

        Assert.Equal(size, Flying());
    }

    [Theory]
    [InlineData("Banshee")]
    [InlineData("SkeletonArcher")]
    public void AShooterOpensFireOnlyFromWithinThePicture(string id)
    {
        var shooter = arena.Summon(id, 5);
        // The target is handed over, so a shooter that holds its fire cannot be excused by not
        // having noticed the hero.
        shooter.Require<EnemyAI_Basic>().SetTarget(arena.Hero);
        var camera = Camera.Main!;

        // A narrow picture leaves it beyond the edge, as a small window or a far corner would.
        camera.orthographicSize = 1;
        // Eight seconds, counted in frames. The bullets are looked at after each step, so that
        // even one that flies only briefly is caught.
        var end = Clock.Frame + 8 * Clock.StepsPerSecond;
        while (Clock.Frame < end)
        {
            arena.Game.Step();
            Assert.DoesNotContain(Arena.BulletsOf(shooter), bullet => bullet.IsActivated);
        }
        Assert.Empty(arena.Blows);

        camera.orthographicSize = Camera.DefaultSize;
        // The same shooter must fire once the picture is wide again, which shows that the edge
        // alone had held it back.
        arena.WaitUntil(() => Arena.BulletsOf(shooter).Any(bullet => bullet.IsActivated), "a shot");
    }

    [Theory]
    [InlineData("Slime")]
    [InlineData("SkeletonSword")]
    [InlineData("SkeletonSpear")]
    [InlineData("SkeletonArcher")]
    [InlineData("SkeletonDog")]
    [InlineData("BigSkeleton")]
    [InlineData("Minotaur")]
    [InlineData("Bat")]
    [InlineData("RedBat")]
    [InlineData("BigBat")]
    [InlineData("BigRedBat")]
    [InlineData("Ghost")]
    [InlineData("Banshee")]
    public void NoPrisonFoeLandsABlowFromBeyondThePicture(string id)
    {
        var foe = arena.Summon(id, 5);
        // A foe without this kind of brain is left to find the hero by itself.
        foe.Get<EnemyAI_Basic>()?.SetTarget(arena.Hero);
        // A narrow picture leaves it beyond the edge, as a small window or a far corner would.
        var camera = Camera.Main!;
        camera.orthographicSize = 1;
        var unseen = new List<Vector2>();
        arena.Hero.beHitDelegate += (hitter, _) =>
        {
            // Only blows whose hitter has its center outside the view are noted; a foe that has
            // come into the picture may strike. The offset from the hero is kept so that a failure
            // shows where the blow came from.
            if (hitter != null && !camera.View.Contains(hitter.CenterPosition))
                unseen.Add(hitter.CenterPosition - arena.Hero.CenterPosition);
        };

        arena.Game.Wait(10);

        Assert.Empty(unseen);
    }

    [Fact]
    public void AStunSpoilsTheBulletsThatABigBatHasGathered()
    {
        var bat = arena.Summon("BigRedBat");
        // Bullets still being gathered count here, unlike in the volley test. That test expects 20
        // from this bat, so six means the ring is still incomplete.
        arena.WaitUntil(() => Arena.BulletsOf(bat).Count > 5, "a part of the ring");

        bat.GetStun(1);
        arena.Game.Wait(2);

        Assert.Empty(Arena.BulletsOf(bat));
    }

    [Fact]
    public void AMinotaurPawsTheGroundBeforeAChargeThatStuns()
    {
        var minotaur = arena.Summon("Minotaur", 8);
        var start = minotaur.Position.X;

        arena.Game.Wait(0.7f);
        // Equal to one decimal, which allows a slight stir but no charge. The blow must then land
        // within one more second.
        Assert.Equal(start, minotaur.Position.X, 1);

        arena.WaitUntil(() => arena.Blows.Count > 0, "the charge", seconds: 1);
        Assert.NotNull(arena.Hero.Get<CreatureCondition_Stun>());
    }

    [Fact]
    public void AStunEndsAMinotaursCharge()
    {
        var minotaur = arena.Summon("Minotaur", 8);
        var motor = minotaur.Require<CharacterController2D>();
        var speed = motor.moveSpeed;
        // The charge raises the motor's own move speed, so a value above the one noted before
        // marks its start.
        arena.WaitUntil(() => motor.moveSpeed > speed, "the charge");

        minotaur.GetStun(2);
        // Still inside the two seconds of stun, so the minotaur must have been stopped, and its
        // old speed given back, by the stun and not by the end of the charge.
        arena.Game.Wait(0.6f);

        Assert.Equal((0, speed), (motor.velocity.X, motor.moveSpeed));
    }

    [Theory]
    [InlineData("StormSkeleton", 4)]
    [InlineData("FrostSkeleton", 5)]
    public void ASpellIsCastEvenWhenItsTargetHasGone(string id, int bolts)
    {
        var caster = arena.Summon(id, 9).Require<SpellcastingBigSkeleton>();
        arena.WaitUntil(() => caster.Animator.State == "Cast", "the spell");

        // Sight goes first, or the caster could find the hero again after its target is taken
        // away.
        caster.sightRange = 0;
        caster.SetTarget(null);

        HashSet<Bullet> cast = [];
        arena.WaitUntil(
            () =>
            {
                // Bolts are gathered at each poll, because early ones may be gone before the cast
                // ends. The set holds each bolt once, and the last poll still gathers before it
                // reports the end.
                cast.UnionWith(Arena.BulletsOf(caster.Creature));
                return caster.Animator.State != "Cast";
            },
            "its end"
        );
        Assert.Equal(bolts, cast.Count);
    }

    [Fact]
    public void AStruckGhostHidesAndComesBackFromElsewhere()
    {
        var ghost = arena.Summon("Ghost", 1);
        arena.Strike(ghost, 1);

        arena.Game.Wait(0.5f);
        Assert.True(ghost.IsInvincible());
        // The ghost was summoned at 1, so a distance of 4 to 6, with a hundredth to spare at
        // either end, proves that it has moved.
        Assert.InRange(Vector2.Distance(ghost.Position, arena.Hero.Position), 3.99f, 6.01f);

        arena.WaitUntil(() => !ghost.IsInvincible(), "its return", seconds: 2);
    }

    [Fact]
    public void AGhostThatComesBackPoisesBeforeItCharges()
    {
        var ghost = arena.Summon("Ghost", 1);
        var animator = ghost.Require<Animator>();
        arena.Strike(ghost, 1);
        arena.WaitUntil(() => !ghost.IsInvincible(), "its return", seconds: 3);

        var poised = 0f;
        arena.WaitUntil(
            () =>
            {
                // Adds up only the time spent in the poise, so whatever else the ghost does
                // between its return and its charge does not count.
                poised += animator.State == "Poise" ? Clock.Delta : 0;
                return animator.State == "Charge";
            },
            "its charge",
            seconds: 5
        );

        Assert.InRange(poised, 0.4f, 0.5f);
    }

    [Fact]
    public void AShieldHalvesBlowsFromTheFront()
    {
        arena.Hero.status.critical = 0;
        var (front, back) = (arena.Summon("Shieldhound"), arena.Summon("Shieldhound"));

        // The two hounds differ only in the direction of the push. The one pushed with 1 is struck
        // on its shield and loses 10 of 20, the other loses all 20. Criticals are off so that the
        // numbers are exact.
        arena.Strike(front, 20, push: 1);
        arena.Strike(back, 20, push: -1);

        Assert.Equal((10, 20), (front.status.maxHP - front.status.hp, back.status.maxHP - back.status.hp));
    }

    [Fact]
    public void ADemonsDeathMaddensOnlyTheServantsThatStillLive()
    {
        // `ToList` is needed because `Select` is lazy: each later pass over the servants would
        // otherwise summon new ones.
        var servants = new[] { 8, 9 }
            .Select(x => arena.Summon("StoneBuffalo", x).SceneObject.Add<TamingMonster>())
            .ToList();
        List<TamingMonster> maddened = [];
        servants.ForEach(servant => servant.berserkDelegate += () => maddened.Add(servant));
        var demon = arena.Summon("ChainDemon", -8);
        arena.Game.Wait(0.6f);
        Assert.Equal(2, Scene.FindAll<DemonChain>().Length);

        // This servant must die before the demon does; only then is it dead when the others are
        // maddened.
        servants[0].creature.Die();
        demon.Die();
        arena.Game.Wait(1.5f);

        Assert.Equal([servants[1]], maddened);
        Assert.Empty(Scene.FindAll<DemonChain>());
    }

    [Fact]
    public void ASpawnerKeepsOneEnemyAlive()
    {
        arena.Game.Spawn<MobSpawner>("Enemies/Spawners/SlimeDrain", 8);
        arena.Game.Wait(3.5f);
        Assert.Single(Scene.FindAll<EnemyAI_GreenSlime>()).Require<Creature>().Die();

        // Two seconds after the death there must be no slime yet, and after three there must be
        // exactly one, which places the respawn between the two.
        arena.Game.Wait(2);
        Assert.Empty(Scene.FindAll<EnemyAI_GreenSlime>());
        arena.Game.Wait(1);
        Assert.Single(Scene.FindAll<EnemyAI_GreenSlime>());
    }

    [Fact]
    public void AFollowerWalksUpToItsTargetAndTeleportsWhenLeftBehind()
    {
        var walker = arena.Summon("Slime", 8).SceneObject;
        // The slime's own brain is switched off, so that only the follower moves it.
        walker.Require<EnemyAI_GreenSlime>().IsEnabled = false;
        var follower = walker.Add(new AI_FollowTarget { target = arena.Hero.SceneObject });

        arena.Game.Wait(5);
        Assert.InRange(walker.Position.X - arena.Hero.Position.X, 2.5f, 3);

        // The walker stands at least 2.5 away, so a range of 2 makes it count as left behind, and
        // a single step must put it exactly on the hero.
        follower.teleportRange = 2;
        arena.Game.Step();
        Assert.Equal(arena.Hero.Position, walker.Position);
    }
}
