/*
 * One endless routine, begun on creation, waits enemySummonTime and then spawns a whole round in
 * one go, each enemy picked anew.
 */
namespace Undermaw;

/// <summary>Calls up enemies around itself without end, outside any room's fight.</summary>
public sealed class SummonEnemy : Component
{
    public required SceneObject[] enemyPrefabs;
    public required float enemySummonTime;
    public float enemySummonCount;
    public bool summon = true;

    protected override void Created() => Run(KeepSummoning());

    private IEnumerable<Wait> KeepSummoning()
    {
        while (true)
        {
            yield return Wait.Seconds(enemySummonTime);
            // A count of 2.5 makes three, for made values 0, 1 and 2.
            for (var made = 0; summon && made < enemySummonCount; made++)
                Scene.Spawn(Dice.Pick(enemyPrefabs), Position + Dice.InSquare(), rotation: 0);
        }
    }
}
