/*
 * Spawns a puller at the centre of a struck enemy and makes the wearer its owner, at most once
 * each time activateTimer fills.
 */
namespace Undermaw;

/// <summary>A hit leaves a vortex, which drags the enemies around it together.</summary>
public sealed class Accessory_PullAccessorie : HitAccessory
{
    public required Puller pullerPrefab;
    public Timer activateTimer = new(0.2f, resetOnTime: false, activeOnce: false);
    public string _tag = Tags.Enemy;

    protected override void OnHitTarget(Creature target, Creature.HitData hit)
    {
        // Hits on other tags, and hits before the timer is due, return before it is set back, so
        // they do not delay the next vortex.
        if (target.SceneObject.Tag != _tag || !activateTimer.Check())
            return;
        activateTimer.SetTimer(0);
        Scene.Spawn(pullerPrefab, target.CenterPosition).owner = Wearer;
        SoundManager.PlayFX(useClip);
    }

    protected override void TickWorn() => activateTimer.AddTimer(Clock.Delta);
}
