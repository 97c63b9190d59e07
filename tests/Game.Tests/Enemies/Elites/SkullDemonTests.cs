/*
 * Checks the skull demon's opening, barrage, blinks, meteors and death in a live elite room. The
 * constructor stops as soon as the demon exists, because the first test needs its opening still
 * running; each test then waits for beginAction to fall before going on. The barrage is left to
 * the demon's own choice, while blinks and meteors are called directly, so their results don't
 * hang on its timers.
 */
namespace Undermaw.Tests.Enemies.Elites;

/// <summary>Hollowhorn, the skull demon, in an elite room of the lava on the first hard road.</summary>
public sealed class SkullDemonTests : IDisposable
{
    private const float Patience = 30;

    private readonly TestGame game;
    private readonly EnemyAI_SkullDemon demon;

    public SkullDemonTests()
    {
        game = TestGame.OnFloor(7, prepare: slot => slot[GameManager.CurrentDifficultyKey] = 1);
        game.Hero._creature.status.hp = game.Hero._creature.status.maxHP = 100_000;
        game.GoTo(node => node.RoomObject.SceneObject.GetInChildren<EliteEnemyZone>() is not null);
        var zone = game.Room.SceneObject.GetInChildren<EliteEnemyZone>()!;
        game.WaitUntil(() => zone.eliteEnemyObject != null, seconds: 5);
        demon = (EnemyAI_SkullDemon)zone.eliteEnemyObject!;
    }

    public void Dispose() => game.Dispose();

    private Creature Hero => game.Hero._creature;

    [Fact]
    public void ItRisesOutOfReachThenOneBlowToAQuarterOfItsHealthReadiesOneBarrage()
    {
        var creature = demon.Creature;
        // Struck during the opening, where the blow must take nothing off its full health.
        Strike(creature, 50);
        Assert.Equal(creature.status.GetMAXHP(), creature.status.hp);
        game.WaitUntil(() => !demon.beginAction && demon.CognizedTarget != null, seconds: 10);

        creature.status.hp = creature.status.GetMAXHP() * 0.2f;
        Strike(creature, 1);
        Assert.Equal(3, demon.groggy_Counter);
        Assert.True(demon.groggy_Ready);
        Strike(creature, 1);
        Assert.Equal(3, demon.groggy_Counter);

        // The blink is held back and its timer set to nought, so that it does not take the
        // barrage's turn.
        demon.blinkReady = false;
        demon.blinkTimer = 0;
        game.WaitUntil(() => demon.groggy && demon.toughness, seconds: Patience);
        Assert.False(demon.groggy_Ready);
        game.WaitUntil(() => !demon.groggy, seconds: 10);
        Assert.False(demon.toughness);
        // A blink follows the barrage.
        Assert.True(demon.blinkReady || demon.isAttack);
    }

    [Fact]
    public void ItsBlinksLandOnFlatColumnsNeverTwiceTheSameAndStayPutWhereNoneIsLeft()
    {
        game.WaitUntil(() => !demon.beginAction, seconds: 10);
        var columns = new List<int>();
        for (var blink = 0; blink < 20; blink++)
        {
            // No frame runs between these calls, so nothing but the blink moves the demon.
            demon.Blink_MovePosition();
            columns.Add(demon.blink_Pre_Value);
            // Columns start at x 5 and stand one blink distance apart. With a distance of 5,
            // landing at x 15 leaves 10 % 5 = 0, while x 12 would leave 2.
            Assert.Equal(0, (demon.Position.X - 5) % demon.blink_Width_Distance, 3);
            Assert.True(demon.Position.Y >= 2);
        }
        // Each landing is paired with the next: 3, 1, 3 gives (3, 1) and (1, 3) and passes. Only a
        // repeat in a row is refused, and the count below rules out hopping between the same two.
        Assert.All(columns.Zip(columns.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.True(columns.Distinct().Count() > 2);

        // With columns as far apart as the room is wide there is one, which it has just taken: it stays.
        demon.blink_Width_Distance = 1000;
        // Wherever the loop ended, this leaves column 0 as the last one taken, so the next call
        // finds no other.
        demon.Blink_MovePosition();
        var before = demon.Position;
        Assert.Equal(0, demon.blink_Pre_Value);
        demon.Blink_MovePosition();
        Assert.Equal(before, demon.Position);
    }

    [Fact]
    public void MeteorsWithNoGroundAboutTheirTargetAreLeftOutAndItsDeathQuenchesTheRoom()
    {
        game.WaitUntil(() => !demon.beginAction, seconds: 10);
        Hero.Position = new Vector2(0.5f, 0.5f);
        demon.Pattern_3_Fire();
        // The same three steps bring missiles out in the open below, which shows that their
        // absence here is not for want of time.
        game.Step(3);
        Assert.DoesNotContain(Arena.BulletsOf(demon.Creature), bullet => bullet is Bullet_HomingMissile_Vector);

        Hero.Position = new Vector2(game.Room.Width * 0.5f, 2.5f);
        demon.Pattern_3_Fire();
        game.Step(3);
        Assert.Contains(Arena.BulletsOf(demon.Creature), bullet => bullet is Bullet_HomingMissile_Vector);

        Strike(demon.Creature, 1_000_000);
        Assert.True(game.Room.IsBossClearedRoom);
    }

    /// <summary>
    /// The blow lands within the call, so callers read health, counters and death on the very next
    /// line without a step.
    /// </summary>
    private void Strike(Creature target, float damage) =>
        target.Hit(Hero, damage, Vector2.Zero, target.Position, "", ForceMode.Force, Creature.HitType.MELEE);
}
