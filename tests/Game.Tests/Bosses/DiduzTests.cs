/*
 * Plays the Diduz boss in a running game to check his hide at half health, the healing and defence
 * that go with it, his rage, and what his death leaves in the slot and the room. Each case has its
 * own game, and Boss and Health look him up in the scene at every use. The hide tests share one
 * path: BeginFight, then HitBelowHalf, a wait for isSummonTime, and KillTheSquad to bring him
 * back.
 */
namespace Undermaw.Tests.Bosses;

public sealed class DiduzTests : IDisposable
{
    private static readonly BossLair Lair = BossLair.Of("Diduz");

    private readonly TestGame game = Lair.Start();

    private static Boss_Diduz Boss => Scene.Find<Boss_Diduz>(includeInactive: true)!;

    private static Status Health => Boss._creature.status;

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyABlowThatLeavesHimBelowHalfSendsHimAwayAndFromThenOnHeTakesNoHarm()
    {
        BeginFight();
        // Exactly half is not yet below it, so this direct call to the hit handler must leave him
        // in the fight.
        Health.hp = Health.GetMAXHP() / 2;
        Boss.OnHit_Affter(game.Hero._creature, new Creature.HitData());
        Assert.False(Boss.isHidePattern);

        HitBelowHalf();

        Assert.True(Boss.isHidePattern && Boss._creature.IsInvincible());
        var hp = Health.hp;
        Boss._creature.Hit(game.Hero._creature, 100);
        Assert.Equal(hp, Health.hp);
        game.WaitUntil(() => Boss.isSummonTime, seconds: 30);
        Assert.Single(Squads(), squad => squad.SceneObject.IsActive);
    }

    /// <summary>
    /// Each heal gives a hundredth of full health: 4.5 seconds expects 4 heals, so 4 percent, while
    /// 20 seconds stops at 15 heals, so 15 percent.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(4.5f, 4)]
    [InlineData(20f, 15)]
    public void HeHealsEachFullSecondThatHisSquadLivesUpToAShareAndComesBackWhenItFalls(float squadLives, int heals)
    {
        game.Hero._creature.absoluteInvincible++;
        BeginFight();
        HitBelowHalf();
        game.WaitUntil(() => Boss.isSummonTime, seconds: 30);
        // Read only once the summons has begun, as the base to which the heals are added.
        var hp = Health.hp;

        game.Wait(squadLives);
        KillTheSquad();
        game.WaitUntil(() => !Boss.isHidePattern, seconds: 30);

        Assert.Equal(heals, Boss.healStack);
        Assert.Equal(hp + heals * 0.01f * Health.GetMAXHP(), Health.hp, precision: 1);
        Assert.False(Boss._creature.IsInvincible());
        Assert.True(Boss._creature.canBeTarget && Boss.Get<SpriteRenderer>()!.IsEnabled);
        Assert.InRange(Boss.Position.X, Boss.environment!.Centre.X - 1, Boss.environment.Centre.X + 1);
    }

    [Fact]
    public void HisSquadComesForAHeroHighUnderTheVaultWhenHeLeaps()
    {
        game.Hero._creature.absoluteInvincible++;
        BeginFight();
        HitBelowHalf();

        // Up under the hall's vault, where wings or a second jump from the ledges carry a hero, and held there.
        var high = new Vector2(Boss.environment!.Centre.X, 16.5f);
        game.WaitUntil(
            () =>
            {
                game.Hero.SetRoomPosition(high);
                return Boss.isSummonTime;
            },
            seconds: 30
        );
        // The hero is put back at each look here too, so he is still high up when the first foes
        // must appear.
        game.WaitUntil(
            () =>
            {
                game.Hero.SetRoomPosition(high);
                return Squads().Any(squad => squad.spawnedEnemies.Count > 0);
            },
            seconds: 3
        );
        KillTheSquad();
        game.WaitUntil(() => !Boss.isHidePattern, seconds: 30);
    }

    [Fact]
    public void HisDefenceClimbsAtItsSpeedWhileHeHidesAndSettlesBackAfter()
    {
        BeginFight();
        // Read before the blow, because the hide starts to raise it.
        var usual = Health.defense;
        HitBelowHalf();
        game.Wait(1);

        // One second at the climbing speed adds that speed once; precision 0 compares whole
        // numbers.
        Assert.Equal(usual + Boss.hideReadyDEFSpeed, Health.defense, precision: 0);
        // Starting 100 under the usual value, with the hide ended by hand, shows that defence also
        // settles upwards, and exactly.
        Health.defense = usual - 100;
        Boss.isHidePattern = false;
        game.Wait(2);
        Assert.Equal(usual, Health.defense);
    }

    [Fact]
    public void ARageEndsWithABlowBelowATenthAndAnotherRoarBringsItBack()
    {
        BeginFight();
        // Both healths tried below are under half, which would otherwise send him into hiding.
        Boss.isCanHide = false;
        var animator = Boss.Get<Animator>()!;
        Boss.OnRageMode();
        Assert.True(animator.GetBool("RageMode") && animator.GetFloat("AttackSpeedBouns") == 1.5f);

        // Eleven hundredths keeps the rage and nine ends it, which puts the limit between them.
        Health.hp = Health.GetMAXHP() * 0.11f;
        Boss.OnHit_Affter(game.Hero._creature, new Creature.HitData());
        Assert.True(Boss.isRageMode);
        Health.hp = Health.GetMAXHP() * 0.09f;
        Boss.OnHit_Affter(game.Hero._creature, new Creature.HitData());
        Assert.False(Boss.isRageMode || animator.GetBool("RageMode"));
        Assert.Equal(1, animator.GetFloat("AttackSpeedBouns"));

        Boss.OnRageMode();
        Assert.True(Boss.isRageMode);
    }

    [Fact]
    public void AWinWithTheOldAxeSendsLaterRunsToTheElderAndTheHallStaysOpenToTheRight()
    {
        // Must be in hand before the killing blow. The key checked below is the one that the
        // DiduzOrigin tests set to reach their lair.
        game.Hero.CurrentMainHand!.connectedData = Resources.Load<MyWeaponData>("Items/Weapons/Melee/SavageAxe");
        BeginFight();
        Boss._creature.Hit(game.Hero._creature, 10_000_000);
        game.WaitUntil(() => Boss == null, seconds: 60);
        Assert.True(game.Slot.GetValue(ProgressSaveKeys.SwampBossAxeKillKey, false));

        game.Restart();
        Assert.Equal(1, game.Room.BoundTopRight.X);
    }

    private static IEnumerable<EnemyZone> Squads() => Boss.environment!.summonTimeEnemyzones;

    /// <summary>Each wave as it comes, until the squad's fight is over.</summary>
    private void KillTheSquad()
    {
        // Throws unless exactly one squad is active, so call this only after isSummonTime is seen.
        var squad = Squads().Single(squad => squad.SceneObject.IsActive);
        game.WaitUntil(
            () =>
            {
                squad.ForceClear();
                return squad.IsEndedBattle();
            },
            seconds: 10
        );
    }

    private void HitBelowHalf()
    {
        // He starts above half so that the blow itself takes him across. It would leave 20 percent
        // if it landed whole; the assertion asks only for less than half.
        Health.hp = Health.GetMAXHP() * 0.6f;
        Boss._creature.Hit(game.Hero._creature, Health.GetMAXHP() * 0.4f);
        Assert.True(Health.GetCurHPRatio() < 0.5f);
    }

    private void BeginFight()
    {
        // Entering comes first, because Boss is then looked up in the scene for the walk in.
        Lair.Enter(game);
        BossLair.WalkIn(game, Boss);
    }
}
