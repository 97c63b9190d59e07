/*
 * Puts one accessory on the hero, sets off what it answers (a hit given, a hit taken, a kill) and
 * checks health, damage, coins or conditions afterwards. Some tests land real blows through Strike
 * or Kill. Others call Body.onHitTargetDelegate with a hit of their own making, which fixes the
 * flags and skips the blow itself. Game.Wait and Game.Step move the clock, so cooldowns and flying
 * things get their time between action and check.
 */
using static Undermaw.Creature.HitData;

namespace Undermaw.Tests;

/// <summary>The accessories that answer hits and kills.</summary>
public sealed class CurioTests : AccessoryTest
{
    [Fact]
    public void TheLeechHealsOnCriticalHitsTwiceASecondAtMost()
    {
        Attach("Curios/Leech");
        var dummy = SpawnDummy();
        Stats.hp = 10;
        var critical = new Creature.HitData { isCriticalAttack = true };

        // An ordinary blow comes first and must leave health at 10, so the healing below can only
        // come from the critical flag.
        Strike(dummy);
        Assert.Equal(10, Stats.hp);
        // The pauses add up from the first heal: at 0 s health is 11, at 0.1 s the heal is still
        // blocked, and at 0.6 s it goes to 12.
        foreach (var (pause, health) in new[] { (0f, 11), (0.1f, 11), (0.5f, 12) })
        {
            Game.Wait(pause);
            Body.onHitTargetDelegate!(dummy, critical);
            Assert.Equal(health, Stats.hp);
        }
    }

    [Theory]
    [InlineData(AttackFromType.FROM_WEAPON, true)]
    [InlineData(AttackFromType.FROM_DASH, false)]
    public void ThePursePaysOnlyForBlows(AttackFromType from, bool pays)
    {
        Attach("Curios/Purse");
        var dummy = SpawnDummy();

        // Two blows in a row may drop no more than one coin, and a dash drops none.
        Strike(dummy, from: from);
        Strike(dummy, from: from);

        Assert.Equal(pays ? 1 : 0, Scene.FindAll<Coin>().Length);
    }

    [Theory]
    [InlineData("give Patch", 20, 65)]
    [InlineData("give Patch; give Purse", 85, 160)]
    public void ThePatchStrikesTrueMoreOftenInItsSet(string outfit, int least, int most)
    {
        Game.Do(outfit);
        var dummy = SpawnDummy();
        var hit = new Creature.HitData();

        // The same hit object is passed 4000 times, so trueDamage piles up in it, and dividing by
        // 50 gives the number of triggers. The ranges allow for chance but do not overlap: 20 to
        // 65 alone, 85 to 160 with the set.
        for (var i = 0; i < 4000; i++)
            Body.onHitTargetDelegate!(dummy, hit);

        Assert.InRange(hit.trueDamage / 50, least, most);
    }

    [Fact]
    public void TheTorcHitsTheChilledHarder()
    {
        Attach("Curios/Torc");
        var dummy = SpawnDummy();
        var plain = Strike(dummy);

        dummy.ApplyConditions(Body, applyChill: true);

        Assert.Equal(plain * 1.2f, Strike(dummy), 0.01);
    }

    [Fact]
    public void TheWhirlwindDragsANeighbourToTheEnemyThatWasHit()
    {
        Attach("Curios/Whirlwind");
        var (struck, neighbour) = (SpawnDummy(1), SpawnDummy(3));
        Game.Wait(0.3f);

        Strike(struck);
        Game.Wait(0.5f);

        Assert.InRange(Vector2.Distance(struck.Position, neighbour.Position), 0, 1.2f);
    }

    [Fact]
    public void TheRibbonTiesEachEnemyOnceAndLetsGoOfTheDead()
    {
        Attach("Curios/Ribbon");
        var dash = Hero._dashAttackModule;
        var plain = dash.damageRate;
        var (first, second) = (SpawnDummy(), SpawnDummy());

        // The plain blow ties nothing. The dash then hits first twice and second once, which makes
        // two ties of 0.1 and not three.
        Strike(SpawnDummy());
        foreach (var target in new[] { first, first, second })
            Strike(target, from: AttackFromType.FROM_DASH);
        Game.Step();
        Assert.Equal(plain + 0.2f, dash.damageRate, 0.001);

        first.Die();
        Game.Step();
        Assert.Equal(plain + 0.1f, dash.damageRate, 0.001);
    }

    [Fact]
    public void TheBootsStopOnlySpikes()
    {
        Attach("Curios/Boots");

        Assert.False(Body.Hit(null, 10, hitType: Creature.HitType.SPIKE));
        Assert.True(Body.Hit(null, 10));
    }

    [Theory]
    [InlineData("Curios/Mirror")]
    [InlineData("Curios/Puffball")]
    public void AnAttackerIsPoisonedOnce(string template)
    {
        Attach(template);
        var attacker = SpawnDummy(x: 0.6f);
        Game.Wait(0.6f);

        Body.Hit(attacker, 1);
        Game.Wait(0.2f);

        Assert.IsType<CreatureCondition_Poisoned>(Assert.Single(attacker.conditions));
        Assert.InRange(attacker.status.maxHP - attacker.status.hp, 0, 11);
    }

    [Fact]
    public void TheRingKeepsItsCountThroughASave()
    {
        Game.Do("give TallyRing");
        // Nine kills before the save and one after make ten. Had the count been lost, the last
        // kill would be the first again and health would stay at 10.
        Kill(9);
        Game.SaveAndRestoreHero();
        Stats.hp = 10;

        Kill();

        Assert.Equal(40, Stats.hp);
    }

    [Fact]
    public void TheScrollsBatsHuntTheNextEnemy()
    {
        Attach("Curios/Scroll");
        var next = SpawnDummy(x: -3);
        Game.Manager.enemies.Add(next);

        Kill();
        Game.Wait(3);

        Assert.Equal(3 * 25, next.status.maxHP - next.status.hp, 1.0);
    }
}
