/*
 * Drives a walking companion through CharacterController2D, with separate timers for turning,
 * jumping and attacking that TickWorn advances. Aim picks a target and only triggers the
 * animation; the bolt itself comes from FireBullet. BeginAttackAnimation and EndAttackAnimation
 * set and clear isAttacking, which suspends wandering and aiming in between. preTargetPos links
 * the two halves, since the target may be gone by the time FireBullet runs. A room change, the
 * start of a battle or straying too far puts the devil back at the hero's position.
 */
namespace Undermaw;

/// <summary>
/// A little devil that trots about the hero on its own legs, turns and hops as it likes, and now and then spits a bolt
/// at the nearest foe. The friends' bonus makes it spit sooner.
/// </summary>
[NeedsAnimationEvents(nameof(EndAttackAnimation))]
public sealed class Accessory_LittleDevil : ReversibleAccessory, IFriendAccessory
{
    private const string GroundedFlag = "IsGrounded";
    private const string AttackTrigger = "Attack";
    private const float ReturnDistance = 9;
    private static readonly Vector2 Mouth = new(0, 0.5f);

    public float damage = 20;
    public float chooseDirTime = 1;
    public float jumpTime = 0.8f;
    public float attackTime = 2;
    public required Bullet bulletPrefab;
    public Timer returnTimer = new(3);
    public SceneObject? returnFxPrefab;
    public AudioClip? returnClip;
    public SceneObject? friendAuraFxPrefab;

    [Transient]
    public float chooseDirTimer;

    [Transient]
    public float availChooseDirTime = 1;

    [Transient]
    public float jumpTimer;

    [Transient]
    public float availJumpTime = 0.8f;

    [Transient]
    public float attackTimer;

    [Transient]
    public float availAttackTime = 2;

    /// <summary>Set by its attack animation.</summary>
    [Transient]
    public bool isAttacking;

    [Transient]
    public Creature? cognizedTarget;

    /// <summary>Where its target was last seen, for a bolt spat after the target has gone.</summary>
    [Transient]
    public Vector2 preTargetPos;

    [Transient]
    public Animator _animator = null!;

    [Transient]
    public CharacterController2D _controller2D = null!;

    private readonly FriendAura aura = new();
    private readonly List<Creature> foes = [];

    public bool IsActivated => aura.IsOn;

    public SceneObject? friendAuraFxObject => aura.Object;

    public int FriendDamageBonusPercent => player != null ? player.run.FriendDamageBonusPercent : 0;

    public void Activate_FriendDamage() => aura.Show(friendAuraFxPrefab, SceneObject, Vector2.Zero);

    public void Deactivate_FriendDamage() => aura.Hide();

    public int GetDirection() => SceneObject.LocalScale.X >= 0 ? 1 : -1;

    /// <summary>
    /// Facing is kept in the sign of the X scale. Zero is skipped because its sign is 0, which
    /// would flatten the scale to nothing and lose the facing.
    /// </summary>
    public void ChangeDirection(float velocityX)
    {
        if (velocityX != 0)
            SceneObject.LocalScale = SceneObject.LocalScale with
            {
                X = MathF.Sign(velocityX) * MathF.Abs(SceneObject.LocalScale.X),
            };
    }

    protected override void Created()
    {
        _animator = Require<Animator>();
        _controller2D = Require<CharacterController2D>();
        availChooseDirTime = Rng.Range(0.5f * chooseDirTime, 1.5f * availChooseDirTime);
        availJumpTime = DrawJumpTime();
        availAttackTime = DrawAttackTime();
    }

    protected override void Attach()
    {
        Position = player.Position;
        Wearer.onStartBattle += OnStartBattle;
    }

    protected override void Detach()
    {
        Wearer.onStartBattle -= OnStartBattle;
        // TickWorn writes this input on every step, so the last value would otherwise stay in the
        // controller once the devil is taken off.
        _controller2D.inputVelocity.X = 0;
    }

    public override void OnRoomChange()
    {
        if (IsAttached)
            Position = player.Position;
    }

    public void OnStartBattle(Creature creature) => Position = player.Position;

    protected override void TickWorn()
    {
        // The timer stands first in the condition so that it advances on each step, near or far;
        // the distance counts only at the moment it fires.
        if (returnTimer.Update(Clock.Delta) && Vector2.Distance(Position, player.Position) >= ReturnDistance)
            ReturnToHero();
        jumpTimer += Clock.Delta;
        if (jumpTimer >= availJumpTime)
        {
            jumpTimer = 0;
            _controller2D.Jump();
            availJumpTime = DrawJumpTime();
        }
        // Wander turns the devil by its scale alone, and this line makes the walk follow that
        // facing on the next step.
        _controller2D.inputVelocity.X = GetDirection();
        if (isAttacking)
        {
            // It stands to spit on the ground, but keeps going through the air.
            if (_animator.GetBool(GroundedFlag))
                _controller2D.inputVelocity.X = 0;
        }
        else
        {
            Wander();
            Aim();
        }
        // This runs after Aim, so a target picked in this step has its position recorded before a
        // bolt can need it. Once the target is gone the last position stays.
        if (!cognizedTarget.IsGone())
            preTargetPos = cognizedTarget.Position;
    }

    private void ReturnToHero()
    {
        SoundManager.PlayFX(returnClip);
        if (returnFxPrefab != null)
            Scene.Spawn(returnFxPrefab, Position, 0);
        // The effect is spawned before and after this move, so one marks the place it left and the
        // other the place it reaches.
        Position = player.Position;
        if (returnFxPrefab != null)
            Scene.Spawn(returnFxPrefab, Position, 0);
    }

    private void Wander()
    {
        chooseDirTimer += Clock.Delta;
        if (chooseDirTimer < availChooseDirTime)
            return;
        chooseDirTimer = 0;
        // Each turn comes up to half again as late as the last, so that it sometimes strays a long way.
        availChooseDirTime = Rng.Range(0.5f * chooseDirTime, 1.5f * availChooseDirTime);
        ChangeDirection(-GetDirection());
    }

    /// <summary>
    /// Adds to attackTimer faster with the friends' bonus: at 50 it runs 1.5 times as fast, so a
    /// wait of 2 seconds is over in about 1.33.
    /// </summary>
    private void Aim()
    {
        var bonus = FriendDamageBonusPercent;
        attackTimer += Clock.Delta * (bonus >= 1 ? 1 + bonus / 100f : 1);
        if (attackTimer < availAttackTime)
            return;
        foes.Clear();
        foreach (var foe in GameManager.Instance.enemies)
        {
            if (!foe.IsGone() && !foe.isDie && foe.canBeTarget)
                foes.Add(foe);
        }
        // The timer is left full here, so the devil attacks on the first step in which a foe can
        // be targeted.
        if (foes.Count == 0)
            return;
        // Nearest keeps the first of equally distant foes, so the shuffle makes the choice between
        // them random.
        foes.Shuffle();
        if (cognizedTarget.IsGone())
            cognizedTarget = Nearest();
        attackTimer = 0;
        availAttackTime = DrawAttackTime();
        if (cognizedTarget != null)
            _animator.SetTrigger(AttackTrigger);
    }

    private Creature? Nearest()
    {
        Creature? nearest = null;
        var least = float.MaxValue;
        foreach (var foe in foes)
        {
            var distance = Vector2.DistanceSquared(foe.Position, Position);
            if (distance < least)
                (least, nearest) = (distance, foe);
        }
        return nearest;
    }

    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

    /// <summary>
    /// Aims from the mouth at preTargetPos, raised by the same offset, and not at the target
    /// itself. Clearing cognizedTarget makes the next Aim choose the nearest foe afresh.
    /// </summary>
    public void FireBullet()
    {
        if (!IsAttached)
            return;
        var angle = Utility2D.GetAngle(preTargetPos + Mouth, Position + Mouth);
        var bolt = Scene.Spawn(bulletPrefab, Position + Mouth, angle);
        bolt.SideWithHero(Wearer);
        bolt.damage = damage;
        cognizedTarget = null;
    }

    private float DrawJumpTime() => Rng.Range(0.5f * jumpTime, 1.6f * jumpTime);

    /// <summary>
    /// With an attackTime of 2 the next wait lies between 0.8 and 2.4 seconds, before any bonus
    /// shortens it.
    /// </summary>
    private float DrawAttackTime() => Rng.Range(0.4f * attackTime, 1.2f * attackTime);
}
