/*
 * Keeps a list of the enemies inside its trigger and strikes them all each time the attack timer
 * comes round. Trigger events fill and empty the list, Tick drives the pulses, and the base class
 * ends the buff when its duration is over.
 */
namespace Undermaw;

/// <summary>A circle of light that wears down the enemies inside it, and heals its owner a little while it does.</summary>
public sealed class Skill_Buff_HolyShield : Skill_BuffBasic
{
    private const float HealPerPulse = 1;

    public float damage = 10;
    public float attackTime = 1;
    public SceneObject? holyFxPrefab;
    public Vector2 holyFxOffset;

    private readonly List<Creature> enemies = [];
    private Timer attackTimer = new();
    private SceneObject? holyFx;

    protected override void Begin()
    {
        attackTimer = new Timer(attackTime);
        holyFx = Attach(holyFxPrefab, holyFxOffset);
    }

    /// <summary>Both effects fade, and their clips remove them.</summary>
    protected override void RemoveEffects()
    {
        // Replaces the base method, which would destroy the effect at once. Both effects are
        // attached to the owner, not to this buff, so they can play out after its object is
        // destroyed.
        holyFx.OrNull()?.Get<Animator>()?.SetTrigger("End");
        Effect.OrNull()?.Get<Animator>()?.SetTrigger("End");
    }

    protected override void Tick()
    {
        // The pulse comes before the base tick, which may end the buff, so one that falls due in
        // the last frame still lands.
        if (IsActive && attackTimer.Update(Clock.Delta))
            Pulse();
        base.Tick();
    }

    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Enemy && other.Get<Creature>() is { } enemy && !enemies.Contains(enemy))
            enemies.Add(enemy);
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.Get<Creature>() is { } enemy)
            enemies.Remove(enemy);
    }

    private void Pulse()
    {
        enemies.RemoveAll(enemy => enemy == null);
        foreach (var enemy in enemies)
            enemy.HitPlainly(owner, damage);
        // The heal is 1 per pulse, however many enemies were struck, and none with an empty
        // circle.
        if (enemies.Count > 0 && !owner.isDie)
            owner.Heal(HealPerPulse);
    }
}
