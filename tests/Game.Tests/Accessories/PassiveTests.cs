/*
 * Holds accessories and perks to common rules: what one adds while attached is gone after Destroy,
 * and nothing stays behind on the hero or the manager. Several tests run a whole table or asset
 * folder against one hero inside Assert.All, so a case that fails to restore its number also
 * disturbs the cases after it. The usual path is to read a value, attach, read again, destroy and
 * compare with the first reading.
 */
namespace Undermaw.Tests;

/// <summary>What can be said of every accessory and perk, and of those that only change numbers.</summary>
public sealed class PassiveTests : AccessoryTest
{
    private const int Katana = 403;
    private const int Greatsword = 407;
    private const int Pistol = 433;

    [Fact]
    public void EachChangesItsNumberAndGivesItBack()
    {
        // Read is a function, so the value is fetched anew before, during and after wearing.
        // Change is the expected difference, which is why flags are turned into 0 or 1. The
        // PocketWatch row reads the reciprocal: from a multiplier of 1, a change of 0.5 means 1 /
        // 1.5, about 0.667. The Hammer row yields burnDuration only while golemHammer is set, so
        // one number covers both.
        var motor = Hero._characterController2D;
        (string Template, Func<float> Read, float Change)[] cases =
        [
            ("Curios/Book", () => Body.WeaponChargeBonus, 30),
            ("Curios/Prism", () => Body.activateElementalCritical, 1),
            ("Curios/Bitters", () => Hero.run.satiety_MoveBonus, 1),
            ("Curios/Cookie", () => Hero.run.fortune, 15),
            ("Curios/Whistle", () => Hero.run.FriendDamageBonusPercent, 15),
            ("Curios/Bowl", () => motor.speedBonus, -10),
            ("Curios/PocketWatch", () => 1 / Game.Manager.conditionTimeMultiflyer, 0.5f),
            ("Curios/Monocle", () => Game.Manager.showEnemyHpValue ? 1 : 0, 1),
            ("Curios/Hammer", () => StageManager.Instance.golemHammer ? Stats.burnDuration : 0, 30),
            ("Perks/Amplify", () => Body.elementalDamageBonus, 1),
            ("Perks/Bleed", () => Stats.bleedPower, 10),
            ("Perks/EnhancedBleed", () => Stats.bleedPower, 100),
            ("Perks/DementionVault", () => Hero.run.dementionVaultSrorage, 1),
            ("Perks/DoubleJump", () => motor.jumpCount, 1),
            ("Perks/Gluttony", () => Hero.maxSatiety, 25),
            ("Perks/JeweledGlove", () => Body.fourElementalConditionDurationBonusPercent, 100),
            ("Perks/Lavish", () => Hero.run.equippedAccessory.Count, 1),
            ("Perks/LightSwing", () => motor.dashChargeInterval, -0.35f),
            ("Perks/MagicShield", () => Stats.maxShield, 10),
            ("Perks/Nervous", () => Body.reloadSpeedBonus, 15),
            ("Perks/ResearchArtifacts", () => Body.activeSkillCoolDownBonus, 40),
            ("Perks/Speechcraft", () => Hero.run.discountRatio, 30),
            ("Perks/Sprint", () => Hero._dashAttackModule.enableDashInvincibleCount, 1),
            ("Perks/Thrust", () => motor.maxDashCount, 1),
        ];
        Assert.All(
            cases,
            each =>
            {
                var before = each.Read();
                var accessory = Attach(each.Template);
                Assert.Equal(before + each.Change, each.Read(), 0.001);
                accessory.Destroy();
                Assert.Equal(before, each.Read(), 0.001);
            }
        );
    }

    [Fact]
    public void EachDescribesItselfAndComesOffCleanlyEvenTwice()
    {
        Stats.hp = 20;
        Assert.All(
            Resources.LoadAll<Player_Accessory>("Accessories"),
            template =>
            {
                // Rejects an empty description and one where a colon stands directly before a
                // lower-case letter, as in ":power".
                Assert.DoesNotMatch(@"^$|:[a-z]", template.ToString());
                var before = Hero.Portrait();
                var accessory = Hero.run.AttachAccessory(template, "");
                Hero.UpdateActivatedWeapon();
                Game.Step(2);
                accessory.Destroy();
                // Destroying twice must do no more than destroying once. A bonus subtracted a
                // second time would show up as a new entry in the portrait compared below.
                accessory.Destroy();
                Game.Step(2);
                Assert.Empty(Hero.Portrait().Except(before));
                Assert.DoesNotContain(Hero.additionalEffectIcons, icon => icon != null);
            }
        );
    }

    [Theory]
    [InlineData("Curios/Gauntlet", Katana, Greatsword, 20)]
    [InlineData("Curios/Mask", Katana, Pistol, 30)]
    [InlineData("Curios/Grindstone", Pistol, Katana, 15)]
    [InlineData("Perks/SurvivalInstinct", Pistol, Katana, 20)]
    public void AWeaponBonusFollowsTheSetInHand(string template, int suited, int unsuited, float bonus)
    {
        // The suited weapon goes into the first set and the unsuited one into the second, so the
        // bonus must appear in X only. For the Gauntlet, (a, b) has to become (a + 20, b).
        Hero.Equip(suited, EquipmentSlots.MainHand(0));
        Hero.Equip(unsuited, EquipmentSlots.MainHand(1));
        var without = ReadBothSets();

        Attach(template);

        Assert.Equal(without + new Vector2(bonus, 0), ReadBothSets());

        // Arguments are evaluated from left to right, so X is the set in hand and Y the other one.
        // The two swaps bring the first set back, which lets the method be called again with the
        // same meaning.
        Vector2 ReadBothSets() => new(ReadAndSwap(), ReadAndSwap());

        float ReadAndSwap()
        {
            // One sum serves the whole table, whichever of the three numbers a template raises. It
            // must be read before the swap, which changes the set in hand.
            var sum = Body.atkSpeedBonus + Stats.critical + Stats.maxHP;
            Hero.SwapWeapon();
            return sum;
        }
    }

    [Fact]
    public void WhatAHeroWoreDoesNotOutliveHim()
    {
        Game.Do("give PocketWatch; give Monocle; give TallyRing");
        // Single also proves that just one icon comes from the three accessories given.
        var icon = Hero.additionalEffectIcons.Single();

        Game.Manager.DestroyPlayer(with2P: true);
        Game.Manager.CreatePlayer(with2P: true);
        Game.Step();

        // These values sit on the manager and not on the hero, so a new hero would inherit them if
        // the old one's accessories did not give them back.
        Assert.Equal(1, Game.Manager.conditionTimeMultiflyer, 0.001);
        Assert.False(Game.Manager.showEnemyHpValue);
        // The variable still holds its reference, so this relies on the icon type's own ==
        // operator to report a destroyed object as null. Assert.Null would look at the reference
        // alone and fail.
        Assert.True(icon == null);
    }

    [Fact]
    public void ShopsHaveAChoiceInEveryRarityFromTheFirstRun()
    {
        // The query is lazy and is run afresh for each tier below, where at least four shop items
        // must match.
        var stock = MyItemManager.Instance.GetAllAvailable().OfType<MyAccessoryData>().Where(item => item.sellAtShop);
        Assert.All(
            Enum.GetValues<ItemRarityTier>(),
            tier => Assert.True(stock.Count(item => item.rarity == tier) >= 4)
        );
    }
}
