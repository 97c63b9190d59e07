namespace Undermaw;

/// <summary>
/// A mage that conjures an orb of fire beside itself, which keeps shooting at its foe. A blow or a stun dispels the orb,
/// and only then does the mage cast again.
/// </summary>
[NeedsAnimationEvents(nameof(BeginHitAnimation))]
public sealed class EnemyAI_FireMage : EnemyAI_Mage
{
    private const string CastTrigger = "Cast";
    private const string HitTrigger = "Hit";

    public FireMagic? magicPrefab;
    public AudioClip? cancelClip;

    private FireMagic? magicObject;

    public FireMagic? Orb => magicObject.OrNull();

    public void BeginHitAnimation() => isAttacking = false;

    /// <summary>Dispels the orb, with a sound.</summary>
    public void StopAttack()
    {
        if (magicObject == null)
            return;
        SoundManager.PlayFX(cancelClip);
        magicObject.DestroySelf();
    }

    protected override void OnCognition()
    {
        if (isAttacking || !Cadence.IsReady(ref actionTimer, actionInterval) || !IsInView)
            return;
        actionTimer = 0;
        Animator.SetTrigger(CastTrigger);
        if (magicPrefab != null && magicObject == null)
        {
            magicObject = Scene.Spawn(magicPrefab, Position + attackPosition, rotation: 0);
            magicObject.SetOwner(Creature);
            magicObject.target = Target.SceneObject;
        }
        // It stays at this until a blow or a stun: that is what lets the mage cast again.
        isAttacking = true;
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        base.OnHit(hitter, hit);
        StopAttack();
        Animator.SetTrigger(HitTrigger);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        StopAttack();
        Animator.ResetTrigger(HitTrigger);
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        if (magicObject != null)
            magicObject.DestroySelf();
        base.OnDie(hitter, hitterName);
    }
}
