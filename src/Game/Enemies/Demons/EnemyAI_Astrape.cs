/*
 * Walks towards its target while attackTimer fills, and triggers the attack once the time is up
 * and the target is in range. From then on animation events lead: BeginAttackAnimation starts the
 * run and rearms the body blow, and CheckCollision drops the lightning bolt. While isAttackMoving
 * is set, OnCognition calls Ram to strike on contact and keep moving ahead.
 */
namespace Undermaw;

/// <summary>
/// A storm-beast that walks its quarry down, then lunges at it in a running leap that calls a bolt of lightning down
/// where it lands.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(StartAttackMoveAnimation),
    nameof(AttackJump),
    nameof(CheckCollision),
    nameof(EndAttackMoveAnimation),
    nameof(EndAttackAnimation)
)]
public sealed class EnemyAI_Astrape : LungingWalker
{
    private const float LightningVolume = 0.5f;

    public Vector2 lightningOffset;
    public Vector2 attackSize = Vector2.One;
    public required Bullet lightningPrefab;
    public AudioClip? beginAttackClip;
    public AudioClip? lightningClip;

    [Transient]
    public bool hit;

    private FootSensor? _footSensor;

    protected override void Created()
    {
        base.Created();
        _footSensor = Get<FootSensor>();
    }

    protected override void OnCognition()
    {
        base.OnCognition();
        if (Recovering())
            return;
        if (isAttacking)
        {
            if (isAttackMoving)
                Ram();
            return;
        }

        attackTimer += Clock.Delta;
        // Taking its own height for the goal keeps the walk level: from (2, 1) towards a target at
        // (8, 5) it heads for (8, 1).
        MoveTo(new Vector2(Target.Position.X, Position.Y));
        if (attackTimer >= attackTime && TargetDistance <= attackRange)
        {
            Animator.SetTrigger(AttackParameter);
            // The timer runs on while the target is out of range, so the attack comes as soon as
            // it is near enough. Zeroing it prevents a second trigger before the clip's first
            // event arrives.
            attackTimer = 0;
            return;
        }
        // An obstacle ahead makes it jump. Without a foot sensor it simply walks on.
        if (_footSensor != null && _footSensor.frontCast() != null)
            Motor.Jump();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // The test needs isAttacking as it was before the stun, so the speed is put back before
        // the flag is cleared.
        if (isAttacking)
            Motor.moveSpeed = originSpeed;
        isAttacking = false;
        Stop();
        isAttackEnd = false;
        isAttackMoving = false;
    }

    public override void BeginAttackAnimation()
    {
        base.BeginAttackAnimation();
        isAttackMoving = true;
        hit = false;
        SoundManager.PlayFX(beginAttackClip);
    }

    /// <summary>The bolt comes down ahead of it.</summary>
    public void CheckCollision()
    {
        SoundManager.PlayFX(lightningClip, LightningVolume);
        var bolt = Scene.Spawn(lightningPrefab, Ahead(lightningOffset), rotation: 0);
        bolt.TakeSide(Creature, Tags.Player, GameLayers.Player);
        bolt.damage = Creature.status.offense;
    }

    /// <summary>Strikes whatever the leap runs into, once, and keeps running.</summary>
    private void Ram()
    {
        if (!hit)
        {
            foreach (var collider in Physics.OverlapBox(Ahead(attackOffset), attackSize, 0, GameLayers.Player))
            {
                if (collider.SceneObject.Tag is not (Tags.Player or Tags.Prop))
                    continue;
                if (collider.Get<Creature>() is { } victim)
                    StrikeWithBody(victim, Motor.velocity);
                // Set inside the loop but tested outside it, so everything touched in the first
                // contact is struck and later contacts are not. A prop without a Creature uses up
                // the blow too.
                hit = true;
            }
        }
        MoveDir(new Vector2(GetDirection(), 0));
    }
}
