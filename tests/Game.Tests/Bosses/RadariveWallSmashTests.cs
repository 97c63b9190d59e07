/*
 * Checks the leap of each form by placing the hero six units to one side of her and calling the
 * leap directly. BeginFight first silences her patterns, and AssertOnAWall then compares where she
 * is with where she stood. No step runs between leap and check, so she must have moved when the
 * call returns.
 */
namespace Undermaw.Tests.Bosses;

/// <summary>Both of the witch's forms leap onto the wall of their hall that lies beyond the hero.</summary>
public sealed class RadariveWallSmashTests
{
    [Fact]
    public void TheFirstFormLandsOnAWallOfHerHall()
    {
        var lair = BossLair.Of("Radarive");
        using var game = lair.Start();
        var boss = (Boss_Radarive)BeginFight(lair, game);
        var from = boss.Position;

        game.Hero.Position = from + new Vector2(-6, 0);
        boss.Teleport();

        AssertOnAWall(boss, from);
    }

    [Fact]
    public void TheSecondFormLandsOnAWallOfHerHall()
    {
        var lair = BossLair.Of("Radarive2");
        // The second form's lair is started with the golem's hammer already marked as taken.
        using var game = lair.Start(open: () => StageManager.Instance.golemHammer = true);
        var boss = (Boss_Radarive2)BeginFight(lair, game);
        var from = boss.Position;

        game.Hero.Position = from + new Vector2(6, 0);
        boss.Wallsmash_Teleport();

        AssertOnAWall(boss, from);
    }

    private static BossBasic BeginFight(BossLair lair, TestGame game)
    {
        var boss = lair.Enter(game);
        game.Hero._creature.MakeInvincible(true);
        BossLair.WalkIn(game, boss);
        // New patterns are barred before the running one is stopped, so none can start and move
        // her in between.
        boss.canPattern = false;
        boss.StopAllPattern();
        return boss;
    }

    private static void AssertOnAWall(BossBasic boss, Vector2 from)
    {
        var walls = Scene
            .FindAll<Collider>()
            .Where(collider => collider.SceneObject.Layer == GameLayers.RadariveWallSmashZone)
            .ToList();
        Assert.NotEmpty(walls);
        // Rules out a leap that did nothing, even if she already stood inside a wall zone.
        Assert.True(Vector2.Distance(boss.Position, from) > 3, $"she stayed at {from}");
        Assert.Contains(walls, wall => wall.Contains(boss.Position));
    }
}
