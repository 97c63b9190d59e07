namespace Undermaw;

/// <summary>Stuns whatever it touches, even a creature that evades the hit.</summary>
public sealed class Bullet_Stun : Bullet
{
    private const float StunSeconds = 2;

    public override void AttackPlayer(
        Creature? target,
        float damage,
        Vector2 velocity,
        Vector2 point,
        Creature.HitType hitType,
        Bullet? bullet
    )
    {
        target.OrNull()?.GetStun(StunSeconds);
        base.AttackPlayer(target, damage, velocity, point, hitType, bullet);
    }
}
