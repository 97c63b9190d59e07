/*
 * Strikes one dummy with another and checks what a blow costs, who is told of it, what can stop it
 * and how the body shows it. Stats are set directly or through Give, which applies them as status
 * modules; then Hit is called, and its return value and the health lost are compared with worked
 * figures. Hit answers false when the blow is refused, yet true when a subscriber merely cancels
 * the damage. Tests about time let the game run with Pass between blows.
 */
using static Undermaw.Creature;

namespace Undermaw.Tests;

public sealed class HitTests : Arena
{
    private readonly Creature hitter;
    private readonly Creature target;

    public HitTests() => (hitter, target) = (Spawn(-2), Spawn(2));

    /// <summary>
    /// Relies on the dummy's 100 health; the test of the damage limit raises that and so measures
    /// for itself.
    /// </summary>
    private float Lost => 100 - target.status.hp;

    /// <summary>
    /// The figures fix the order of the sums. Power and weapon swing add up before the final
    /// percentage doubles them: 20 × 1.75 × 2 = 70. Toughness comes off before a critical, (20 - 4)
    /// × 2.5 = 40, and before the giant slayer's bonus, (20 - 10) × 1.5 = 15, but after the bonus
    /// against normal enemies, 20 × 1.5 - 10 = 20. Defense takes off 67% at the most, and ignoring
    /// defense halves a toughness of 10 but leaves a negative one in force. True damage is added
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData("", "", 20, 20)]
    [InlineData("POWER/50 POWER_WEAPONSWING/25 FINALATK_PERCENT/100", "", 20, 70)]
    [InlineData("CRITICAL/1000 CRITICAL_DAMAGE_RATE/50", "TOUGHNESS/4", 20, 40)]
    [InlineData("", "DEFENSE/29", 20, 14.455f)]
    [InlineData("", "DEFENSE/-29", 20, 25.545f)]
    [InlineData("", "DEFENSE/9999", 100, 33)]
    [InlineData("IGNORE_DEFENSE/50", "TOUGHNESS/10", 20, 15)]
    [InlineData("IGNORE_DEFENSE/100", "TOUGHNESS/-10", 20, 30)]
    [InlineData("TRUE_DAMAGE/3", "TOUGHNESS/99 MELEE_RESIST/90", 20, 3.25f)]
    [InlineData("TRUE_DAMAGE/3", "", 0, 3)]
    [InlineData("", "BULLET_RESIST/50", 20, 20)]
    [InlineData("NORMAL_ENEMY_BONUS/50 BOSS_ENEMY_BONUS/900", "TOUGHNESS/10", 20, 20)]
    [InlineData("GIANT_SLAYER/50", "TOUGHNESS/10", 20, 15)]
    public void DamageCountsBothSidesStats(string hitterStats, string targetStats, float damage, float expected)
    {
        Give(hitter, hitterStats);
        Give(target, targetStats);

        Assert.True(target.Hit(hitter, damage, fromType: HitData.AttackFromType.FROM_WEAPON));

        Assert.Equal(expected, Lost, Tolerance);
    }

    /// <summary>
    /// The shield pays before toughness counts. Against 30, a shield of 5 leaves 25, and toughness
    /// 10 brings that to 15; a shield of 25 leaves 5, which toughness swallows. A negative shield
    /// is set to 0 and adds nothing to the damage.
    /// </summary>
    [Theory]
    [InlineData(100, 70, 0)]
    [InlineData(25, 0, 0)]
    [InlineData(5, 0, 15)]
    [InlineData(-40, 0, 20)]
    public void TheShieldPaysForTheWholeBlowAndNeverHeals(float shield, float shieldAfter, float lost)
    {
        target.status.toughness = 10;
        target.status.shield = shield;

        target.Hit(hitter, 30);

        Assert.Equal((shieldAfter, lost), (target.status.shield, Lost));
    }

    [Fact]
    public void SubscribersAreCalledInAFixedOrder()
    {
        List<string> calls = [];
        target.beHitDelegate += (_, _) => calls.Add("beHit");
        hitter.onHitTargetDelegate += (_, _) => calls.Add("hit");
        hitter.onHitTargetDelegate_Phase2 += (_, _) => calls.Add("phase2");
        hitter.attackTargetDelegate += (_, _) => calls.Add("attack");
        target.lastHitDelegate += (_, _) => calls.Add("last");
        target.beHitDelegate_after += (_, _) => calls.Add("after");
        target.dieDelegate += (_, blame) => calls.Add($"killed by {blame}");
        hitter.onKillTargetDelegate += _ => calls.Add("kill");

        target.Hit(hitter, 60);
        target.Hit(hitter, 60);
        // The second blow of 60 has killed the target, so this one is refused and must call
        // nobody. The killing blow calls "last" where the first one called "after".
        Assert.False(target.Hit(hitter, 60));

        Assert.Equal(
            "beHit hit phase2 attack after beHit hit phase2 attack last killed by Dummy kill",
            string.Join(' ', calls)
        );
    }

    [Fact]
    public void SubscribersCanCancelTheDamageOrPreventTheDeath()
    {
        target.lastHitDelegate += (_, _) => target.Heal(1);
        target.Hit(hitter, 500);
        hitter.attackTargetDelegate += (_, hit) => hit.successAttack = false;
        // Clears the healing subscriber, so that only the cancelled damage can account for the
        // survival.
        target.lastHitDelegate = null;

        Assert.True(target.Hit(hitter, 500));

        Assert.Equal((1, false), (target.status.hp, target.isDie));
    }

    [Fact]
    public void EachChargeAndSureDodgeStopsOneHit()
    {
        target.status.tempSuperShield = target.status.superShield = 1;
        target.canUseAbsolusteDodge = true;

        Assert.False(target.Hit(hitter, 10));
        // The temporary charge is spent first and the lasting one is kept for the next hit.
        Assert.Equal((0, 1), (target.status.tempSuperShield, target.status.superShield));
        Assert.False(target.Hit(hitter, 10));
        Assert.False(target.Hit(hitter, 10));
        Assert.True(target.Hit(hitter, 10));
        Assert.Equal(10, Lost);
    }

    /// <summary>
    /// Evasion of 500 counts as 75%, so 0.74 evades and 0.76 does not. Only then does the second
    /// roll meet the block of 30%: 0.29 blocks and 0.31 lets the blow land.
    /// </summary>
    [Theory]
    [InlineData(0.74f, 0.9f, false)]
    [InlineData(0.76f, 0.29f, false)]
    [InlineData(0.76f, 0.31f, true)]
    public void EvasionIsCappedAndIsRolledBeforeBlock(float evasionRoll, float blockRoll, bool lands)
    {
        Give(target, "EVASION/500 BLOCK/30");
        Rng.Script(evasionRoll, blockRoll);

        Assert.Equal(lands, target.Hit(null, 10));
    }

    [Fact]
    public void InvincibilityNestsAndOnlyHitOnlyLetsDirectDamageThrough()
    {
        target.MakeInvincible(true);
        target.MakeInvincible(true);
        // Two calls on and one off leave the target invincible, to hits and to direct damage
        // alike.
        target.MakeInvincible(false);
        target.Hit(hitter, 10);
        target.ApplyDamage(hitter, 10, Color.Red);
        Assert.Equal(0, Lost);

        target.MakeInvincible(false);
        target.hitOnlyInvincible = 1;
        target.Hit(hitter, 10);
        target.ApplyDamage(hitter, 0.2f, Color.Red);
        // The hit is stopped, and the direct damage of 0.2 costs a whole point.
        Assert.Equal(1, Lost);
    }

    [Fact]
    public void AHitFlashesPushesAndOpensAWindowOfSafety()
    {
        target.invincibleTime = 0.5f;
        var picture = target.Require<SpriteRenderer>();

        target.Hit(hitter, 10, new Vector2(8, 0));
        Assert.Equal((Material.Flash, 0.3f), (picture.material, picture.color.A));
        // 0.4 seconds lie within the 0.5 of safety; the 0.2 below lead out of it.
        Pass(0.4f);
        Assert.False(target.Hit(hitter, 10));
        Pass(0.2f);

        Assert.Equal((Material.Normal, 1), (picture.material, picture.color.A));
        Assert.True(target.Position.X > 2.4f);
        Assert.True(target.Hit(hitter, 10));
    }

    [Fact]
    public void ABodyTooLargeToBlankIsTintedByItsHitsAndComesBackToItsOwnColours()
    {
        // Mother Gloop's works: their silhouette would hide whoever stands before them.
        var picture = target.Require<SpriteRenderer>();
        picture.sprite = Resources.Load<Sprite>("Art/Bosses/SlimeMaker/SlimeMaker/idle");
        picture.color = new Color(0.5f, 1, 1);

        target.Hit(hitter, 10);
        var tinted = picture.color;
        // Short enough for the first tint to be still on. The second hit must neither tint the
        // tinted colour further nor take it for the body's own.
        Pass(0.03f);
        target.Hit(hitter, 10);

        Assert.Equal(Material.Normal, picture.material);
        Assert.True(tinted.G < 1 && tinted.R <= 0.5f, $"{tinted} is not tinted");
        Assert.Equal(tinted, picture.color);
        Pass(0.2f);
        Assert.Equal(new Color(0.5f, 1, 1), picture.color);
    }

    [Fact]
    public void AColourTakenWhileTintedStandsAfterTheTint()
    {
        // Her shield's red goes as a hit's tint is still on: the colour from before the hit must not come back.
        var picture = target.Require<SpriteRenderer>();
        picture.sprite = Resources.Load<Sprite>("Art/Bosses/SlimeMaker/SlimeMaker/idle");
        picture.color = new Color(1, 0.6f, 0.6f);

        target.Hit(hitter, 10);
        picture.color = Color.White;
        Pass(0.2f);

        Assert.Equal(Color.White, picture.color);
    }

    [Fact]
    public void ACreatureHiddenInMidFlashDoesNotStayWhite()
    {
        target.Hit(hitter, 10);
        target.SceneObject.SetActive(false);

        // No frame passes after the hiding, so it must itself end the flash.
        Assert.Equal(Material.Normal, target.Require<SpriteRenderer>().material);
    }

    [Fact]
    public void TheDeadLieOnTheCorpseLayerAndReviveSafeForAWhile()
    {
        target.Hit(hitter, 500);
        Assert.Equal(CharacterController2D.State.DIE, target._controller2D!.state);
        Assert.Equal<int>(GameLayers.Corpse, target.SceneObject.Layer);

        target.Revive(0.5f);
        // Safety after a revival ends between 3.9 and 4.1 seconds. Half of 100 health less the
        // blow of 10 then gives the 40 below.
        Pass(3.9f);
        Assert.False(target.Hit(hitter, 10));
        Pass(0.2f);

        Assert.True(target.Hit(hitter, 10));
        Assert.Equal(40, target.status.hp);
        Assert.Equal<int>(GameLayers.Enemy, target.SceneObject.Layer);
    }

    [Fact]
    public void ShieldAndRestingHealthComeBackOnlyOutsideBattle()
    {
        Give(target, "PROTECTIONSHIELD/20 REGENERATION_HP/1 REGENERATION_HP_NOBATTLE/5");
        target.Hit(hitter, 70);
        Pass(3.1f);
        // The shield takes 20 of the 70, leaving 50 health, and 3 seconds at 1 each make 53. Out
        // of battle both rates count, so 3 seconds at 6 bring 71, and the shield is whole again.
        Assert.Equal((0, 53), (target.status.shield, target.status.hp));

        target.EndBattle();
        Pass(3.1f);
        Assert.Equal((20, 71), (target.status.shield, target.status.hp));
    }

    [Fact]
    public void TheDamageLimitTightensUnderFireAndLetsGoInPeace()
    {
        target.status.hp = target.status.maxHP = 100_000;
        target.isUseDamageLimit = true;

        Pass(8, () => target.Hit(hitter, 10));
        var before = target.status.hp;
        target.Hit(hitter, 10);
        // After 8 seconds with a hit in every frame, a blow of 10 costs only 4. The large health
        // keeps the target alive that long.
        Assert.Equal(4, before - target.status.hp, Tolerance);

        Pass(2.1f);
        Assert.Equal((false, 1), (target.onDamageLimit, target.damageLimitRatio));
    }

    /// <summary>
    /// Takes texts parted by single spaces. OfType drops any null among the modules, and Initialize
    /// must bind each one to the creature before ApplyEffect changes its stats.
    /// </summary>
    private static void Give(Creature creature, string texts)
    {
        foreach (var module in StatusUtility.FindAll(texts.Split(' ')).OfType<StatusModule>())
        {
            module.Initialize(creature);
            module.ApplyEffect();
        }
    }
}
