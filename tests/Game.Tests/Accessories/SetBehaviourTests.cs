/*
 * Gives the hero two items that form a set, or a ship with and without a partner, and checks what
 * the pair adds beyond its parts. The objects a set brings along are looked up in the scene by
 * type, and their bullets by the start of their names. Where a hit or stroke is needed, the
 * delegate is called directly, so the test decides its flags and number.
 */
using static Undermaw.Creature.HitData;

namespace Undermaw.Tests;

/// <summary>What the sets bring along, and the little ship that one of them speeds up.</summary>
public sealed class SetBehaviourTests : AccessoryTest
{
    [Fact]
    public void RimePillarsRiseHardenTheHeroShrugOffSpikesAndBurstWhenBroken()
    {
        var before = Stats.defense;
        Game.Do("give Torc; give Sapphire");
        var rime = Scene.Find<Player_SetEffect_Elivager>()!;
        Game.Step();
        var pillars = Scene.FindAll<ElivagerIcePillar>();
        Assert.Equal(2, pillars.Length);
        // The pillars are counted after the first step, and the defense is read one step later.
        // Two pillars give 10 on top of the Sapphire's own defense, so each is worth 5, and
        // breaking one leaves 5.
        Game.Step();
        Assert.Equal(before + 10 + SapphireDefense(), Stats.defense, 0.001);

        var left = pillars[0]._creature!;
        left.Hit(null, 50, hitType: Creature.HitType.SPIKE);
        Assert.Equal(20, left.status.hp);
        left.Die(Body);
        Game.Step(2);
        Assert.Equal(12, Scene.FindAll<Bullet>().Count(bullet => bullet.SceneObject.Name.StartsWith("RimeShard")));
        Assert.Equal(before + 5 + SapphireDefense(), Stats.defense, 0.001);

        // A broken pillar must have risen again after 5.1 s, which brings the count back to two.
        Game.Wait(5.1f);
        Assert.Equal(2, Scene.FindAll<ElivagerIcePillar>().Length);

        // Taking off one of the two items breaks the set, and both its effect and its pillars have
        // to go with it.
        Hero.run.UnequipItem(EquipmentSlot.ACCESSORY0, ignoreBattleState: true, ignoreLockEquipment: false);
        Game.Step(2);
        Assert.True(rime == null);
        Assert.Empty(Scene.FindAll<ElivagerIcePillar>());
    }

    /// <summary>
    /// The first row meets the three conditions: weapon, main hand and melee. Each other row breaks
    /// just one of them and must heal nothing.
    /// </summary>
    [Theory]
    [InlineData(AttackFromType.FROM_WEAPON, true, Creature.HitType.MELEE, 0.5f)]
    [InlineData(AttackFromType.FROM_WEAPON, false, Creature.HitType.MELEE, 0)]
    [InlineData(AttackFromType.FROM_WEAPON, true, Creature.HitType.BULLET, 0)]
    [InlineData(AttackFromType.FROM_DASH, true, Creature.HitType.MELEE, 0)]
    public void TheHeliotropeHealsOnlyOnCloseBlowsOfTheMainWeapon(
        AttackFromType from,
        bool mainWeapon,
        Creature.HitType type,
        float healed
    )
    {
        Game.Do("give DawnWings; give Gauntlet");
        Stats.hp = 20;
        var hit = new Creature.HitData
        {
            attackFromType = from,
            isMainWeapon = mainWeapon,
            hitType = type,
        };

        Body.onHitTargetDelegate!(SpawnDummy(), hit);

        Assert.Equal(20 + healed, Stats.hp, 0.001);
    }

    [Fact]
    public void TheFoolsDaughterFlingsAStarFromEachPointAtEveryStroke()
    {
        Game.Do("give Sawtooth; give Ribbon");
        var hand = Hero.CurrentMainHand!;

        hand.onBeginAttack!(hand);
        hand.onBeginAttack!(hand);

        // Two strokes make six stars, three for each.
        Assert.Equal(6, Scene.FindAll<Bullet>().Count(bullet => bullet.SceneObject.Name.StartsWith("JesterStar")));
    }

    [Theory]
    [InlineData("give Skiff", 0, 0.5f, 10)]
    [InlineData("give Skiff; give Whistle", 15, 0.5f, 11.5f)]
    [InlineData("give Skiff; give ClockWings", 0, 0.25f, 10)]
    public void TheSkiffFiresWhileTheHeroAttacksFasterInItsFleet(string outfit, int bonus, float interval, float damage)
    {
        Game.Do(outfit);
        var ship = Scene.Find<SpaceShip>()!;
        Assert.Equal(bonus, ship.FriendDamageBonusPercent);
        Game.Wait(1);
        var hand = Hero.CurrentMainHand!;

        var shots = new List<Bullet>();
        for (var step = 0; step < Clock.StepsPerSecond; step++)
        {
            // A held attack, as the hand keeps it between its strokes.
            hand.preInputAttack = true;
            Game.Step();
            // Shots are gathered at every step, so one that disappears within the second still
            // counts. Except keeps a shot that lives over several steps from being added again.
            shots.AddRange(
                Scene.FindAll<Bullet>().Where(bullet => bullet.SceneObject.Name.StartsWith("SkiffShot")).Except(shots)
            );
        }
        hand.preInputAttack = false;

        // An interval of 0.5 allows 2 to 3 shots in one second, and 0.25 allows 4 to 5. The extra
        // one covers a shot right at the start. A bonus of 15 raises the damage from 10 to 11.5.
        Assert.InRange(shots.Count, 1 / interval, 1 / interval + 1);
        Assert.All(shots, shot => Assert.Equal(damage, shot.damage, 0.001));
    }

    private static float SapphireDefense() =>
        Resources.Load<MyAccessoryData>("Items/Accessories/Gear/Sapphire").defense;
}
