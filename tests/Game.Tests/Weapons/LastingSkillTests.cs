/*
 * Casts long-lived magic directly on the hero of a running game and follows it until it ends or
 * must still stand. xUnit builds the class anew for each test, so each has its own game: the field
 * starts it and registers the dummy's template, the constructor waits until the hero can act, and
 * Dispose closes it. Cast then spawns the magic, and the tests let game time run and check both
 * the magic's end and the state it leaves the hero in.
 */
namespace Undermaw.Tests;

/// <summary>The magic objects that outlast their cast, run on the real hero.</summary>
public sealed class LastingSkillTests : IDisposable
{
    // A foe with a second collider, a shield on its arm, which the vanishing strike must count once.
    private const string ShieldedDummy = """
        base: Creatures/Walker
        components:
          Creature: {aName: Dummy, status: {hp: 100000, maxHP: 100000}}
          CharacterController2D: {mass: 1000}
        children:
          Shield:
            layer: Enemy
            tag: Enemy
            components: {BoxCollider: {size: [0.4, 0.8], offset: [0.5, 0.6], isTrigger: true}}
        """;

    private readonly TestGame game = TestGame.OnFloor(
        1,
        prepare: _ => Resources.Add(("Tests/ShieldedDummy.yaml", ShieldedDummy))
    );

    private Player Hero => game.Hero;

    /// <summary>
    /// The hero has to be standing before a cast, since the magic is placed at his position and the
    /// tests measure from it.
    /// </summary>
    public LastingSkillTests() => game.WaitUntil(() => Hero._characterController2D.IsGrounded && !ScreenFader.IsFading);

    public void Dispose() => game.Dispose();

    private T Cast<T>(string template, string family = "OddmentMagic")
        where T : MagicObject
    {
        // Spawning and initializing by hand needs no weapon or button press, so no cooldown stands
        // in the way.
        var magic = Scene.Spawn(Resources.Load<T>($"Skills/{family}/{template}"), Hero.Position, 0);
        magic.Initialize(Hero);
        return magic;
    }

    [Fact]
    public void AVanishingStrikeMarksOneFoeWithTwoCollidersFiveTimesAndEnds()
    {
        var foe = game.Spawn<Creature>("Tests/ShieldedDummy", x: 2);
        var blows = new List<float>();
        // Blows are counted as the foe receives them, so a strike that took each collider for a
        // foe would show more than five.
        foe.beHitDelegate += (_, hit) => blows.Add(hit.damage);

        var strike = Cast<MagicObject_SuddenStrike>("Vanish");
        game.Wait(0.1f);
        Assert.False(Hero.SceneObject.IsActive);
        game.Wait(1.8f);

        Assert.True(strike.IsDestroyed, "the strike never ended");
        Assert.Equal(5, blows.Count);
        // The strike hides the hero while it runs, so its end must give back his body, his
        // vulnerability and his controls together.
        Assert.True(Hero.SceneObject.IsActive && !Hero._creature.IsInvincible() && Hero.CanControl);
    }

    [Fact]
    public void AVanishingStrikeWithNoFoeInReachEndsAtItsSecondTickWithoutABlow()
    {
        var strike = Cast<MagicObject_SuddenStrike>("Vanish");
        game.Wait(0.4f);
        // The second tick falls between 0.4 and 0.5 seconds, so the strike must still be there now
        // and gone after the next wait.
        Assert.False(strike.IsDestroyed);
        game.Wait(0.1f);

        Assert.True(strike.IsDestroyed);
        Assert.Empty(strike.hitList);
        // Lasting magic locks the hero's equipment. A count left above 0 would keep it locked
        // after the strike is over.
        Assert.Equal(0, Hero.run.lockEquipment);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AnEarthquakeBreaksTheGroundJustAheadOfTheHero(int facing)
    {
        var motor = Hero._characterController2D;
        // The sign of the horizontal scale is the way he faces. Taking the absolute value first
        // makes the result independent of how he stood, and it must be set before the cast, which
        // fixes the spot at once.
        motor.SceneObject.LocalScale = new Vector2(facing * MathF.Abs(motor.SceneObject.LocalScale.X), 1);
        var quake = Cast<MagicObject_Earthquake>("Tremor");

        Assert.Equal(Hero.Position.X + 0.55f * facing, quake.earthquakePos.X, 3);
        game.Wait(1.5f);
        Assert.Contains(Bullet.bullets, bullet => bullet.damage == quake.bulletDamage);
        game.Wait(2);
        Assert.True(quake.IsDestroyed);
    }

    [Fact]
    public void ABowmanRaisedHalfwayDownIsHalfAgainAsHardyAndStrongerAndFallsApartWhenStruckDown()
    {
        var dungeon = (DungeonManager)StageManager.CurrentDungeon!;
        (dungeon.isFloorProgressVariable, dungeon.floorProgress) = (true, 0.5f);
        // The template's own figures are the yardstick, so the test holds when the archer's base
        // values change.
        var template = Resources.Load<Creature>("Skills/ContraptionMagic/BoneArcher").status;

        var summoning = Cast<MagicObject_SummonSkeletonArcher>("RaiseArcher", family: "ContraptionMagic");
        var bowman = summoning.archer!._creature;

        // Progress of 0.5 adds half again to the health, a factor of 1.5, while power gains a flat
        // 38.
        Assert.Equal(template.maxHP * 1.5f, bowman.status.GetMAXHP(), 3);
        Assert.Equal(template.power + 38, bowman.status.power);
        Assert.Contains(bowman, Hero.allyCreatures);
        // One point more than he has left is sure to kill, and the step after it lets the death be
        // carried out.
        bowman.ApplyDamage(null, bowman.status.hp + 1, Color.White);
        game.Step();
        Assert.True(bowman.IsGone() && !Hero.allyCreatures.Contains(bowman));
        // The summoning magic outlives the archer it raised.
        Assert.False(summoning.IsDestroyed);
    }
}
