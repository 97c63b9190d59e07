/*
 * Patrols by itself and attacks on a timer, without looking for a target. OnUpdate walks and
 * counts until it sets the attack trigger, and the clip's events then raise isAttacking, call
 * FireBullet and lower the flag. While the flag is up the flower stands still and attackTimer does
 * not advance.
 */
namespace Undermaw;

/// <summary>A flower that walks its beat on root-feet, and every few seconds calls lightning down on its own head.</summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(FireBullet), nameof(EndAttackAnimation))]
public sealed class EnemyAI_LightningRodFlower : EnemyAI_Basic
{
    private const float ThunderVolume = 0.6f;

    public Bullet? lightningPrefab;
    public Timer attackTimer = new(3);
    public AudioClip? thunderClip;

    [Transient]
    public bool isAttacking;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isAttacking)
        {
            Stop();
            return;
        }

        var direction = GetDirection();
        // Turns back at a wall in front or where the foot probe finds no ground.
        if (Feet.frontCast() is not null || Feet.footCast() is null)
            direction = -direction;
        MoveDir(new Vector2(direction, 0));
        if (attackTimer.Update(Clock.Delta))
            Animator.SetTrigger(AttackParameter);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // A stun can cut the clip off before its end event, which would leave the flower rooted.
        isAttacking = false;
    }

    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

    public void FireBullet()
    {
        if (lightningPrefab != null)
        {
            var bolt = Scene.Spawn(lightningPrefab, Position, 0);
            bolt.TakeSide(Creature, Tags.Player, GameLayers.Player | GameLayers.Enemy);
            bolt.damage = Creature.status.offense;
            bolt.SetAngle(0);
            bolt.speed = 0;
        }
        SoundManager.PlayFX(thunderClip, ThunderVolume);
    }
}
