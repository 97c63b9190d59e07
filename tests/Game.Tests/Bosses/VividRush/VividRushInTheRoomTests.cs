/*
 * Sets single pieces beside the real hero, so that stuns, lost health and throws can be read from
 * him. One test follows chests made by Fire to their end and finds what they leave by name,
 * through Lashes and WarningLines. The other lets the ball and then the shield act on him. Each
 * test has its own game on the first floor.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>The rush's Vivid's pieces against the hero himself, in a room of the first floor.</summary>
public sealed class VividRushInTheRoomTests : IDisposable
{
    private readonly TestGame game = TestGame.OnFloor(1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AStaffChestLashesOutAtWhereItsTargetStandsAndLeavesNothingWhenTheTargetIsGone()
    {
        var hero = game.Hero._creature;
        var chest = Fire(hero.Position + new Vector2(3, 2), hero.SceneObject);
        game.Wait(1.1f);
        Assert.False(chest.enableHoming);

        var end = chest.Position;
        chest.DestroyBullet();
        game.Step();
        var lash = Assert.Single(Lashes());
        Assert.Single(WarningLines());
        // The lash aims half a unit above the hero's position, from where the chest ended.
        var aim = hero.Position + new Vector2(0, 0.5f) - end;
        // DeltaAngle makes angles a full turn apart count as equal, leaving one degree of
        // tolerance.
        Assert.Equal(0, Maths.DeltaAngle(Utility2D.GetAngleFromVector(aim), lash.SceneObject.Rotation), 1f);

        // Removed so that any lash found later could only come from the stray chest.
        lash.SceneObject.Destroy();
        var decoy = new SceneObject("Decoy") { Position = hero.Position };
        var stray = Fire(hero.Position + new Vector2(-3, 2), decoy);
        game.Step();
        // The decoy goes after a frame of flight, so the chest loses a target it really had.
        decoy.Destroy();
        game.Step();
        // The first chest's warning line may still be showing, so the count must stay the same
        // rather than be zero.
        var lines = WarningLines().Count;
        stray.DestroyBullet();
        game.Step();
        Assert.Empty(Lashes());
        Assert.Equal(lines, WarningLines().Count);
    }

    [Fact]
    public void HerShieldThrowsTheHeroOutAndHerBallStunsHimWithoutHurting()
    {
        var hero = game.Hero._creature;
        var health = hero.status.hp;
        var ball = Scene.Spawn(
            Resources.Load<VividBall>("Bosses/VividRush/Hazards/Ball"),
            hero.CenterPosition + new Vector2(0, 2.5f)
        );
        game.WaitUntil(() => ball.IsReady, seconds: 2);
        ball.StartMove(new Vector2(0, -1), hero.CenterPosition);
        game.WaitUntil(() => hero.SceneObject.Get<CreatureCondition_Stun>() != null, seconds: 2);
        Assert.Equal(health, hero.status.hp);
        Assert.True(ball.attackDelay);

        // The ball is ended before the shield is used, so the health lost next is the shield's
        // doing.
        ball.End();
        var shield = Scene.Spawn(
            Resources.Load<VividShieldArea>("Bosses/VividRush/Hazards/ShieldArea"),
            hero.Position + new Vector2(-1.5f, 0.5f)
        );
        var from = hero.Position.X;
        // The shield is 1.5 to the hero's left, so being thrown out moves him to the right.
        shield.Push();
        game.Wait(0.3f);
        Assert.True(hero.status.hp < health, "the push did not hurt");
        Assert.True(hero.Position.X > from + 0.5f, "the push did not throw him out");
    }

    private static Bullet_HomingMissile_Transform Fire(Vector2 at, SceneObject target)
    {
        var chest = Scene.Spawn(
            Resources.Load<Bullet_HomingMissile_Transform>("Bosses/VividRush/Missiles/StaffChest"),
            at
        );
        chest.TakeSide(null, Tags.Player, GameLayers.Player);
        chest.target = target;
        chest.enableHoming = true;
        return chest;
    }

    private static List<Bullet> Lashes() =>
        [.. Scene.FindAll<Bullet>().Where(bullet => bullet.SceneObject.Name.StartsWith("Lash"))];

    /// <summary>
    /// Names are matched by their start because spawned copies carry a suffix.
    /// </summary>
    private static List<SceneObject> WarningLines() =>
        [
            .. Scene
                .FindAll<Animator>()
                .Select(a => a.SceneObject)
                .Where(line => line.Name.StartsWith("HorizontalWarningLine")),
        ];
}
