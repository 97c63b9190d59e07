/*
 * Kills a creature that carries 25 gold and counts the pieces: 22 falls as two tens and two ones,
 * and with a ratio of 1.5, 33 falls as three of each.
 */
namespace Undermaw.Tests;

public sealed class DropGoldTests
{
    // The smallest amount for 25 is 22.
    [Theory]
    [InlineData(0.4f, 1, 4)]
    [InlineData(0.4f, 1.5f, 6)]
    [InlineData(0.6f, 1, 0)]
    public void ADeathDropsBullionsAndCoinsByChanceAndByTheHerosLuck(float roll, float goldRatio, int pieces)
    {
        using var game = TestGame.OnFloor(1);
        game.Hero._creature.dropGoldRatio = goldRatio;
        var victim = new SceneObject("Victim").Add<Creature>();
        victim.SceneObject.Add(new DropGold { dropGold = 25 });

        // The first roll decides whether gold falls at all; the second, 0, picks the smallest
        // amount.
        Rng.Script(roll, 0);
        victim.Die();

        Assert.Equal(pieces, Scene.FindAll<Coin>().Length);
    }
}
