namespace Undermaw;

/// <summary>A big skeleton that casts a spell whenever its target is out of its weapon's reach.</summary>
[NeedsAnimationEvents(nameof(UseSkill))]
public abstract class SpellcastingBigSkeleton : EnemyAI_BigSkeleton
{
    private const float BoltSpeed = 14;
    private const float BoltDamageScale = 0.5f;

    /// <summary>Where the target stands; without one, as far ahead as the spell is first used.</summary>
    protected Vector2 SpellGoal => CognizedTarget != null ? Target.Position : Ahead(new Vector2(attackRange, 0));

    public abstract void UseSkill();

    protected override void Action() => Perform(IsInRange ? AttackParameter : "Skill");

    protected Bullet CastBolt(Bullet prefab, Vector2 from, float angle)
    {
        var bolt = Creature.Shoot(prefab, from, angle, BoltDamageScale);
        bolt.speed = BoltSpeed;
        return bolt;
    }
}
