/*
 * Drives the elite leaper in a live game and checks its overheat, laser, missile flight and
 * teleport by raising or clearing its ready flags and stepping the game until the attack shows.
 * The constructor brings every test to the same start: a hero with 100,000 health in the elite's
 * room, and a leaper past its opening that has found him. xUnit builds a new instance for each
 * test, so no test inherits flags or wounds from another, and Dispose ends that test's game.
 */
namespace Undermaw.Tests.Enemies.Elites;

/// <summary>The ironclad springstep, in an elite room of the grassland on the first hard road.</summary>
public sealed class IronLeaperTests : IDisposable
{
    /// <summary>
    /// Bounds the waits for an attack the leaper must choose to start by itself; the shorter limits
    /// below follow something already under way.
    /// </summary>
    private const float Patience = 30;

    private readonly TestGame game;
    private readonly EnemyAI_EnhancedMetalJumper leaper;

    public IronLeaperTests()
    {
        game = TestGame.OnFloor(9, prepare: slot => slot[GameManager.CurrentDifficultyKey] = 1);
        // The assignment runs from the right, so the maximum is raised before the health. The hero
        // has to outlive long waits beside an attacking elite.
        game.Hero._creature.status.hp = game.Hero._creature.status.maxHP = 100_000;
        game.GoTo(node => node.RoomObject.SceneObject.GetInChildren<EliteEnemyZone>() is not null);
        var zone = game.Room.SceneObject.GetInChildren<EliteEnemyZone>()!;
        // The zone fills this field some time after the room is entered, and the cast below needs
        // it.
        game.WaitUntil(() => zone.eliteEnemyObject != null, seconds: 5);
        leaper = (EnemyAI_EnhancedMetalJumper)zone.eliteEnemyObject!;
        game.WaitUntil(() => !leaper.beginAction && leaper.CognizedTarget != null, seconds: 10);
    }

    public void Dispose() => game.Dispose();

    private Creature Hero => game.Hero._creature;

    [Fact]
    public void OneBlowToAQuarterOfItsHealthReadiesOneOverheatAndAKillingBlowNone()
    {
        var creature = leaper.Creature;
        // A fifth of its health is already under the quarter, so a blow of 1 is enough to trip the
        // check, whatever the maximum is. The count goes straight to 3 on that blow and stays
        // there on the next, so it follows the health and not the number of blows.
        creature.status.hp = creature.status.GetMAXHP() * 0.2f;
        Strike(creature, 1);
        Assert.Equal(3, leaper.overheatCount);
        Assert.True(leaper.overheatReady);
        Strike(creature, 1);
        Assert.Equal(3, leaper.overheatCount);

        // Both are put back, or the flag left from the first blow would still be up when the
        // killing blow is judged.
        leaper.overheatCount = 0;
        leaper.overheatReady = false;
        Strike(creature, 1_000_000);
        Assert.True(creature.isDie);
        Assert.False(leaper.overheatReady);
    }

    [Fact]
    public void AnOverheatToughensItPullsTheHeroInAndCoolsAtItsBlast()
    {
        Hero.Position = leaper.Position + new Vector2(-5, 0);
        leaper.overheatReady = true;
        game.WaitUntil(() => leaper.overheatPull && leaper.isAttack, seconds: Patience);
        Assert.Equal(leaper.toughnessAddValue, leaper.Creature.status.toughness);
        // Measured only once the pull is running, so that the shorter distance half a second later
        // is the pull's doing.
        var before = Vector2.Distance(Hero.Position, leaper.Position);
        game.Wait(0.5f);
        Assert.True(Vector2.Distance(Hero.Position, leaper.Position) < before);

        game.WaitUntil(() => !leaper.overheatPull, seconds: 5);
        Assert.False(leaper.toughness);
        Assert.Equal(0, leaper.Creature.status.toughness);
    }

    [Fact]
    public void AStunWhileTheLaserAimsTakesItsLineAndSightsAwayAndTheNextLaserAimsAfresh()
    {
        AimLaser();
        // Held apart from the leaper, whose own field is cleared by the stun. The local is not
        // assigned again, so it can equal null later only because the scene object was destroyed.
        var line = leaper.warningLineObject!.SceneObject;
        leaper.Creature.GetStun(0.5f);
        game.Step();
        Assert.False(leaper.gatlingAttack);
        Assert.Null(leaper.warningLineObject);
        Assert.Null(leaper.targetFxObject);
        game.Wait(0.5f);
        Assert.True(line == null);

        AimLaser();
        game.WaitUntil(() => leaper.curLaserObject != null, seconds: 5);
        game.Step();
        Assert.Null(leaper.warningLineObject);
        game.WaitUntil(() => !leaper.gatlingAttack, seconds: 5);
    }

    [Fact]
    public void AFlightLaunchesItsCountOfMissilesAndAStunInItLeavesTheNextToStartAfresh()
    {
        // The same missile is met on many checks, and a set counts it once.
        var missiles = new HashSet<Bullet>();
        Hero.Position = leaper.Position + new Vector2(2, 0);
        leaper.bombingReady = true;
        game.WaitUntil(() => leaper.bombing, seconds: Patience);
        game.WaitUntil(
            () =>
            {
                // Gathered on each check because a missile may be gone before the flight ends, and
                // ahead of the return so that the last check counts too.
                missiles.UnionWith(
                    Arena.BulletsOf(leaper.Creature).Where(bullet => bullet is Bullet_HomingMissile_Vector)
                );
                return !leaper.bombing;
            },
            seconds: 10
        );
        Assert.Equal(leaper.bombingMissileFireCount, missiles.Count);

        leaper.bombingReady = true;
        // With at least one missile away, the stun falls in the middle of the volley and a counter
        // of 0 afterwards can only come from a reset.
        game.WaitUntil(() => leaper.bombing && leaper.bombingMissileFireCounter > 0, seconds: Patience);
        leaper.Creature.GetStun(0.3f);
        game.Step();
        Assert.False(leaper.bombing || leaper.isAttack);
        Assert.Equal(0, leaper.bombingMissileFireCounter);
        // Its interval starts again from naught, and has counted this one frame.
        Assert.InRange(leaper.bombingTimer, 0, 0.02f);
        Assert.False(leaper.Controller2D!.IsFlyMode);
    }

    [Fact]
    public void ItComesDownByTheHeroWhereThereIsRoomAndStaysPutWhereThereIsNone()
    {
        // With these attacks held back, the teleport is called directly and no frame runs after
        // it, so the positions compared are its work alone.
        leaper.bombingReady = leaper.hoverModeReady = leaper.jumpReady = leaper.gatlingAttackReady = false;
        Hero.Position = new Vector2(game.Room.Width * 0.5f, 2.5f);
        leaper.TeleportToTargetPosition();
        Assert.InRange(leaper.Position.X, Hero.Position.X - 3, Hero.Position.X + 3);
        Assert.Equal(2.5f, leaper.Position.Y, 2);

        // Deep in the corner's rock, every spot of the grid about the hero touches a wall.
        var before = leaper.Position;
        Hero.Position = new Vector2(0.5f, 0.5f);
        leaper.TeleportToTargetPosition();
        Assert.Equal(before, leaper.Position);
    }

    /// <summary>
    /// Returns with the warning line and the sights both out, which is the state the stun must
    /// clean up. The hero is placed anew on each check, on the side away from the leaper: in a room
    /// 30 wide, a leaper at x 10 puts him at 26, and one at x 20 puts him at 4.
    /// </summary>
    private void AimLaser()
    {
        leaper.bombingReady = leaper.hoverModeReady = leaper.jumpReady = false;
        leaper.gatlingAttackReady = true;
        game.WaitUntil(
            () =>
            {
                // Far from it, where it fires rather than leaps.
                Hero.Position = new Vector2(leaper.Position.X < game.Room.Width * 0.5f ? game.Room.Width - 4 : 4, 2.5f);
                return leaper.warningLineObject != null && leaper.targetFxObject != null;
            },
            seconds: Patience
        );
    }

    private void Strike(Creature target, float damage) =>
        target.Hit(Hero, damage, Vector2.Zero, target.Position, "", ForceMode.Force, Creature.HitType.MELEE);
}
