/*
 * Moves a boss's hand to a given height and fires its laser from there. The boss calls MoveTo,
 * waits until Tick clears IsMoving, then calls StartFire, whose animation calls FireLaser through
 * an event.
 */
namespace Undermaw;

/// <summary>One of Bone Head's hands: it slides to a height and fires a laser the way it faces.</summary>
[NeedsAnimationEvents(nameof(FireLaser))]
public sealed class Boss_BoneHead_Hand : Component
{
    private const float SlideRate = 10;
    private const float CloseEnough = 0.3f;
    private const float LaserLifetime = 3;

    public required Boss_BoneHead boneHead;
    public required Bullet laserPrefab;
    public AudioClip? lasetClip;

    private Animator _animator = null!;
    private float targetY;

    public bool IsMoving { get; private set; }

    /// <summary>
    /// IsMoving is set even when the hand is already level, so a waiting caller gives Tick at least
    /// one turn to clear it.
    /// </summary>
    public void MoveTo(float yPosition) => (IsMoving, targetY) = (true, yPosition);

    public void StartFire() => _animator.SetTrigger("Fire");

    public void StopAnimation() => _animator.IsEnabled = false;

    public void FireLaser()
    {
        SoundManager.PlayFX(lasetClip);
        var laser = boneHead._creature.MakeBullet(laserPrefab, Position);
        laser.damage = boneHead.laserDamage;
        laser.destroyTime = LaserLifetime;
        // Copying the hand's scale mirrors the laser along with the hand.
        laser.SceneObject.LocalScale = SceneObject.LocalScale;
        laser.Activate();
    }

    protected override void Created() => _animator = Require<Animator>();

    protected override void Tick()
    {
        if (!IsMoving)
            return;
        // Each tick closes a share of the remaining gap, so the slide slows as it nears. With a
        // Delta of 0.02 a gap of 3 shrinks to 2.4, then 1.92, and drops below 0.3 on the eleventh
        // tick.
        Position += Vector2.Up * (SlideRate * (targetY - Position.Y) * Clock.Delta);
        IsMoving = MathF.Abs(targetY - Position.Y) > CloseEnough;
    }
}
