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
            "Forms/Sidearm",
            "Forms/Quarrybreaker",
        ];

    /// <summary>
    /// Weapons whose rule answers the wielder's hits. The Tollgun, which bills the hero, is never a foe's, nor the
    /// Sparkfinger, whose spark leaps only among the hero's foes.
    /// </summary>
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
            "Forms/Showblade",
            "Forms/Thunderhead",
            "Forms/Cragsplitter",
        ];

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

    /// <summary>The fighter turns foe, with the weapon in hand and aimed at a target of the hero's side.</summary>
    private (Character_Hand Hand, Creature Target) TurnAgainstTheHerosSide(string weapon, float distance)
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
