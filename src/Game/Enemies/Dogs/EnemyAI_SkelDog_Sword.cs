/*
 * Fills in the steps of LeapingDog for a fighter at range: it walks up until five units away,
 * leaps backwards at reduced speed, and throws its cut when an animation event calls SwordBullet.
 */
namespace Undermaw;

/// <summary>A skeleton dog with a sword in its jaws, which keeps its distance and hops back as it throws a cut.</summary>
[NeedsAnimationEvents(nameof(SwordBullet))]
public sealed class EnemyAI_SkelDog_Sword : LeapingDog
{
    private const float KeptDistance = 5;

    public required Bullet swingBulletPrefab;
    public AudioClip? attackSound;
    public AudioClip? fireBulletSound;

    private int jumpDir;

    public EnemyAI_SkelDog_Sword() => attackRange = 9;

    protected override float LeapSpeedFactor => 0.6f;

    public void SwordBullet()
    {
        var muzzle = Position + attackOffset;
        Creature.Shoot(swingBulletPrefab, muzzle, Aim.At(CognizedTarget, muzzle, GetDirection()));
        SoundManager.PlayFX(fireBulletSound);
    }

    protected override void Chase()
    {
        FaceTarget();
        if (MathF.Abs(Target.Position.X - Position.X) > KeptDistance)
            WalkToTarget();
        else
            Stop();
    }

    protected override void Crouch()
    {
        base.Crouch();
        SoundManager.PlayFX(attackSound);
    }

    /// <summary>
    /// Fixed at take-off because Fly keeps turning the dog to its target; read afresh in each
    /// frame, the direction could flip in mid-leap.
    /// </summary>
    protected override void TakeOff() => jumpDir = -GetDirection();

    protected override void Fly()
    {
        MoveDir(new Vector2(jumpDir, 0), look: false);
        FaceTarget();
    }
}
