namespace Undermaw;

/// <summary>Hurts what touches it. All spikes share one cool-down for the hero and one for the dog.</summary>
public sealed class Spike : Component
{
    public int damage = 10;
    public int trueDamage;

    /// <summary>Deals its damage directly, past dodge and defence.</summary>
    public bool applyDamage;

    public bool attackWithEnemy;
    public Creature.HitType attackType = Creature.HitType.SPIKE;

    /// <summary>What the result panel names as the killer.</summary>
    [TextKey]
    public string spikeName = "Trap_Unnamed";

    public bool applyPoison;
    public bool applyBurn;

    public Collider? TriggerCollider => Get<Collider>();

    public void Activate() => Get<Collider>()?.IsEnabled = true;

    public void Inactivate() => Get<Collider>()?.IsEnabled = false;

    /// <returns>Whether there was someone to hit, hurt or not.</returns>
    public bool Hit(SceneObject obj)
    {
        if (
            StageManager.CurrentNode?.RoomObject.IsBossClearedRoom == true
            || obj.Get<Creature>() is not { IsDie: false } victim
        )
            return false;
        victim.ApplyConditions(null, applyBurn, applyPoison);
        if (applyDamage)
            victim.ApplyDamage(null, damage + trueDamage, Color.White, spikeName);
        else
            TrapBasic.Strike(victim, damage, spikeName, attackType, trueDamage);
        return true;
    }

    // Staying is also reported in the step of entering.
    protected override void TriggerStayed(Collider other) => Touch(other.SceneObject);

    protected override void CollisionStayed(Collision collision) => Touch(collision.SceneObject);

    private void Touch(SceneObject other)
    {
        if (!GameManager.Exists)
            return;
        var game = GameManager.Instance;
        if (game.IsHero(other))
            game.spikeAttack = game.spikeAttack && !Hit(other);
        else if (game.MemberOf(other) != null)
            game.spikeAttack2P = game.spikeAttack2P && !Hit(other);
        else if (attackWithEnemy && other.Tag == Tags.Enemy)
            Hit(other);
    }
}
