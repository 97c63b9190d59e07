namespace Undermaw;

/// <summary>
/// What every enemy does: it waits until it senses the hero's side or is struck, and then fights that target until one
/// of them is gone. A family of enemies overrides the hooks.
/// </summary>
public partial class EnemyAI_Basic : Component
{
    protected const string AttackParameter = "Attack";

    private const string StunTrigger = "Stun";
    private const string StunnedFlag = "IsStunned";
    private const string DeathClip = "Die";
    private const float RoomMargin = 4;
    private const float OutOfRoomDamage = 200_000;

    /// <summary>Lets it live however far it strays from its room.</summary>
    public bool isIgnoreRoomArea;

    private Creature? creature;
    private Animator? animator;
    private MiniMapObject? miniMapIcon;
    private bool hasStunParameter;

    public enum State
    {
        IDLE,
        COGNITION,
    }

    public State CurrentState { get; private set; }

    /// <summary>
    /// Clips in which a foe rests, gets about or reels, and is not about to strike. Every other clip of its own body is
    /// an attack under way: a wind-up, a cast, a draw.
    /// </summary>
    private static readonly HashSet<string> CalmClips =
    [
        "",
        "Idle",
        "Run",
        "Jump",
        "Fly",
        "Float",
        "Hover",
        "Move",
        "Walk",
        "Stun",
        "Die",
        "Still",
        "Stand",
        "Wait",
        "Rest",
        "Land",
        "Landed",
        "Fall",
        "Air",
        "Drift",
        "Stay",
        "Follow",
        "Recover",
        "Spent",
        "Skid",
        "Hide",
        "Show",
        "Form",
        "Empty",
        "Airborne",
    ];

    /// <summary>Whether a clip of a foe's body is one in which it rests, gets about or reels.</summary>
    public static bool IsCalmClip(string clip) => CalmClips.Contains(clip);

    /// <summary>Whether it is winding up or dealing an attack now, so that the camera keeps it in view.</summary>
    public virtual bool IsWindingUp => animator != null && !CalmClips.Contains(animator.State);

    public Creature? CognizedTarget { get; set; }

    public Creature Creature => creature != null ? creature : Require<Creature>();

    public Animator Animator => animator != null ? animator : Require<Animator>();

    /// <summary>Null for an enemy that moves itself.</summary>
    public CharacterController2D? Controller2D { get; private set; }

    public MonsterHPBar? HPBar { get; private set; }

    /// <summary>The target, for <see cref="OnCognition"/>, which only runs while there is one.</summary>
    protected Creature Target => CognizedTarget!;

    protected bool IsDead => creature != null && creature.isDie;

    private bool IsMotorStunned => Controller2D != null && Controller2D.state == CharacterController2D.State.STUN;

    /// <summary>
    /// Engages a creature, switches to another, or with null goes back to waiting. One that goes back stops where it
    /// is: a run after a target that is gone would carry it on to the nearest wall.
    /// </summary>
    public void SetTarget(Creature? target)
    {
        CognizedTarget = target;
        var state = target != null ? State.COGNITION : State.IDLE;
        if (state == CurrentState)
            return;

        CurrentState = state;
        if (state == State.IDLE)
            Stop();
        OnStateChanged(state);
    }

    protected override void Created()
    {
        creature = Get<Creature>();
        animator = Get<Animator>();
        miniMapIcon = Get<MiniMapObject>();
        Controller2D = Get<CharacterController2D>();
        HPBar = Get<MonsterHPBar>();
        footSensor = Get<FootSensor>();
        body = Get<SpriteRenderer>();
        hasStunParameter = animator != null && animator.HasParameter(StunTrigger);
        if (creature == null)
            return;

        Subscribe(creature);
        if (!GameManager.Exists)
            return;

        GameManager.Instance.enemies.Add(creature);
        EnemyScaling.Apply(creature);
    }

    protected override void Tick()
    {
        if (IsDead)
            return;

        if (!IsMotorStunned)
            Think();
        Drift();
        if (creature != null && !isIgnoreRoomArea && IsOutOfRoom())
            creature.Smite(OutOfRoomDamage);
    }

    protected override void Destroyed() => LeaveEnemyList();

    protected virtual void OnStateChanged(State state)
    {
        if (state == State.COGNITION)
            RaiseAlarm();
    }

    /// <summary>Runs every frame in both states, before the state's own hook, unless the motor is stunned.</summary>
    protected virtual void OnUpdate() { }

    protected virtual void OnIdle() => SetTarget(Sense());

    protected virtual void OnCognition() { }

    protected virtual void OnKillTarget(Creature killed) { }

    /// <summary>Runs before the blow lands, so an override may still change it.</summary>
    protected virtual void OnHit(Creature? hitter, Creature.HitData hit)
    {
        if (CurrentState == State.IDLE && hitter != null)
            SetTarget(hitter);
    }

    protected virtual void OnDie(Creature? hitter, string hitterName)
    {
        Stop();
        if (!Creature.destroyOnDie && animator != null && animator.HasClip(DeathClip))
        {
            animator.Play(DeathClip);
            SceneObject.GetOrAdd<TempInstanceRoomObject>();
        }
        LeaveEnemyList();
        miniMapIcon.OrNull()?.DisableMapObject();
    }

    protected virtual void OnRevive() => miniMapIcon.OrNull()?.EnableMapObject();

    protected virtual void BeginStun()
    {
        if (hasStunParameter)
        {
            // An attack asked for in this very frame would otherwise cut the stun's clip short.
            Animator.ResetTrigger(AttackParameter);
            Animator.SetTrigger(StunTrigger);
            Animator.SetBool(StunnedFlag, true);
        }
        Stop();
    }

    protected virtual void EndStun()
    {
        if (hasStunParameter)
            Animator.SetBool(StunnedFlag, false);
    }

    private void Subscribe(Creature own)
    {
        own.beHitDelegate += OnHit;
        own.dieDelegate += OnDie;
        own.reviveDelegate += OnRevive;
        own.onKillTargetDelegate += OnKillTarget;
        own.beginStun += BeginStun;
        own.endStun += EndStun;
    }

    private void Think()
    {
        if (CognizedTarget == null || CognizedTarget.isDie)
            SetTarget(null);

        OnUpdate();
        if (CurrentState == State.IDLE)
            OnIdle();
        else
            OnCognition();
    }

    private bool IsOutOfRoom()
    {
        if (StageManager.CurrentNode?.RoomObject.OrNull() is not { } room)
            return false;

        var local = Position - room.SceneObject.Position;
        return local.X <= -RoomMargin
            || local.Y <= -RoomMargin
            || local.X >= room.Width + RoomMargin
            || local.Y >= room.Height + RoomMargin;
    }

    private void LeaveEnemyList()
    {
        // Also for a creature that is being destroyed, and so already equals null.
        if (GameManager.Exists)
            GameManager.Instance.enemies.Remove(creature!);
    }
}
