/*
 * Checks that the floor number decides the look of what spawns there: the sprites of a seal stone
 * and the outline of an enemy.
 */
namespace Undermaw.Tests;

public class ZoneLookTests
{
    [Theory]
    [InlineData(1, false, "Art/Dungeon/Fixtures/Seal")]
    [InlineData(3, false, "Art/Dungeon/Ice/Fixtures/Seal")]
    [InlineData(7, true, "Art/Dungeon/Lava/Fixtures/Seal")]
    public void AFloorDressesItsSealStonesAndItsEnemiesInItsPlacesLook(int floor, bool isRimmed, string seal)
    {
        using var game = TestGame.OnFloor(floor);

        var foe = game.Spawn<SpriteRenderer>("Enemies/Armed/SkeletonSword", x: 4, y: 3);
        var stone = game.Spawn<SealStone>("Objects/SealStone", x: 6, y: 5);
        game.Step();

        Assert.Equal(isRimmed ? 1 : 0, foe.outlineSize);
        // The rim colour is read only for a rimmed floor such as 7, so the others need no current
        // look.
        if (isRimmed)
            Assert.Equal(ZoneLook.Current!.enemyRim, foe.outlineColor);
        Assert.Contains(stone.Get<SpriteRenderer>()!.sprite, Resources.Load<Sprite[]>(seal));
    }
}
