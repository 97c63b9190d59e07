/*
 * Picks a target once, at the start, and then pulls moveVector towards it a little each step
 * before the base bullet moves.
 */
namespace Undermaw;

/// <summary>Bends its course towards the foe that was nearest when it set off.</summary>
public class Bullet_Homing : Bullet
{
    private const float Sluggishness = 1.5f;

    public SceneObject? homingTarget;

    /// <summary>
    /// Foes with no Creature count as valid targets. If none is found the target is null and the
    /// course stays unbent.
    /// </summary>
    public void FindHomingTarget() =>
        homingTarget = targetFoesTag
            .SelectMany(Scene.FindAllByTag)
            .Where(foe => foe.Get<Creature>() is null or { isDie: false, canBeTarget: true })
            .MinBy(foe => Vector2.DistanceSquared(foe.Position, Position));

    protected override void Started() => FindHomingTarget();

    protected override void Tick()
    {
        if (homingTarget != null)
            moveVector = moveVector.MovedTowards(
                homingTarget.Position - Position,
                currentSpeed / Sluggishness * Clock.Delta
            );
        base.Tick();
    }
}
