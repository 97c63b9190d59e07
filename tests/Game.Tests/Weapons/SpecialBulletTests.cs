/*
 * Launches bullet kinds that wait, steer, stick or spawn others, lets simulated time pass, then
 * checks where each one went, whom it wounded and whether it has ended. The bullets are prefabs
 * written as YAML in the two constants, which the constructor registers under resource paths
 * before a test body runs. Launch finds a kind by its family name and casts it to its class.
 * Waiting times are chosen against the times in the YAML, so changing one means checking the
 * other.
 */
namespace Undermaw.Tests;

/// <summary>The kinds that wait, steer or spawn for bosses and deeper enemies, each on the plain bullet.</summary>
public sealed class SpecialBulletTests : Armoury
{
    /// <summary>
    /// Each family entry inherits the six-second destroyTime unless it sets its own, as Egg does,
    /// and is loaded by its name, as in Tests/Kinds/Egg.
    /// </summary>
    private const string Kinds = """
        base: Bullets/HeroBullet
        components: {Bullet: {destroyTime: 6}}
        family:
          ToPoint: {components: {Bullet: {class: Bullet_HomingMissile_Vector}}}
          ToObject: {components: {Bullet: {class: Bullet_HomingMissile_Transform, enableHoming: true}}}
          Fist: {components: {Bullet: {class: Bullet_NitroGauntlet_RocketPunch, angleTime: 0.2}}}
          Spirit: {components: {Bullet: {class: Bullet_IceSpirit}}}
          Shard: {components: {Bullet: {class: Bullet_DemonBladeFragment, activeOnAwake: false}}}
          Spear: {components: {Bullet: {class: Bullet_IceSpirit_Spear, activeOnAwake: false, revolvingAttachTime: 0.5}}}
          Egg:
            components:
              Bullet: {destroyTime: 0.5}
              HellRafflessiaEgg: {attackOffset: 0, attackSize: [3, 1], explosionFxPrefab: Effects/Explosion}
          Anchor:
            components:
              Bullet: {class: Bullet_Mondria, pierceTile: true, chainPrefab: Accessories/Effects/Ribbon}
          Wave:
            components:
              CircleCollider: remove
              BoxCollider: {size: [0.5, 0.5], offset: [0, 0.25], isTrigger: true}
              AdvancedBasicController:
              CharacterController2D: {moveSpeed: 6}
              FootSensor: {frontSensorPosition: [0.3, 0.25]}
              Bullet: {pierceTile: true}
              EliteMinotaursWaveAI: {waveShockPrefab: Tests/Kinds/Shock, shock_Interval: 0.25}
          Shock: {components: {Bullet: {fromSpeed: 0, toSpeed: 0, pierceTile: true}}}
        """;

    private const string Rain = """
        components:
          SpreadArrowImage: {arrowPrefab: Bullets/HeroBullet, targetFoeTag: Enemy, damage: 3, offset: 0, size: [0, 4]}
        """;

    /// <summary>
    /// xUnit builds a new instance for each test, so both texts are registered before every test
    /// body.
    /// </summary>
    public SpecialBulletTests() => Resources.Add(("Tests/Kinds.yaml", Kinds), ("Tests/Rain.yaml", Rain));

    [Fact]
    public void APointMissileCurvesToItsPointAndEndsThere()
    {
        var missile = Launch<Bullet_HomingMissile_Vector>("ToPoint");
        var goal = new Vector2(8, 9);
        missile.Initialize(goal);

        // The kind lives for six seconds, so an end within three comes from reaching the point and
        // not from age.
        Pass(3);

        Assert.True(missile.HasEnded);
        Assert.InRange(Vector2.Distance(missile.Position, goal), 0, 1);
    }

    [Fact]
    public void AMissileAndAFistTurnBackForWhatIsBehindThem()
    {
        var (left, further) = (Spawn(-6), Spawn(-12));
        var missile = Launch<Bullet_HomingMissile_Transform>("ToObject");
        var fist = Launch<Bullet_NitroGauntlet_RocketPunch>("Fist");
        (missile.target, fist.homingPosition) = (left.SceneObject, further.Position + Vector2.Up / 2);
        missile.pierceTile = fist.pierceTile = true;

        Pass(5);

        Assert.Equal((10, 10), (Wound(left), Wound(further)));
    }

    [Fact]
    public void AnIceSpiritNeitherMovesNorAgesWhileItForms()
    {
        var spirit = Launch<Bullet_IceSpirit>("Spirit");

        Pass(0.9f);
        // The age is checked with the position: time spent forming must not be taken from the six
        // seconds of flight.
        Assert.Equal((0, 0), (spirit.Position.X, spirit.destroyTimer));

        Pass(0.3f);
        Assert.True(spirit.Position.X > 0);
    }

    [Fact]
    public void AShardWaitsAndThenDartsThroughItsTargetToTheWall()
    {
        Block(new Rect(9, 0, 1, 5));
        var foe = Spawn(5);
        var shard = Launch<Bullet_DemonBladeFragment>("Shard");
        // A count of 0 means endless piercing, so the foe at 5 cannot end the shard and only the
        // wall at 9 can.
        shard.pierceTargetCount = 0;
        shard.SetTarget(foe.SceneObject);

        Pass(2.4f);
        Assert.Equal(0, shard.Position.X);

        Pass(1);
        Assert.Equal(10, Wound(foe));
        Assert.True(shard.HasEnded);
    }

    [Fact]
    public void AnIceSpearCirclesItsTargetAndOutlivesIt()
    {
        var foe = Spawn(5);
        var spear = Launch<Bullet_IceSpirit_Spear>("Spear");
        spear.target = foe.SceneObject;
        spear.OnRevolving();

        // Attaching takes 0.5 seconds, so by 0.8 the spear should be on its circle, centred half a
        // unit above the foe's position.
        Pass(0.8f);
        Assert.Equal(spear.revolvingRadius, Vector2.Distance(spear.Position, foe.Position + Vector2.Up / 2), 0.05f);

        foe.SceneObject.Destroy();
        Pass(0.5f);
        Assert.False(spear.revolving);
    }

    [Fact]
    public void AnEggBlowsUpItsBoxOnlyWhenItsTimeRunsOut()
    {
        var layer = Spawn(9);
        layer.status.offense = 7;
        // Two equal eggs: one is ended by request and must do no harm, the other is left to reach
        // its destroyTime of 0.5 within the 0.6 second wait.
        var (broken, hatched) = (Shoot("Tests/Kinds/Egg", speed: 0), Shoot("Tests/Kinds/Egg", speed: 0));
        broken.SetOwner(layer);
        hatched.SetOwner(layer);

        broken.RequestDestroyBullet();
        Assert.Equal(0, Wound(Fighter));

        Pass(0.6f);
        Assert.Equal(7, Wound(Fighter));
    }

    [Fact]
    public void ARainDropsItsArrowsForASecond()
    {
        var foe = Spawn(5);
        var rain = Scene.Spawn(Resources.Load<SpreadArrowImage>("Tests/Rain"), foe.Position + Vector2.Up, 180);

        Pass(2);

        // The variable still holds its reference, so this passes only because equality treats a
        // destroyed object as null.
        Assert.True(rain == null);
        // At 3 damage an arrow, 27 to 33 means nine to eleven arrows struck.
        Assert.InRange(Wound(foe), 27, 33);
    }

    [Fact]
    public void AnAnchorSticksInTheWallOnlyForItsThrower()
    {
        Block(new Rect(4, 0, 1, 5));
        // Both anchors meet the same wall and differ only in originalOwner, so that alone decides
        // which one stays.
        var (thrown, reflected) = (Launch<Bullet_Mondria>("Anchor"), Launch<Bullet_Mondria>("Anchor"));
        thrown.originalOwner = Fighter;
        reflected.originalOwner = Spawn(-9);

        Pass(1);

        Assert.Equal((false, true), (thrown.HasEnded, reflected.HasEnded));
        Assert.Equal(Tags.Tile, thrown.SceneObject.Parent!.Tag);
        Assert.Equal(Fighter, Assert.Single(Scene.FindAll<Chain>()).lCreature);
    }

    [Fact]
    public void AWaveLandsBeforeItShocksAndWalksUntilAWall()
    {
        Block(new Rect(6, 0, 1, 5));
        var wave = Scene.Spawn(Resources.Load<Bullet>("Tests/Kinds/Wave"), new Vector2(0, 8));
        wave.SideWithHero(Fighter);
        wave.speed = 0;
        // Shocks stand still and live for six seconds, so counting the live bullets near the end
        // still gives all that were shed.
        var shocks = () => Bullet.bullets.Count(bullet => bullet != wave);

        Pass(0.4f);
        Assert.True(wave.Position.Y > 0);
        Assert.Equal(0, shocks());

        Pass(2);
        Assert.True(wave.HasEnded);
        Assert.InRange(wave.Position.X, 5, 6);
        // At speed 6 the walk to the wall takes about a second, which at one shock every 0.25
        // seconds makes about four.
        Assert.InRange(shocks(), 3, 5);
    }

    /// <summary>
    /// The cast throws if the class named in the YAML is not T, so a wrong kind fails at launch.
    /// </summary>
    private T Launch<T>(string kind)
        where T : Bullet => (T)Shoot($"Tests/Kinds/{kind}");
}
