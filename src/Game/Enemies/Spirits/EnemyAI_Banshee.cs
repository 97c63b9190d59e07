/*
 * Shrieks rings of twelve bullets at set intervals while in view. OnCognition raises the attacking
 * flag and calls Action, which triggers the animation; its events then call FireBullets to send
 * the ring and EndAttack to lower the flag. No new attack starts from OnCognition while the flag
 * is up. Subclasses change the pattern in FireBullets and the opening in Action.
 */
namespace Undermaw;

/// <summary>A spirit that stays where it is and shrieks rings of bullets.</summary>
[NeedsAnimationEvents(nameof(FireBullets), nameof(EndAttack))]
public class EnemyAI_Banshee : EnemyAI_Basic
{
    private const int RingSize = 12;
    private const float ShriekVolume = 0.8f;
    private const float SlowFactor = 0.8f;

    public required Bullet bulletPrefab;

    /// <summary>Not mirrored by the facing.</summary>
    public Vector2 bulletFireOffset;
    public AudioClip? readyClip;
    public AudioClip? attackClip;
    public float attackInterval = 3;

    private float attackTimer;
    private bool attacking;

    public bool IsAttacking() => attacking;

    public void Attack() => Animator.SetTrigger(AttackParameter);

    public void ReadyShout() => SoundManager.PlayFX(readyClip, ShriekVolume);

    public void Shout() => SoundManager.PlayFX(attackClip, ShriekVolume);

    /// <summary>
    /// The random turn stays within one gap of the ring, 360 / 12 = 30 degrees, as more would only
    /// repeat the same rings.
    /// </summary>
    public virtual void FireBullets() => Shriek(Aim.Ring(RingSize, Rng.Range(0, 360f / RingSize)));

    public void EndAttack() => attacking = false;

    protected virtual void Action() => Attack();

    protected override void OnCognition()
    {
        if (!attacking && IsInView && Cadence.IsDue(ref attackTimer, attackInterval))
        {
            attacking = true;
            Action();
        }
        FaceTarget();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // A stun can cut the clip off before EndAttack, and a flag left up would block the next
        // attack.
        attacking = false;
    }

    /// <summary>Sends bullets out without turning them, so that notes stay upright.</summary>
    protected void Shriek(IEnumerable<float> angles, bool slow = false)
    {
        if (IsOutOfSight)
            return;
        foreach (var angle in angles)
        {
            var bullet = Creature.MakeBullet(bulletPrefab, Position + bulletFireOffset);
            bullet.moveVector = Aim.Direction(angle);
            if (slow)
                bullet.speed = bullet.currentSpeed * SlowFactor;
        }
    }
}
