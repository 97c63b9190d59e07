/*
 * Initialization spawns the archer on the ground below the hero, strengthens it by the dungeon's
 * progress and enrols it as the hero's ally. The object and the archer end separately: the timer
 * destroys the object, which takes the archer with it, while the archer's death removes only the
 * archer and leaves the object to its timer. Both ways go through DestroyArcher.
 */
namespace Undermaw;

/// <summary>Raises a skeleton archer beside the hero, who fights for them for thirty seconds, stronger on deeper floors.</summary>
public sealed class MagicObject_SummonSkeletonArcher : MagicObject
{
    private const float GroundSearch = 5;
    private const float MostPowerFromDepth = 75;
    private const float SlowestPace = -10;
    private const float FastestPace = 18;

    public AI_Mercenary? archerPrefab;
    public MyWeaponData? weaponData;
    public Timer destroyTimer = new(30);

    [Transient]
    public AI_Mercenary? archer;

    [Transient]
    public Player? player;

    protected override void _Initialized(Player player)
    {
        // Object and archer must both outlive a change of scene, since this object holds the
        // archer's timer.
        SceneObject.KeepAcrossScenes();
        this.player = player;
        var at = Physics.Raycast(player.Position, Vector2.Down, GroundSearch, GameLayers.Ground) is { } ground
            ? ground.Point
            : player.Position;
        if (archerPrefab == null)
            return;
        var summoned = archer = Scene.Spawn(archerPrefab, at, 0);
        summoned.SceneObject.KeepAcrossScenes();
        summoned.Initialize(player.SceneObject, weaponData);
        var creature = summoned._creature;
        if (StageManager.CurrentDungeon.OrNull() is { } dungeon)
        {
            // At half progress, depth 0.5 raises maximum health by that share and power by 38, as
            // 37.5 rounds to the even number.
            var depth = Maths.Clamp01(dungeon.FloorProgress);
            creature.status.AddMAXHPPercent(depth);
            creature.status.power += (int)MathF.Round(MostPowerFromDepth * depth, MidpointRounding.ToEven);
        }
        summoned._controller.speedBonus = Rng.Range(SlowestPace, FastestPace);
        creature.dieDelegate += OnCreatureDie;
        player.AddAllyCreature(creature);
    }

    protected override void Tick()
    {
        if (destroyTimer.Update(Clock.Delta))
            Destroy();
    }

    protected override void _Destroyed() => DestroyArcher();

    public void DestroyArcher()
    {
        // A second call finds archer null and does nothing, so death followed by the timer is
        // harmless.
        if (archer.OrNull() is not { } summoned)
            return;
        summoned._creature.dieDelegate -= OnCreatureDie;
        player.OrNull()?.RemoveAllyCreature(summoned._creature);
        summoned.SceneObject.Destroy();
        archer = null;
    }

    public void OnCreatureDie(Creature? killer, string killerName) => DestroyArcher();
}
