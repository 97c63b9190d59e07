/*
 * Keeps the state that the squad's roles share and the reactions that cut across them: rage, the
 * warning call, the shield, the charge and stuns. Created subscribes to the creature's after-hit
 * delegate, builds the buff skill and checks whether the animator knows the charge; Destroyed
 * unsubscribes. A charge has two flags: the animator's CHARGED_ATTACK drives the speed, while
 * isChargedAttacking, set and cleared by the clip's calls, drives the search for victims. OnUpdate
 * reads both on every frame.
 */
namespace Undermaw;

/// <summary>
/// One of a lizard-man squad. Its role, set by its template, decides how it idles, closes in and attacks. All of them
/// rage once badly hurt, a scout that spots the hero wakes those around it, and shamans and centurions lend their
/// allies a timed blessing.
/// </summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(EndAttackAnimation))]
public sealed partial class EnemyAI_LizardMan : EnemyAI_Basic
{
    public const string CHARGED_ATTACK = "ChargedAttack";
    public const string ATTACK = "Attack";
    public const string SKILL = "Skill";
    public const string RAGEMODE = "Rage";
    public const string ATTACKSPEEDBONUS = "AttackSpeedBonus";

    /// <summary>The shield is set before the charge, so that the hero sees it coming.</summary>
    public const string BRACE = "Brace";

    private const float RageThreshold = 0.5f;
    private const float ChargeSpeed = 14;
    private const float ShotSpeed = 18;
    private const float StrikeLift = 4;
    private const float SideStep = 2;
    private const float SideStepSlack = 0.1f;
    private const float GreatestRoam = 0.7f;
    private const float LeastRoam = 0.2f;
    private const float SlowestCharge = 1;
    private const float AimHeight = 0.5f;
    private const float SlashTilt = 10;

    public enum Type
    {
        SHIELDER,
        WARRIOR,
        ARCHER,
        SHAMAN,
        SCOUT,
        CENTURION,
    }

    public required Type classType;
    public float actionInterval = 2;
    public float actionTimer;
    public bool isRoaming;
    public float roamingTime = 0.3f;
    public float roamingTimer;
    public float attackTime = 1;
    public float attackTimer;
    public float attackRange = 10;
    public bool isAttacking;
    public AudioClip? attackClip;
    public AudioClip? chargedAttackClip;
    public AudioClip? blockClip;
    public AudioClip? broadcastClip;
    public Vector2 attackPosition;
    public float attackRadius = 1;
    public SceneObject? slashFx;
    public SceneObject? bulletPrefab;
    public float attackAngle;
    public float broadcastRange;
    /// <summary>
    /// Set by a scout's call and not cleared in this class. A scout that was never warned calls
    /// again each time it enters COGNITION.
    /// </summary>
    public bool receiveWarning;
    public float chargeTime = 3;
    public float chargeTimer;
    public Vector2 chargeAttackPosition;
    public float chargeAttackRadius = 1;
    public SceneObject? chargedAttackFX;
    public bool isChargedAttacking;
    /// <summary>
    /// True once the current charge has struck the player, so that it cannot strike again;
    /// StartChargedAttack clears it.
    /// </summary>
    public bool hitted;
    public float spearMoveDir = 1;
    public Vector2 spearTargetPosition;
    public float skillTime = 1;
    public float skillTimer;
    public SkillData_Buff? skillBuff;
    public bool rageMode;
    public SceneObject? rageFxPrefab;
    public SceneObject? rageFxPosition;
    public float rageModeMoveSpeedBonus = 0.15f;
    public float rageModeAttackSpeedBonus = 0.33f;
    public Status rageModeStatus = new();
    public Timer snakeTimer = new(4);
    public SceneObject? summonSnakeFxPrefab;
    public SceneObject? snakePrefab;

    [Transient]
    public ActiveSkill? skill;

    public bool hasChargeAttackParameter;

    /// <summary>
    /// A scratch list that all lizard men share and each search reuses. AlliesWithin copies what it
    /// needs into a list of its own, so callers can loop over that while another search runs.
    /// </summary>
    private static readonly PerGame<List<Collider>> found = new(() => []);

    /// <summary>How much faster its fighting runs: more once it rages.</summary>
    private float RageFactor => rageMode ? 1 + rageModeAttackSpeedBonus : 1;

    /// <summary>
    /// The first test keeps the animator from being asked for a parameter it lacks.
    /// </summary>
    private bool IsCharging => hasChargeAttackParameter && Animator.GetBool(CHARGED_ATTACK);

    protected override void Created()
    {
        base.Created();
        Creature.beHitDelegate_after += OnHit_Affter;
        if (skillBuff != null)
        {
            skill = skillBuff.Create();
            skill.Initialize(Creature);
        }
        // Starts full, so that a centurion need not wait for its first blessing.
        skillTimer = skillTime;
        if (SceneObject.Children.Count > 0 && SceneObject.Children[0].Get<SpriteRenderer>() is { } look)
            Creature.AddOtherSpriteRenderer(look);
        hasChargeAttackParameter = Animator.HasParameter(CHARGED_ATTACK);
    }

    protected override void Destroyed()
    {
        Creature.beHitDelegate_after -= OnHit_Affter;
        base.Destroyed();
    }

    protected override void Started()
    {
        isAttacking = false;
        // A shielder walks to this point before it has picked its first side step; left at its
        // default, the point would draw it towards the world's origin.
        spearTargetPosition = Position;
    }

    protected override void OnStateChanged(State state)
    {
        base.OnStateChanged(state);
        if (state != State.COGNITION)
            return;

        // Drops whatever speed idling left behind before the fighting routines take over.
        Stop();
        if (classType == Type.SCOUT && !receiveWarning)
        {
            SoundManager.PlayFX(broadcastClip);
            BroadcastAllies();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        skill?.Update();
        snakeTimer.Update(Clock.Delta);
        // A shielder's body can outlast it for a moment, and must not go on sliding and striking.
        if (IsDead)
            return;

        if (isChargedAttacking)
        {
            CheckCollisionChargedAttack();
            // A charge that meets nobody ends after chargeTime. This lowers only the animator's
            // flag; isChargedAttacking stays set until EndAttackAnimation or a stun.
            if (Cadence.IsDue(ref chargeTimer, chargeTime))
                StopChargedAttack();
        }
        // Must follow the check above: a charge that has just met the player has had its flag
        // lowered there and is not driven on in the same frame. Only the horizontal speed is
        // replaced, so a fall goes on as it was.
        if (IsCharging)
            Motor.velocity = new Vector2(GetDirection() * ChargeSpeed, Motor.velocity.Y);
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        base.OnHit(hitter, hit);
        if (classType != Type.SHIELDER)
            return;

        var blowDirection = hit.attVelocity.X >= 0 ? 1 : -1;
        // A blow that travels the way the shielder faces comes from behind and lands in full.
        // Facing right (1), a blow with X of -3 gives -1, so it meets the shield and 10 damage
        // becomes 5. An X of exactly zero counts as travelling right.
        if (blowDirection == GetDirection())
            return;

        hit.damage *= 0.5f;
        SoundManager.PlayFX(blockClip);
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        // Ends the skill with its owner, since OnUpdate goes on updating it even for a dead body.
        skill?.Inactivate();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
        isChargedAttacking = false;
        if (!hasChargeAttackParameter)
            return;

        // A brace still waiting in the animator would otherwise start a charge after the stun, and
        // a flag left up would keep OnUpdate driving the body forward.
        Animator.ResetTrigger(BRACE);
        Animator.SetBool(CHARGED_ATTACK, false);
    }

    /// <summary>Wakes every lizard man within call, once: one that was warned calls nobody in turn.</summary>
    public void BroadcastAllies()
    {
        foreach (var ally in AlliesWithin(broadcastRange))
        {
            // Set before the target is handed over: if SetTarget moves a scout into COGNITION at
            // once, OnStateChanged must already see the warning, or scouts would call one another
            // in turn.
            ally.receiveWarning = true;
            ally.SetTarget(CognizedTarget);
        }
    }

    public void OnHit_Affter(Creature? hitter, Creature.HitData hit)
    {
        // Health must be below half: 50 of 100 does not set it off, 49 does. Nothing in this class
        // ends the rage, so the bonuses below are applied once and never pile up.
        if (rageMode || Creature.status.GetCurHPRatio() >= RageThreshold)
            return;

        rageMode = true;
        Animator.SetBool(RAGEMODE, true);
        // The same factor as RageFactor, so the animator is told the pace at which the timers now
        // run.
        Animator.SetFloat(ATTACKSPEEDBONUS, 1 + rageModeAttackSpeedBonus);
        Creature.status.Add(rageModeStatus);
        Motor.moveSpeed *= 1 + rageModeMoveSpeedBonus;
        if (rageFxPrefab != null)
            Scene.Spawn(rageFxPrefab, rageFxPosition != null ? rageFxPosition.Position : Position, 0, SceneObject);
    }

    /// <summary>Every other lizard man in a circle, in the order that the search reports them.</summary>
    private List<EnemyAI_LizardMan> AlliesWithin(float radius)
    {
        var allies = new List<EnemyAI_LizardMan>();
        foreach (var collider in Physics.OverlapCircle(Position, radius, GameLayers.Enemy, found.Value))
        {
            // A body with several colliders is reported once for each, and without the Contains
            // check it would be blessed or warned repeatedly.
            if (collider.Get<EnemyAI_LizardMan>() is { } ally && ally != this && !allies.Contains(ally))
                allies.Add(ally);
        }
        return allies;
    }
}
