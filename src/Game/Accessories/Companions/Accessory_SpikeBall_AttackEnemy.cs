namespace Undermaw;

/// <summary>The spiked ball's skin: whatever foe touches it is hurt, and takes the conditions that it carries.</summary>
public sealed class Accessory_SpikeBall_AttackEnemy : Component
{
    public required Accessory_SpikeBall parent;
    public bool applyPoison;
    public bool applyChill;
    public bool applyBurn;
    public bool applyShock;
    public bool applyStun;
    public float damage = 4;

    protected override void TriggerEntered(Collider other)
    {
        if (
            other.SceneObject.Tag != Tags.Enemy
            || other.SceneObject.Get<Creature>().OrNull() is not { } foe
            || parent.player == null
        )
            return;
        var hero = parent.player._creature;
        foe.ApplyConditions(hero, applyBurn, applyPoison, applyShock, applyStun, applyChill);
        foe.Hit(hero, damage, hitPoint: Position, hitterName: "");
    }
}
