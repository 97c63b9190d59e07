/*
 * Decides what a cultist does, by the role in aiClassType. OnIdle patrols, and OnCognition hands
 * over to the role's behaviour. For most roles attackTimer triggers an animation, during which
 * BeginAttackAnimation and EndAttackAnimation raise and lower isAttacking, and that flag holds
 * back the next attack. The assassin runs a cycle of its own instead: HideSelf, a wait on
 * showTimer, DropOnTarget, and a fall that ends on landing. BeginStun can break in at any point,
 * so it clears the attack flags and brings a hidden assassin back.
 */
namespace Undermaw;

/// <summary>
/// One of the temple's cultists. One mind plays seven roles, set by its template: a knight that strikes up close, a
/// priest that summons, an archer with a fan of three, a ranger whose shot is followed by one from the sky, a shaman
/// that rains bullets about its foe, an assassin that vanishes and drops on its foe, and a magician with an aimed shot.
/// </summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(EndAttackAnimation))]
public sealed partial class EnemyAI_DemonicReligionist : EnemyAI_Basic
{
    private const string AttackingFlag = "IsAttacking";
    private const string ShotLog = " shoots";
    private const int MostLivingSummons = 3;
    private const float StrikeLift = 4;
    private const float SkyShotDelay = 1.5f;
    private const float SkyShotHeight = 10;
    private const float SummonDelay = 0.5f;
    private const float FanStep = 45;
    private static readonly Vector2 AssassinDrop = new(0, 3);
    private static readonly Vector2 RainReachX = new(-6, 6);
    private static readonly Vector2 RainReachY = new(-2, 7);

    public enum AIClass
    {
        KNIGHT,
        PREIST,
        ARCHER,
        RANGER,
        SHAMAN,
        ASSASSIN,
        MAGICIAN,
    }

    public required AIClass aiClassType;
    public bool isAttacking;
    public Timer attackTimer = new(2);
    public float attackRange = 4;
    public Vector2 attackOffset = new(0, 1);
    public float attackRadius = 4;
    public SceneObject? fireFxPrefab;
    public Bullet? bulletPrefab;
    public SceneObject? bulletFirePos;
    public float bulletFromSpeed = 12;
    public float bulletToSpeed = 12;
    public Vector2 attackPosition;
    public AudioClip? attackClip;
    public SceneObject[] summonEnemyPrefab = [];
    public SceneObject? summonFxPrefab;
    /// <summary>
    /// Summoning.Raise adds a minion here only while the enemy zone's battle is on, so one raised
    /// outside a battle does not count towards the limit of three.
    /// </summary>
    public List<SceneObject?> summonedChilds = [];
    public bool isHiding;
    public Timer showTimer = new(1.25f);
    public bool assassin_AirAttack;
    public List<Bullet?> summonedBullets = [];
    public Timer shamanFireBulletTimer = new(2.5f);
    public SceneObject? hideFxPrefab;
    public SceneObject? showFxPrefab;

    private SpriteRenderer? body;
    private float patrolDirection = 1;

    /// <summary>The priest's summons whose bodies are still in the world, dead or alive.</summary>
    public int LivingSummons => summonedChilds.Count(child => child != null);

    private bool Patrols => aiClassType is AIClass.KNIGHT or AIClass.ARCHER or AIClass.ASSASSIN or AIClass.MAGICIAN;

    private Vector2 Muzzle => bulletFirePos != null ? bulletFirePos.Position : Position;

    protected override void Created()
    {
        base.Created();
        body = Get<SpriteRenderer>();
        patrolDirection = GetDirection();
    }

    protected override void OnStateChanged(State state)
    {
        base.OnStateChanged(state);
        if (state == State.COGNITION)
            Stop();
    }

    protected override void OnIdle()
    {
        base.OnIdle();
        if (!Patrols)
            return;

        // A wall ahead or missing ground underfoot turns the patrol round; both at once still make
        // a single turn.
        if (Feet.frontCast() is not null || Feet.footCast() is null)
            patrolDirection = -patrolDirection;
        MoveDir(new Vector2(patrolDirection, 0));
    }

    protected override void OnCognition()
    {
        switch (aiClassType)
        {
            case AIClass.KNIGHT:
                KnightThinks();
                break;
            case AIClass.PREIST:
                Stop();
                // The timer is asked before the count, so a turn that falls due with three summons
                // present is spent, and the priest waits out another interval.
                if (!isAttacking && attackTimer.Update(Clock.Delta) && LivingSummons < MostLivingSummons)
                    Animator.SetTrigger(AttackParameter);
                break;
            case AIClass.ARCHER or AIClass.RANGER or AIClass.MAGICIAN:
                Stop();
                if (!isAttacking && attackTimer.Update(Clock.Delta))
                    Animator.SetTrigger(AttackParameter);
                break;
            case AIClass.SHAMAN:
                Stop();
                if (isAttacking)
                {
                    // Shots follow this timer for as long as isAttacking holds, so one attack can
                    // rain several bullets. Time left on it carries over into the next attack.
                    if (shamanFireBulletTimer.Update(Clock.Delta))
                        FireBullet();
                }
                else if (attackTimer.Update(Clock.Delta))
                    Animator.SetTrigger(AttackParameter);
                break;
            case AIClass.ASSASSIN:
                AssassinThinks();
                break;
        }
        // The facing is held during an attack, so that a blow or shot does not swing round with
        // the target.
        if (!isAttacking)
            FaceTarget();
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        // Only the shaman's bullets are listed, and some may be gone by now, hence OrNull.
        foreach (var bullet in summonedBullets)
            bullet.OrNull()?.RequestDestroyBullet();
        summonedBullets.Clear();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // The stun can cut a clip off before EndAttackAnimation, and isAttacking left up would
        // hold back later attacks.
        isAttacking = false;
        assassin_AirAttack = false;
        if (Animator.HasParameter(AttackingFlag))
            Animator.SetBool(AttackingFlag, false);
        // Does nothing unless the assassin is hiding, so invincibility is given back only where
        // HideSelf took it. The zeroed showTimer then gives the next hiding its full length.
        ShowSelf();
        showTimer.timer = 0;
    }

    private void KnightThinks()
    {
        // Time is added even while striking or chasing, so a knight that has waited long enough
        // strikes as soon as its target is in range; Update(0) below only asks whether the time is
        // up.
        attackTimer.AddTimer(Clock.Delta);
        if (isAttacking)
        {
            Stop();
            return;
        }
        if (TargetDistance < attackRange)
        {
            Stop();
            if (attackTimer.Update(0))
                Animator.SetTrigger(AttackParameter);
            return;
        }
        MoveTo(new Vector2(Target.Position.X, Position.Y));
        Footwork.Pursue(Motor, Feet, Target.Position, Footwork.ClimbAngle);
    }

    private void AssassinThinks()
    {
        Stop();
        if (isAttacking)
        {
            // Landing, not a clip's event, ends the drop. Until then CheckCollision runs on every
            // pass, up to the one that hits the player and clears assassin_AirAttack.
            if (Motor.IsGrounded)
            {
                isAttacking = assassin_AirAttack = false;
                Animator.SetBool(AttackingFlag, false);
            }
            else if (assassin_AirAttack)
                CheckCollision();
        }
        else if (isHiding)
        {
            if (showTimer.Update(Clock.Delta))
                DropOnTarget();
        }
        else if (attackTimer.Update(Clock.Delta))
            HideSelf();
    }

    /// <summary>The assassin comes out of hiding just above its foe, and falls.</summary>
    private void DropOnTarget()
    {
        isAttacking = true;
        ShowSelf();
        var goal = CognizedTarget != null ? CognizedTarget.Position + AssassinDrop : Position;
        var controller = Motor._controller;
        // One-way platforms are ignored for this one move, so that they do not stop it short of
        // the goal. The count must come back down by as much as it went up.
        controller.IgnoreOneWayPlatformCount++;
        controller.Move(goal - Position);
        controller.IgnoreOneWayPlatformCount--;
        if (CognizedTarget != null)
            FaceTarget();
        assassin_AirAttack = true;
        Animator.SetBool(AttackingFlag, true);
    }
}
