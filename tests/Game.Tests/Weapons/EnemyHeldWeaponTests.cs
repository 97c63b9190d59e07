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
        ];

    [Theory]
    [MemberData(nameof(Weapons))]
    public void AFoeWieldsItAgainstTheHerosSide(string weapon)
    {
        Fighter.SceneObject.Tag = Tags.Enemy;
        Fighter.SceneObject.Layer = GameLayers.Enemy;
        var target = Spawn(4);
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
        var fired = new List<Bullet>();
        hand.onCreateBulletDelegate += (_, _, bullet) => fired.Add(bullet);

        hand.OnStart();
        Pass(1.5f);
        hand.OnStop();
        Pass(1.5f);

        Assert.NotEmpty(fired);
        Assert.All(fired, bullet => Assert.Equal(Tags.Player, bullet.targetFoeTag));
    }
}
