/*
 * Checks the swamp's fighters: whose shield blunts what, when rage or a warning sets in, and where
 * bites, sprays, lobs and reek reach. Most rules are played out in an arena of the test's own,
 * with sight, defense or brains switched off so that only the rule in question can bring about the
 * result. The lob angle and the bloom's bite are called directly instead, which needs no waiting.
 */
namespace Undermaw.Tests.Enemies;

/// <summary>The rules of the swamp's fighters that the sweep cannot see.</summary>
[Lengthy(8)]
public sealed class SwampEnemyTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>A blow with no sideways push counts as coming from the left.</summary>
    [Theory]
    [InlineData(-1, 0, 10)]
    [InlineData(1, 0, 20)]
    [InlineData(1, -5, 10)]
    [InlineData(-1, -5, 20)]
    public void AShieldbackBluntsOnlyWhatComesAtItsFace(int facing, float push, float taken)
    {
        // Push and facing together tell front from back. A push of -5 drives to the left and so
        // comes from the right: a shielder facing 1 meets it with the shield and loses 10, one
        // facing -1 takes it in the back and loses 20.
        var shielder = arena.Summon("LizardShielder", 6);
        shielder.status.defense = 0;
        shielder.SceneObject.Face(facing);
        var before = shielder.status.hp;

        shielder.Hit(
            arena.Hero,
            20,
            new Vector2(push, 0),
            shielder.Position,
            "",
            ForceMode.Force,
            Creature.HitType.MELEE
        );

        Assert.Equal(taken, before - shielder.status.hp, 0.01f);
    }

    [Fact]
    public void ALizardManRagesOnceBelowHalfAndKeepsItAfterAHeal()
    {
        var warrior = arena.Summon("LizardWarrior", 6);
        var mind = warrior.Require<EnemyAI_LizardMan>();
        var speed = warrior.Require<CharacterController2D>().moveSpeed;
        warrior.status.defense = 0;

        // One above half, so that the first blow leaves exactly half, which is not enough, and the
        // second goes below. With a maximum of 100 that is 51, 50, 49.
        warrior.status.hp = warrior.status.GetMAXHP() * 0.5f + 1;
        arena.Strike(warrior, 1);
        Assert.False(mind.rageMode);

        arena.Strike(warrior, 1);
        Assert.True(mind.rageMode);
        Assert.Equal(
            speed * (1 + mind.rageModeMoveSpeedBonus),
            warrior.Require<CharacterController2D>().moveSpeed,
            0.01f
        );

        // Another blow at full health must neither end the rage nor add the speed bonus a second
        // time.
        warrior.status.hp = warrior.status.GetMAXHP();
        arena.Strike(warrior, 1);
        Assert.True(mind.rageMode);
        Assert.Equal(
            speed * (1 + mind.rageModeMoveSpeedBonus),
            warrior.Require<CharacterController2D>().moveSpeed,
            0.01f
        );
    }

    [Fact]
    public void AScoutWakesTheSquadButOneItWarnedCallsNobody()
    {
        var scout = arena.Summon("LizardScout", 8).Require<EnemyAI_LizardMan>();
        var warned = arena.Summon("LizardScout", 11).Require<EnemyAI_LizardMan>();
        var farther = arena.Summon("LizardWarrior", 14).Require<EnemyAI_LizardMan>();
        (warned.sightRange, farther.sightRange, warned.broadcastRange) = (0, 0, 30);
        // A range of 4 reaches the scout at 11, which is 3 away, but not the warrior at 14, which
        // is 6 away. The warned scout could reach him with its 30, so his staying idle shows that
        // it did not pass the call on.
        scout.broadcastRange = 4;

        scout.SetTarget(arena.Hero);

        // No step has run since `SetTarget`, so the warning must go out within that call.
        Assert.True(warned.receiveWarning);
        Assert.Same(arena.Hero, warned.CognizedTarget);
        Assert.False(farther.receiveWarning);
        Assert.Equal(EnemyAI_Basic.State.IDLE, farther.CurrentState);
    }

    [Fact]
    public void ASpiderTakesWhatItHangsFromWithIt()
    {
        var nest = arena.Summon("LizardWarrior", -8);
        var spider = arena.Summon("Spider", 6);
        spider.Require<EnemyAI_Spider>().parentObject = nest;
        // More than the blow of 1000, which would leave the nest 999 if it were merely passed on.
        // The nest has to die because the spider does.
        nest.status.hp = nest.status.maxHP = 1999;

        arena.Strike(spider, 1000);

        Assert.True(nest.isDie);
    }

    [Fact]
    public void ASpiderSpraysItsRingEvenWithNobodyToSee()
    {
        var spider = arena.Summon("Spider", 6);
        spider.Require<EnemyAI_Spider>().sightRange = 0;
        // The hero is moved 30 away as well, so neither sight nor nearness can set off the ring.
        arena.Hero.Position += new Vector2(-30, 0);

        arena.WaitUntil(() => Arena.BulletsOf(spider).Count == 8, "a ring of eight", seconds: 5);
    }

    /// <summary>The steep answer of the range sum, from straight up, with its jitter of -4 to 3 degrees.</summary>
    [Theory]
    [InlineData(5, 10, 1, -14.7f)]
    [InlineData(-5, 10, 1, 14.7f)]
    [InlineData(0, 10, 1, 0)]
    [InlineData(30, 10, 1, -45)]
    [InlineData(-30, 10, 1, 45)]
    public void ARedSpiderLobsHighAndFallsBackToFortyFiveOutOfReach(
        float towards,
        float speed,
        float gravity,
        float near
    )
    {
        // The sum is sin(2a) = 9.81 * gravity * distance / speed². At 5 away with speed 10 that is
        // 0.49, so a is 14.7 degrees from straight up, negative towards the right. At 30 it is
        // 2.94, which no angle can meet, hence 45. Twenty throws sample the jitter, with 0.1 to
        // spare at either end.
        for (var throws = 0; throws < 20; throws++)
        {
            var angle = EnemyAI_RedSpider.LobAngle(towards, speed, gravity);
            Assert.InRange(angle, near - 4.1f, near + 3.1f);
        }
    }

    /// <summary>The bite turns with the flower, so a hero behind it is spared.</summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, -1, false)]
    [InlineData(-1, -1, true)]
    [InlineData(-1, 1, false)]
    public void ABloomBitesOnlyOnTheSideItFaces(int facing, int side, bool bitten)
    {
        var bloom = arena.Summon("Refflesia", 6).Require<EnemyAI_Refflesia>();
        (bloom.attackOffset, bloom.attackSize) = (new Vector2(2, 0.5f), new Vector2(1, 1));
        bloom.SceneObject.Face(facing);
        // The hero stands 2 to one side, where the bite box has its center when the bloom faces
        // that way. Facing the other way, the box lies 4 from him.
        arena.Hero.Position = bloom.Position + new Vector2(2 * side, 0);
        // Blows from before are dropped, so that only the direct call below can supply one.
        arena.Blows.Clear();

        bloom.CheckCollision();

        Assert.Equal(bitten, arena.Blows.Exists(blow => blow.Hitter == bloom.Creature));
    }

    [Fact]
    public void ABogDogsReekPoisonsTheHeroEachTimeHeStepsIn()
    {
        var dog = arena.Summon("PoisonDog", 6);
        // With its brain off the dog stays where it is and does not attack, so any poison comes
        // from the reek.
        dog.Require<EnemyAI_SkelDog>().IsEnabled = false;
        var hero = arena.Game.Hero;
        var aside = hero.Position;
        bool IsPoisoned() => arena.Hero.conditions.OfType<CreatureCondition_Poisoned>().Any();

        arena.Game.Wait(0.3f);
        Assert.False(IsPoisoned(), "the reek reached across the room");

        for (var visit = 1; visit <= 2; visit++)
        {
            hero.Position = dog.Position;
            arena.Game.Wait(0.2f);
            Assert.True(IsPoisoned(), $"visit {visit}: the hero walked through the reek unharmed");
            // The poison is cleared and the hero taken out of the reek, so that the second visit
            // must poison him afresh. A reek that works only once would fail there.
            arena.Hero.RemoveAllConditions();
            hero.Position = aside;
            arena.Game.Wait(0.2f);
        }
    }
}
