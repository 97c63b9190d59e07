/*
 * Runs one wave of an enemy zone, from the start of battle to its last spawn. StartWave sets the
 * battle's state and starts SpawnWave, which waits a moment and then works through the wave's
 * entries in order. SpawnEntry creates each copy and, once firstFrame is false, starts a Summon
 * beside it that hides the enemy until its circle has played. Enemies join spawnedEnemies on
 * creation, so the list also holds those still hidden.
 */
namespace Undermaw;

public sealed partial class EnemyZone
{
    private const float WaveDelay = 0.1f;
    private const float EnemyGap = 0.2f;
    private const float SummonSeconds = 0.7f;

    /// <summary>The half width of the summoning circle, in units, with a little to spare.</summary>
    private const float SummonCircleRadius = 1.3f;

    private readonly Timer firstTimer = new(0.5f);

    /// <summary>The screen is still fading in, so a wave is simply there, without a summoning.</summary>
    private bool firstFrame = true;
    /// <summary>
    /// True from StartWave until SpawnWave has gone through its entries, waits included; the last
    /// summonings may still be playing when it turns false.
    /// </summary>
    private bool spawning;
    private Sequence? currentPhaseCoroutine;

    private static void ClosePanels()
    {
        if (!UIManager.Exists)
            return;

        UIManager.Instance.mapPanel.OrNull()?.ClosePanel();
        UIManager.Instance.inventoryPanel.OrNull()?.ClosePanel();
    }

    /// <summary>
    /// Where a summoning circle is seen whole: one that the edge of the view would cut is moved in by as much, since
    /// half a circle at the top of the screen reads as nothing. One wholly out of sight stays where it is.
    /// </summary>
    private static Vector2 WhollyInSight(Vector2 point)
    {
        var camera = Camera.Main;
        if (camera == null)
            return point;
        var view = camera.View;
        var margin = new Vector2(SummonCircleRadius);
        var inner = new Rect(view.Min + margin, view.Max - margin);
        var outer = new Rect(view.Min - margin, view.Max + margin);
        // With the view's top at y 10, a point at 9.5 or 11 moves down to 8.7, while one at 11.5
        // lies beyond the outer edge of 11.3 and stays. The size check keeps a view under 2.6
        // units across from giving Clamp a minimum above its maximum.
        return outer.Contains(point) && inner.Size is { X: > 0, Y: > 0 }
            ? Vector2.Clamp(point, inner.Min, inner.Max)
            : point;
    }

    private static IEnumerable<Wait> Summon(SceneObject enemy, bool withSound)
    {
        var position = enemy.Get<Creature>() is { } creature ? creature.CenterPosition : enemy.Position;
        FxPool.Instance.CreateSummonFx(WhollyInSight(position));
        enemy.SetActive(false);
        yield return Wait.Seconds(SummonSeconds);
        // The enemy may have been destroyed during the wait; the flash and sound are then left
        // out.
        if (enemy == null)
            yield break;

        var game = GameManager.Instance;
        Tells.Show(game.spawnFxPrefab, position);
        if (withSound)
            SoundManager.PlayFX(game.spawnClip);
        enemy.SetActive(true);
    }

    private void StartWave(int index)
    {
        Log.Info($"Wave {index + 1} begins");
        current = this;
        battleMode = true;
        // The begun fights are a set, so later waves of the same zone add no second entry.
        AwaitedFights.Begin(this);
        spawning = true;
        MarkSpawned();
        ClosePanels();
        if (Node.OrNull() is { } node)
            node.ActivatedEnemyZone = this;
        currentPhaseCoroutine = Run(SpawnWave(index));
    }

    private IEnumerable<Wait> SpawnWave(int index)
    {
        yield return Wait.Seconds(WaveDelay);
        if (index < spawnPhases.Length)
        {
            // The entries are drawn lazily, each one checked and spawned only when the waits
            // before it have passed; gathering them into a list first would spawn them all at
            // once.
            foreach (var wait in spawnPhases[index].info.Where(MaySpawn).SelectMany(SpawnEntry))
                yield return wait;
            firstFrame = false;
        }
        spawning = false;
    }

    private bool MaySpawn(SpawnInfo entry)
    {
        if (entry.Suits(Node))
            return true;
        Log.Info(
            $"{entry.monsterPrefab.OrNull()?.Name} at {entry.spawnLocalPosition} is not spawned, as the room does not suit it"
        );
        return false;
    }

    private IEnumerable<Wait> SpawnEntry(SpawnInfo entry)
    {
        // The count is of extra copies, so 0 gives one enemy and 2 gives three.
        for (var copy = 0; copy <= entry.spawnCount; copy++)
        {
            if (entry.delayTime > 0)
            {
                // Time has passed since the wave began, so this enemy and those after it are
                // summoned instead of simply being there.
                firstFrame = false;
                yield return Wait.Seconds(entry.delayTime);
            }

            var position = entry.DrawPosition();
            // Position and enemy are drawn afresh for each copy. Without a prefab this entry ends,
            // but the wave goes on with the next.
            if (entry.DrawEnemy().OrNull() is not { } prefab)
                yield break;

            var enemy = CreateEnemy(prefab, position);
            if (firstFrame)
                continue;

            // Not waited for, so summonings overlap. Without a delay, three copies start at 0, 0.2
            // and 0.4 seconds; with a delay of 1 they start at 1, 2 and 3.
            Run(Summon(enemy, withSound: !entry.muteSpawnSound));
            if (entry.delayTime <= 0)
                yield return Wait.Seconds(EnemyGap);
        }
    }

    private SceneObject CreateEnemy(SceneObject prefab, Vector2 position)
    {
        var facing = Dice.Side();
        var enemy = Scene.Spawn(prefab, Stage.Position + position, rotation: 0, Stage);
        // Multiplied, not set, to keep the prefab's own size; a facing of -1 mirrors it.
        enemy.LocalScale *= new Vector2(facing, 1);
        spawnedEnemies.Add(enemy);
        return enemy;
    }
}
