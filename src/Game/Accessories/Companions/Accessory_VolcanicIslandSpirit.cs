/*
 * Applies burn to foes within attackRange each time damageTimer fires, and deals no damage of its
 * own here. TickWorn does the burning, while LateTick only turns the sprite to match the Motor's
 * direction.
 */
namespace Undermaw;

/// <summary>A spirit of embers that sets every foe near it alight, once a second.</summary>
public sealed class Accessory_VolcanicIslandSpirit : ReversibleAccessory
{
    public float attackRange = 5;
    public Timer damageTimer = new(1);
    public AudioClip? activateSound;
    public AudioClip? burnSound;

    [Transient]
    public SpriteRenderer? _spriteRenderer;

    protected override void Created() => _spriteRenderer = Get<SpriteRenderer>();

    protected override void Attach() => SoundManager.PlayFX(activateSound);

    protected override void TickWorn()
    {
        if (!damageTimer.Update(Clock.Delta))
            return;
        foreach (var foe in GameManager.Instance.enemies)
        {
            if (foe.IsGone() || !foe.SceneObject.IsActive || foe.IsInvincible())
                continue;
            // The range is measured from the spirit, not from the hero, and a foe at exactly
            // attackRange is still caught.
            if (Vector2.Distance(foe.Position, Position) <= attackRange)
                foe.ApplyConditions(Wearer, applyBurn: true, burnClip: burnSound);
        }
    }

    protected override void LateTick()
    {
        if (IsAttached && _spriteRenderer != null)
            _spriteRenderer.flipX = Motor.Direction > 0;
    }
}
