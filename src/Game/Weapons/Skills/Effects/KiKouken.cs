namespace Undermaw;

/// <summary>An aura held by a weapon: it turns enemy bullets back on their makers and burns the enemies that it touches.</summary>
public sealed class KiKouken : Component
{
    public Timer attackTimer = new(0.08f);
    public bool canAttack = true;
    public float damage = 10;

    /// <summary>The hand that holds the aura.</summary>
    public required Character_Hand parent;

    protected override void Tick()
    {
        if (!canAttack && attackTimer.Update(Clock.Delta))
            canAttack = true;
    }

    protected override void TriggerEntered(Collider other)
    {
        if (other.Get<Bullet>() is not { IsActivated: true, isAbsolute: false } bullet)
            return;
        if (bullet.owner.OrNull() is { } maker && maker.SceneObject.Tag != parent.targetEnemyTag)
            return;
        bullet.moveVector = -bullet.moveVector;
        bullet.targetFoeTag = Tags.Enemy;
        bullet.explodeFoeLayer = GameLayers.Enemy;
        bullet.SetOwner(parent.owner);
    }

    protected override void TriggerStayed(Collider other)
    {
        if (!canAttack || other.Get<Creature>() is not { } creature || creature.SceneObject.Tag != Tags.Enemy)
            return;
        creature.Hit(parent.owner, damage, hitPoint: Position, hitterName: "");
        canAttack = false;
    }
}
