namespace Undermaw;

/// <summary>A beam that rides a mount of her laser ring. Its own clip switches it on and off.</summary>
[NeedsAnimationEvents(nameof(Activate), nameof(Inactivate))]
public sealed class Radarive_BloomLaser : Component
{
    public Creature? owner;
    public bool activated;
    public float damage = 10;
    public SceneObject? target;

    public void Activate() => activated = true;

    public void Inactivate() => activated = false;

    protected override void LateTick()
    {
        if (target != null)
            (Position, SceneObject.Rotation) = (target.Position, target.Rotation);
    }

    protected override void TriggerStayed(Collider other)
    {
        if (!activated || other.SceneObject.Tag != Tags.Player || other.Get<Creature>() is not { } victim)
            return;
        victim.Hit(owner, damage, Vector2.Zero, victim.Position, "");
    }
}
