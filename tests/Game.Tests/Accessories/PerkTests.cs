/*
 * Drives perks through the events they watch, such as health changes, kills, dashes, reloads and
 * new floors, and checks what the hero gains and when he loses it. Most tests attach a perk
 * template directly. Those about abilities call Train instead, which spends ability points, so
 * that the lent perks also pass through saving and resetting. Since perks react while the game
 * runs, a test usually changes a value, steps or waits, and only then reads the result.
 */
using static Undermaw.Creature.HitData;

namespace Undermaw.Tests;

/// <summary>The perks that watch the hero and answer what he does.</summary>
public sealed class PerkTests : AccessoryTest
{
    /// <summary>
    /// The two values lie on either side of the switch: Berserk applies at 63 but not at 64,
    /// LightSwing the other way round. Going on, off and on again shows that a perk can return
    /// after it has been dropped.
    /// </summary>
    [Theory]
    [InlineData("Berserk", 63, 64)]
    [InlineData("LightSwing", 64, 63)]
    [InlineData("RegenerationSkin", 29.5f, 30)]
    public void AHealthPerkSwitchesAtItsThreshold(string name, float on, float off)
    {
        var perk = (HealthPerk)Attach($"Perks/{name}");
        foreach (var health in new[] { on, off, on })
        {
            Stats.hp = health;
            Game.Step();
            Assert.Equal(health == on, perk.applied);
        }
    }

    [Fact]
    public void ABerserkHeroDealsHisWeaponsGreatestDamageUntilThePerkGoes()
    {
        var perk = Attach("Perks/Berserk");
        var hand = Hero.CurrentMainHand!;
        Stats.hp = 10;
        Game.Step();

        Assert.Equal(hand.connectedData!.maxDamage, hand.damageSetter!.GetDamage(Body, hand));
        perk.Destroy();
        // With the perk gone, the hand must be its own damage setter again. A setter left behind
        // would go on dealing the greatest damage.
        Assert.Same(hand, hand.damageSetter);
    }

    [Fact]
    public void AdrenalineLastsFromTheLatestKill()
    {
        Attach("Perks/Adrenaline");
        Kill();
        Game.Wait(10);
        Kill();

        // At this check 24 s have passed since the first kill but 14 s since the second, so the
        // power is still there only if the second kill restarted the time. Two seconds later, at
        // 16 s, it must be gone.
        Game.Wait(14);
        Assert.Equal(10, Stats.power);
        Game.Wait(2);
        Assert.Equal(0, Stats.power);
    }

    [Fact]
    public void SmiteIsSpentByOneWeaponHit()
    {
        Attach("Perks/Smite");
        Game.Wait(15.1f);
        var dummy = SpawnDummy();

        // The elements are evaluated in order. The dash deals 10 and leaves the charge alone, the
        // first weapon blow spends it for 15, and the next is back to 10.
        Assert.Equal([10, 15, 10], [Strike(dummy, from: AttackFromType.FROM_DASH), Strike(dummy), Strike(dummy)]);
    }

    [Fact]
    public void AToolEndsOneReloadAtOnce()
    {
        var perk = Attach("Perks/ReloadTool");
        // Text that is not a number must be refused with false, while "1" is accepted.
        Assert.False(perk.SetSaveData("many"));
        Assert.True(perk.SetSaveData("1"));
        Hero.Equip(433);
        var hand = Hero.CurrentMainHand!;

        // After the same short wait the first reload is already full, while the second still shows
        // the one shot it began with. The instant reload is therefore used up in the first pass.
        foreach (var shotsSoonAfter in new[] { hand.GetMaxShots(), 1 })
        {
            hand.remainingShots = 1;
            Game.Do("press Reload; wait 3f");
            Assert.Equal(shotsSoonAfter, hand.remainingShots);
        }
        Assert.Equal(20, Body.atkSpeedBonus);
        Game.Wait(3);
        Assert.Equal(0, Body.atkSpeedBonus);
    }

    [Fact]
    public void EveryThirdDashLeavesAStreak()
    {
        Attach("Perks/Coma");
        // The aim alternates between 4 to the left and 4 to the right, which keeps the hero near
        // his starting place. The long wait at the end lets a streak vanish, since dash 4 must not
        // still find the one from dash 3.
        for (var dash = 1; dash <= 6; dash++)
        {
            Game.Do(
                $"point world {Hero.Position.X + (dash % 2 == 0 ? 4 : -4)} {Hero.Position.Y + 0.6f}; press Dash; wait 0.2"
            );
            Assert.Equal(dash % 3 == 0, Bullet.bullets.Count == 1);
            Game.Wait(1.2f);
        }
    }

    [Fact]
    public void AKickStrikesOnce()
    {
        Attach("Perks/KneeKick");
        var dummy = SpawnDummy(x: 0);

        Game.Do("press Jump 0.4");

        Assert.Equal(6, dummy.status.maxHP - dummy.status.hp);
    }

    [Fact]
    public void LostHealthIsWonBackOnlyFromTheBleeding()
    {
        Attach("Perks/Regain");
        var dummy = SpawnDummy();
        Body.Hit(null, 44);
        var wounded = Stats.hp;

        Strike(dummy, 100);
        // Without bleeding the blow wins nothing back. The same blow on a bleeding target returns
        // 15 percent of maximum health, for example 15 of 100.
        Assert.Equal(wounded, Stats.hp);
        dummy.AddCondition<CreatureCondition_Bleed>(Body, 5);
        Strike(dummy, 100);
        Assert.Equal(wounded + 0.15f * Stats.GetMAXHP(), Stats.hp, 0.01);
    }

    [Fact]
    public void AKillingBlowIsEnduredOnceARunAcrossSaves()
    {
        Train(abilityID: 3, levels: 10);
        Body.Hit(null, 1000);
        Assert.Equal(1, Stats.hp);
        Assert.True(Body.IsInvincible());

        // The spent state must be saved with the perk. If it were lost, the second blow would
        // again leave the hero alive. Single checks that restoring does not lend the item twice.
        Game.SaveAndRestoreHero();
        Assert.Single(Hero.run.AllItems, item => item.ownType == ItemOwnInfo.OwnType.ABILITY);
        Body.Hit(null, 1000);

        Assert.True(Body.isDie);
    }

    [Fact]
    public void ALentItemIsTakenBackEvenWithAFullBag()
    {
        var perk = Attach("Perks/MagicShield");
        // Each item given without being equipped takes a bag slot until none is free. The lent
        // item then has nowhere to go when the perk is destroyed, and it must vanish without
        // freeing or taking a slot.
        while (Hero.run.CountOfEmptyInventory > 0)
            Hero.Give(402, equip: false);

        perk.Destroy();

        Assert.DoesNotContain(Hero.run.AllItems, item => item.ownType == ItemOwnInfo.OwnType.ABILITY);
        Assert.Equal(0, Hero.run.CountOfEmptyInventory);
    }

    [Fact]
    public void EachBoonReplacesTheLastAndAFloorAlwaysDrawsTheSame()
    {
        var perk = (Perk_Turbulent)Attach("Perks/Turbulent");
        Hero.run.EnterFloor(1);
        var drawn = Hero.Portrait();

        // Applying the boons in turn and then entering floor 1 again must give the first portrait.
        // A boon that was not undone by the next, or a different draw for the same floor, would
        // change it.
        for (var boon = 0; boon < Perk_Turbulent.BoonCount; boon++)
            Assert.DoesNotMatch(@"^$|:[a-z]", perk.Apply(boon));
        Hero.run.EnterFloor(1);

        Assert.Equal(drawn, Hero.Portrait());
    }

    [Fact]
    public void AHeroWithEveryPerkCanBeSavedRestoredAndReset()
    {
        var dashes = Hero._characterController2D.maxDashCount;
        foreach (var id in Hero._ability.abilityInstances.Keys)
            Train(id, PlayerAbility.MaxAbilityLevel);
        // Restoring comes before the key presses, so jump, shot and dash run with perks rebuilt
        // from the save.
        Game.SaveAndRestoreHero();
        Game.Do("press Jump; press Fire; press Dash; wait 1");
        Assert.Equal(27, Hero._ability.abilityInstances.Values.Sum(ability => ability.Perks.Count()));

        Hero._ability.ResetAbility();

        Assert.Equal(dashes, Hero._characterController2D.maxDashCount);
        Assert.Equal(4, Hero.run.equippedAccessory.Count);
        Assert.Equal(0, Stats.maxShield);
    }

    private void Train(int abilityID, int levels)
    {
        // The points are set and not added, so Train(3, 10) starts with exactly 10 points and
        // calls GrowAbility ten times. InputSaveData follows once, after the last level.
        Game.Do($"set PlayerAbility.abilityPoint {levels}");
        for (var level = 0; level < levels; level++)
            Hero._ability.GrowAbility(abilityID);
        Hero._ability.InputSaveData();
    }
}
