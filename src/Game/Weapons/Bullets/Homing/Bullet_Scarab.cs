/*
 * Homes in like its base until TriggerEntered meets a living foe and calls Attach. From then on
 * Tick pins it to that creature and Gnaw explodes at intervals, until the creature is gone or dead
 * or explodeCount is reached. A looping buzz plays during the flight and stops at the grab.
 */
namespace Undermaw;

/// <summary>Clamps onto the first foe that it reaches and explodes on it again and again.</summary>
public sealed class Bullet_Scarab : Bullet_Homing
{
    public SceneObject? attachFXPrefab;
    public AudioClip? explodeClip;
    public float explodeDelayTime;
    public int explodeCount = 10;

    private AudioSource? buzz;
    private Creature? attachedEnemy;
    private bool isAttached;
    private float explodeDelayTimer;
    private int explodeCounter;

    public void Attach(Creature creature)
    {
        isAttached = true;
        attachedEnemy = creature;
        SceneObject.Rotation = 0;
        _animator.OrNull()?.SetTrigger("Grab");
        buzz.OrNull()?.Stop();
        // Contacts are ignored while the bullet is not activated, so it cannot grab a second foe.
        Inactivate();
        LeaveBehind(attachFXPrefab, Position);
    }

    protected override void Created()
    {
        base.Created();
        buzz = Get<AudioSource>();
        if (buzz == null)
            return;
        buzz.loop = true;
        buzz.Play();
    }

    protected override void Tick()
    {
        base.Tick();
        // Set each step, so that a change of the effects volume is heard at once.
        if (buzz != null)
            buzz.volume = SoundManager.FXVolume;
        if (!isAttached)
            return;
        // The count is checked before the next explosion, so with a count of 10 the bullet goes in
        // the step after the tenth.
        if (attachedEnemy == null || attachedEnemy.isDie || explodeCounter >= explodeCount)
            RequestDestroyBullet();
        else
            Gnaw(attachedEnemy);
    }

    protected override void TriggerEntered(Collider other)
    {
        if (!IsActivated || other.SceneObject.Tag == Tags.Prop)
            return;
        if (IsFoe(other.SceneObject) && other.Get<Creature>() is { isDie: false } creature)
            Attach(creature);
        base.TriggerEntered(other);
    }

    private void Gnaw(Creature enemy)
    {
        Position = enemy.CenterPosition;
        explodeDelayTimer += Clock.Delta;
        if (explodeDelayTimer < explodeDelayTime)
            return;
        explodeDelayTimer = 0;
        explodeCounter++;
        SoundManager.PlayFX(explodeClip);
        Explode();
        // Forgets who was hit, so that the next explosion can strike the same creature again.
        ClearHitList();
    }
}
