namespace Undermaw.Tests;

/// <summary>The weapons with hands of their own in the hands of a foe, fired at a target on the hero's side: a logged
/// error fails the test.</summary>
public sealed class EnemyHeldWeaponTests : Armoury
{
    public static TheoryData<string> Weapons =>
        [
            "Armoury/Fivefold",
            "Armoury/Eelcatcher",
            "Armoury/Wallbreaker",
            "Armoury/OldReliable",
            "Armoury/Coil",
            "Armoury/Wager",
            "Armoury/NeedleBow",
            "Armoury/PuddlePump",
            "Ranged/Gatling",
            "Ranged/Boomerang",
            "Ranged/Chakram",
            "Oddments/Scrapper",
            "Oddments/Stormstring",
            "Oddments/Slingstone",
            "Oddments/Emberhose",
            "Oddments/Sundown",
            "Curios/Tidecaller",
            "Curios/Rummage",
            "Curios/Whirlstaff",
            "Relics/Tetherhook",
            "Relics/Prismbow",
            "Relics/Eightround",
            "Forms/Sidearm",
            "Forms/Quarrybreaker",
        ];

    /// <summary>Weapons whose rule answers the wielder's hits. The Tollgun, which bills the hero, is never a foe's.</summary>
    public static TheoryData<string> Swung =>
        [
            "Oddments/Windstep",
            "Oddments/Tonfa",
            "Oddments/Whirligig",
            "Oddments/GreenReed",
            "Oddments/Bloodstone",
            "Oddments/Twinfang",
            "Oddments/Grudgeblade",
            "Oddments/LecternPike",
            "Oddments/Saucier",
            "Oddments/Clatterboard",
            "Oddments/Nightbloom",
            "Curios/Twinhalo",
            "Curios/Hedgehog",
            "Relics/Brothladle",
            "Relics/Heavydraw",
            "Relics/Lanternbrand",
            "Relics/Grindmallet",
            "Relics/Sprigthorn",
            "Relics/Thunderclod",
            "Relics/Flinchfoil",
            "Forms/Showblade",
            "Forms/Thunderhead",
            "Forms/Cragsplitter",
        ];

    /// <summary>Weapons that reach for foes beyond what they touch: in a foe's hands they must find the hero's side.</summary>
    public static TheoryData<string> Seeking => ["Curios/Sparkfinger", "Contraptions/Starbell", "Ranged/Firework"];

    [Theory]
    [MemberData(nameof(Weapons))]
    public void AFoeWieldsItAgainstTheHerosSide(string weapon)
    {
        var (hand, _) = TurnAgainstTheHerosSide(weapon, distance: 4);
        var fired = new List<Bullet>();
        hand.onCreateBulletDelegate += (_, _, bullet) => fired.Add(bullet);

        hand.OnStart();
        Pass(1.5f);
        hand.OnStop();
        Pass(1.5f);

        Assert.NotEmpty(fired);
        Assert.All(fired, bullet => Assert.Equal(Tags.Player, bullet.targetFoeTag));
    }

    [Theory]
    [MemberData(nameof(Swung))]
    public void AFoeSwingsItAtTheHerosSide(string weapon)
    {
        var (hand, target) = TurnAgainstTheHerosSide(weapon, distance: 1.2f);

        for (var swing = 0; swing < 4; swing++)
        {
            Tap(hand);
            Pass(0.6f);
        }
        hand.Inactivate(false);
        hand.OnUnequip();

        Assert.True(Wound(target) > 0, $"{weapon} did no harm in a foe's hands");
        Assert.All(hand.weaponAddOn, rule => Assert.Null(rule.additionalEffectIconObject));
    }

    [Theory]
    [MemberData(nameof(Seeking))]
    public void ItSeeksOutTheHerosSide(string weapon)
    {
        var (hand, target) = TurnAgainstTheHerosSide(weapon, distance: 3);
        var bystander = Spawn(-3);

        hand.OnStart();
        Pass(0.6f);
        hand.OnStop();
        Pass(1.5f);

        Assert.True(Wound(target) > 0, $"{weapon} did no harm in a foe's hands");
        Assert.Equal(0, Wound(bystander));
    }

    /// <summary>
    /// Every weapon of the hero's that a foe may carry, used as the hero's controls would: a press, a hold and its
    /// release, a reload, a swap, then taken off. None may log an error, aim at the foe's own side, keep an icon or
    /// leave a bullet behind.
    /// </summary>
    [Fact]
    public void EveryWeaponWorksInAFoesHands()
    {
        var faults = new List<string>();
        foreach (var record in HerosWeapons().Where(record => MayBeAFoes(record)))
        {
            using var watch = new ErrorWatch();
            try
            {
                faults.AddRange(UsedByAFoe(record).Select(fault => $"{record.AssetName}: {fault}"));
            }
            catch (Exception thrown)
            {
                faults.Add($"{record.AssetName} threw {thrown.GetType().Name}: {thrown.Message}");
            }
            faults.AddRange(watch.Take().Select(error => $"{record.AssetName} logged {error.Message}").Distinct());
            Bullet.DestroyAll();
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private const int FirstHerosWeapon = 400;
    private const int LastHerosWeapon = 699;

    private static IEnumerable<MyWeaponData> HerosWeapons() =>
        Resources
            .LoadAll<MyWeaponData>("Items/Weapons")
            .Where(record => record.id is >= FirstHerosWeapon and <= LastHerosWeapon)
            .OrderBy(record => record.id);

    // The coin gun bills the hero whoever fires it.
    private static bool MayBeAFoes(MyWeaponData record) =>
        record.resourcePrefab?.Get<Character_Hand>() is not Character_Hand_CoinGun;

    private IEnumerable<string> UsedByAFoe(MyWeaponData record)
    {
        var (hand, target) = TurnAgainstTheHerosSide(record, distance: 2);
        var fired = new List<Bullet>();
        hand.onCreateBulletDelegate += (_, _, bullet) => fired.Add(bullet);

        Tap(hand);
        Pass(0.8f);
        hand.OnStart();
        Pass(hand.chargeTime + 0.6f);
        hand.OnStop();
        Pass(0.8f);
        hand.Reload(true);
        Pass(0.5f);
        hand.Inactivate(false);
        Pass(0.2f);
        hand.Activate(false);
        Tap(hand);
        Pass(0.5f);
        hand.Inactivate(false);
        hand.OnUnequip();
        hand.SceneObject.Destroy();
        Pass(3);

        if (fired.Find(bullet => !bullet.targetFoesTag.Contains(Tags.Player)) is { } astray)
            yield return $"fired {astray.SceneObject.Name} at the foe's own side";
        if (hand.weaponAddOn.Find(rule => rule.additionalEffectIconObject != null) is { } shown)
            yield return $"{shown.GetType().Name} showed an icon";
        if (Bullet.bullets.Count > 0)
            yield return $"left {Bullet.bullets.Count} bullets flying";
        target.SceneObject.Destroy();
    }

    /// <summary>The fighter turns foe, with the weapon in hand and aimed at a target of the hero's side.</summary>
    private (Character_Hand Hand, Creature Target) TurnAgainstTheHerosSide(string weapon, float distance) =>
        TurnAgainstTheHerosSide(Resources.Load<MyWeaponData>($"Items/Weapons/{weapon}"), distance);

    private (Character_Hand Hand, Creature Target) TurnAgainstTheHerosSide(MyWeaponData weapon, float distance)
    {
        Fighter.SceneObject.Tag = Tags.Enemy;
        Fighter.SceneObject.Layer = GameLayers.Enemy;
        var target = Spawn(distance);
        target.SceneObject.Tag = Tags.Player;
        target.SceneObject.Layer = GameLayers.Player;
        var hand = Wield(weapon);
        hand.Initialize(
            hand.connectedData,
            GameLayers.Player,
            Tags.Player,
            applySkillCoolDown: false,
            isMainWeapon: true
        );
        hand.Activate(false);
        hand.SetAttackPosition(target.CenterPosition);
        return (hand, target);
    }
}
