namespace Undermaw;

/// <summary>
/// A skeleton dog that leaves bubbles of poison in the air as it runs, which then go for its target; where the players
/// cannot see it, it leaves none.
/// </summary>
public sealed class EnemyAI_SkelDog_Poison : EnemyAI_SkelDog
{
    /// <summary>Made inactive: its template must set it off.</summary>
    public required Bullet poisonBulletPrefab;
    public Vector2 poisonBulletPositionOffset = new(0, 0.75f);
    public Timer poisonBulletTimer = new(1.5f);

    protected override void Chase()
    {
        base.Chase();
        if (!poisonBulletTimer.Update(Clock.Delta) || !IsInView)
            return;

        var bubble = Creature.MakeBullet(poisonBulletPrefab, Position + poisonBulletPositionOffset);
        bubble.Inactivate();
        bubble.SceneObject.Face(GetDirection());
        if (bubble.Get<PoisonSkeletogBullet>() is { } seeker)
            seeker.target = Target.SceneObject;
    }
}
