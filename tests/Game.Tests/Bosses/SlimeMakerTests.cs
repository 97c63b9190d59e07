/*
 * Plays the Slime Maker fight in a running game. BeginFight enters her lair and walks the hero in,
 * then a test sets her state or strikes directly and steps or waits until the outcome shows. Tests
 * that need her quiet clear canPattern, so what appears comes from the test's own calls. The lair
 * is shared by the tests, but xUnit builds the class anew for each one, so each has its own game
 * and disposes of it.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>
/// The Slime Maker's own rules: her shields and belts, her lanes, her rolling brood, the dog she calls to the hero's
/// side, and the wreck she leaves.
/// </summary>
public sealed class SlimeMakerTests : IDisposable
{
    private static readonly BossLair Lair = BossLair.Of("SlimeMaker");

    private readonly TestGame game = Lair.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void OneBlowPastBothThresholdsRaisesBothShieldsOneFrameApartAndLeavesTheBeltsAtTheSecondSpeed()
    {
        var boss = BeginFight();
        boss.canPattern = false;
        var status = boss._creature.status;
        var block = status.block;

        // A quarter of her health is below both thresholds at once, yet the shields go up singly:
        // the first step raises invincible1 alone, the second adds invincible2.
        status.hp = status.GetMAXHP() * 0.25f;
        game.Step();
        Assert.True(boss.invincible1);
        Assert.False(boss.invincible2);
        Assert.Equal(2.5f, boss.patternDelayTime);
        game.Step();
        Assert.True(boss.invincible2);
        // The block read before the blow is the base, so 400 is the whole gain with both shields
        // up, not the gain of each.
        Assert.Equal(block + 400, status.block);
        Assert.All(Belts(boss), belt => Assert.Equal(-5, belt.xVelocity));
        // A blow while shielded is blocked.
        Assert.False(boss._creature.Hit(game.Hero._creature, 10));

        // Once the shields have run out, block is back at its old value and the belts keep
        // running, at -2 instead of the -5 they had under the shields.
        game.Wait(5.2f);
        Assert.Equal(block, status.block);
        Assert.All(Belts(boss), belt => Assert.True(belt.activate && belt.xVelocity == -2));
    }

    [Fact]
    public void TheLaunchersAimAtTheHighestLaneUnderTheTargetsMiddle()
    {
        var boss = BeginFight();
        var lanes = boss.Lanes;
        var hero = game.Hero._creature;
        (float Feet, int Lane)[] cases = [(lanes.First, 0), (lanes.First - 2, 0), (lanes.Second, 1), (lanes.Third, 2)];
        // Feet exactly at a lane's height choose that lane. Feet 2 below the first still give 0,
        // so the lowest lane also serves a target standing under it.
        foreach (var (feet, lane) in cases)
        {
            hero.Position = new Vector2(hero.Position.X, feet);
            Assert.Equal(lane, boss.LaneOf(hero));
        }
        Assert.True(lanes.First < lanes.Second && lanes.Second < lanes.Third);
    }

    [Fact]
    public void RollingBroodLandsOnItsOwnLaneRollsLeftAndDrainsAway()
    {
        var boss = BeginFight();
        boss.canPattern = false;
        boss.FireBawlSlime();
        var brood = Scene.FindAll<SlimeMaker_BawlSlime>();
        Assert.Equal(2, brood.Length);

        game.WaitUntil(() => brood.All(slime => slime.grounded), seconds: 4);
        // A landed slime's position is half a unit above the height of its lane.
        foreach (var slime in brood)
            Assert.Equal(slime.Lanes.Of(slime.targetLane) + 0.5f, slime.Position.Y, 0.05f);
        var start = brood.Select(slime => slime.Position.X).ToArray();
        game.Wait(0.5f);
        // The array keeps its order, so each slime is compared with its own start. More than 1
        // unit in half a second means an average above 2 units a second.
        Assert.All(brood.Zip(start), pair => Assert.True(pair.First.Position.X < pair.Second - 1));

        // The scene is searched afresh, because the array would go on holding slimes that have
        // already left it.
        game.WaitUntil(() => Scene.FindAll<SlimeMaker_BawlSlime>().Length == 0, seconds: 15);
    }

    [Fact]
    public void ASlappedDripSpitsAtHerSideOnly()
    {
        var boss = BeginFight();
        boss.canPattern = false;
        var drip = Scene.FindAll<SlimeMaker_RainSlime>().MaxBy(slime => slime.Position.X)!;
        var health = boss._creature.status.hp;

        drip._creature.Hit(game.Hero._creature, 1);
        // Single fails on none and on two, so one slap must give exactly one bullet owned by this
        // drip.
        var spit = Bullet.bullets.Single(bullet => bullet.owner == drip._creature);
        Assert.Equal(Tags.Enemy, spit.targetFoeTag);
        game.WaitUntil(() => boss._creature.status.hp < health, seconds: 2);
    }

    [Fact]
    public void HerDeathClearsTheFieldStopsTheBeltsOpensTheWayAndLeavesTheWreck()
    {
        var boss = BeginFight();
        boss.canPattern = false;
        boss.FireBombSlime(0);
        boss.FireBawlSlime();
        // One bomb slime and the two rolling ones that a single FireBawlSlime makes.
        Assert.Equal(3, boss.slimes.Count);

        boss._creature.Hit(game.Hero._creature, 10_000_000);
        // Her list is empty as soon as the killing blow returns, while the slimes themselves are
        // looked for only after a further frame.
        Assert.Empty(boss.slimes);
        game.Step();
        Assert.Empty(Scene.FindAll<SlimeMaker_BombSlime>());
        Assert.Empty(Scene.FindAll<SlimeMaker_BawlSlime>());
        Assert.All(Belts(boss), belt => Assert.False(belt.activate));
        // The pattern does not match null, so the wall must still be there and be switched off.
        game.WaitUntil(() => boss.frontWall is { IsActive: false }, seconds: 20);

        Assert.True(boss.SceneObject.IsActive);
        Assert.False(boss.isCameraFixed);
        Assert.Same(game.Hero.SceneObject, PlayerTracker.Instance.target);
        Assert.Equal(new Vector2(0, 1.1f), PlayerTracker.Instance.cameraOffset);

        // Loaded again, the hall shows the wreck where she stood, and the way on open.
        game.WaitUntil(() => game.Slot.GetValue("BossKillCount_" + boss._creature.aName, 0) == 1, seconds: 10);
        game.Restart();
        game.Wait(1);
        // The wreck is a spawned copy, hence the suffix in its name.
        var wreck = Scene.FindByName("Wreck(Clone)");
        // After the reload she is inactive, so the search has to include inactive objects. The
        // older boss variable belongs to the scene before the restart.
        var sleeper = Scene.Find<Boss_SlimeMaker>(includeInactive: true)!;
        Assert.NotNull(wreck);
        Assert.Equal(sleeper.Position, wreck.Position);
        Assert.False(sleeper.SceneObject.IsActive || sleeper.frontWall!.IsActive);
    }

    [Fact]
    public void TheDogComesToTheHerosSideAtHerSummonAndStaysWhereItArrivesAtHerWreck()
    {
        // The dog has to join before BeginFight, since the hero's walk in is what leaves it behind
        // at the door.
        DogPlayer.Adopt(game);
        var dog = game.Manager.currentPlayer2P!;
        var boss = BeginFight();
        // Left at the door while the hero walked in, it stands beside him as she wakes.
        Assert.InRange(dog.Position.X - game.Hero.Position.X, -0.5f, 2.5f);

        boss._creature.Hit(game.Hero._creature, 10_000_000);
        game.WaitUntil(() => boss.frontWall is { IsActive: false }, seconds: 20);
        // Kept so that, after a walk out to the right and back to the left, the room can be shown
        // to be the same one.
        var hall = game.Node;
        game.WalkThrough(ProceduralDungeonDirection.Right);
        game.WalkThrough(ProceduralDungeonDirection.Left);

        // Back in by the way on, the two come in at one spot, clear of its passage: a dog fetched to the hero's side
        // again stood in it and carried them both straight out.
        game.Wait(1);
        Assert.Same(hall, game.Node);
        Assert.Equal(game.Hero.Position.X, dog.Position.X, 0.1f);
    }

    /// <summary>
    /// Assert.All passes on an empty array, so without the NotEmpty check the belt assertions could
    /// succeed with no belts at all.
    /// </summary>
    private static ConveyorPlatform[] Belts(Boss_SlimeMaker boss)
    {
        var belts = boss._enviroment!.belt;
        Assert.NotEmpty(belts);
        return belts;
    }

    /// <summary>
    /// Invincibility is given before the walk in, so the hero cannot be lost to her attacks while a
    /// test waits.
    /// </summary>
    private Boss_SlimeMaker BeginFight()
    {
        var boss = (Boss_SlimeMaker)Lair.Enter(game);
        game.Hero._creature.MakeInvincible(true);
        BossLair.WalkIn(game, boss);
        return boss;
    }
}
