namespace Undermaw;

/// <summary>
/// One body of the party: the pad or keys that drive it, its health and hits, its fall and its rising again, the bars
/// that show it and its own part of a saved run. What it carries and what its fall means belong to the run that the
/// party shares (<see cref="PartyRun"/>). The hero and the dog are its two kinds.
/// </summary>
public abstract class PartyMember : Component
{
    private const float SavedDeathBlow = 20000;
    private const float SharedViewMargin = 1;

    // The values of the "aim support" setting.
    protected const int NoAimSupport = 0;
    protected const int AimAssist = 1;
    protected const int AutomaticTargeting = 2;

    public required InteractiveObjectChecker _interactiveObjectChecker;
    public required SceneObject teleportToTownFx;
    public required AudioClip teleportClip;

    /// <summary>Which player of the input layer drives it.</summary>
    public int inputPlayerID;

    /// <summary>Its mark on the foe it aims at, handed over by the world's bars.</summary>
    [Transient]
    public UI_TargetSelector? currentTargetUI;

    /// <summary>Whatever felled it last, for the result of a run that ends with it.</summary>
    public string killerName = "";

    public Creature _creature { get; private set; } = null!;
    public CharacterController2D _characterController2D { get; private set; } = null!;

    /// <summary>The run it plays in, which it shares with the rest of the party.</summary>
    public PartyRun run => GameManager.Instance.run;

    /// <summary>Its own section of the keys of a saved run.</summary>
    public abstract MemberSaveKeys SaveKeys { get; }

    /// <summary>Whether it leads the party: the one the run is for, who carries the purse.</summary>
    public abstract bool IsLeader { get; }

    /// <summary>Whether it plays now. The leader always does; the others from when they join until they leave.</summary>
    public abstract bool InPlay { get; }

    public bool IsAlive => _creature.IsAlive;

    protected PlayerInput Controls => Input.Player(inputPlayerID);

    public Creature? CurrentTarget => currentTargetUI.OrNull()?.Target.OrNull();

    protected bool IsLockedOn => CurrentTarget != null && currentTargetUI!.LockedOn;

    /// <summary>Whether the weapon in hand is aimed only by walking, and so holds no target.</summary>
    protected abstract bool AimsOnlyByMoveStick { get; }

    public static bool IsTheEnemyInCameraArea(Creature? enemy) => TargetSearch.IsInView(enemy);

    /// <summary>Targets the nearest enemy in view. With none there, the target stays.</summary>
    public void AutoFindTarget()
    {
        if (!AimsOnlyByMoveStick)
            Target(TargetSearch.Nearest(_creature.CenterPosition));
    }

    /// <summary>Moves the lock to the next enemy in the stick's direction.</summary>
    public void ChangeTargetBySubInput(Vector2 subInput)
    {
        var next = CurrentTarget != null ? TargetSearch.NextFrom(CurrentTarget, subInput) : null;
        if (next == null)
            return;
        currentTargetUI!.SetLockOn(true);
        currentTargetUI.ChangeTargetWhileLockedOn(next);
    }

    /// <summary>Stands still and stops firing.</summary>
    public abstract void Pause();

    public virtual void SetRoomPosition(Vector2 pos) => Position = pos;

    /// <summary>Hides it where it stands, with whatever travels with it. It stays in play.</summary>
    public abstract void Hide();

    /// <summary>Shows it in the bars of the screen and of the world.</summary>
    public abstract void BindHud();

    /// <summary>Takes it out of the bars again.</summary>
    public virtual void UnbindHud() { }

    /// <summary>Whether, fallen, it will get up without anyone's help.</summary>
    public virtual bool CanComeBack => false;

    /// <summary>Its fall. Its own lives come first; what a fall beyond them means is the run's.</summary>
    public abstract void OnDie(Creature? creature, string hitterName);

    /// <summary>Leaves for town in a flash, with whoever of the party is still shown.</summary>
    public abstract void TeleportToTown();

    /// <summary>Writes its own section of the run in hand. Writing the file is the caller's.</summary>
    public virtual void SaveSection(SaveData slot) => SaveHealth(slot);

    /// <summary>Reads its own section back.</summary>
    public virtual void LoadSection(SaveData slot) => LoadHealth(slot);

    /// <summary>Writes its health under its own section. Writing the file is the caller's.</summary>
    public void SaveHealth(SaveData slot)
    {
        if (SaveKeys.IsDie != null)
            slot[SaveKeys.IsDie] = _creature.IsDie;
        slot[SaveKeys.HealthRatio] = _creature.IsDie ? 0 : _creature.status.GetCurHPRatio();
    }

    /// <summary>Reads its health back; one saved down stays down, without a sound.</summary>
    public void LoadHealth(SaveData slot)
    {
        if (SaveKeys.IsDie != null && slot.GetValue(SaveKeys.IsDie, false))
        {
            _creature.isQuietdeath = true;
            _creature.ApplyDamage(null, SavedDeathBlow, Color.Red, "", playHitClip: false);
            _creature.isQuietdeath = false;
            return;
        }
        _creature.status.hp = _creature.status.GetMAXHP() * slot.GetValue(SaveKeys.HealthRatio, 0f);
    }

    protected virtual void OnRevive() { }

    /// <summary>The lock-on button, the automatic target and the flick to the next, as the aim setting says.</summary>
    protected void UpdateTarget(UI_TargetSelector selector, Vector2 aim)
    {
        var game = GameManager.Instance;
        if (Controls.Pressed("LockOn"))
            selector.ToggleLockOn();
        if (game.joystickAimSupport == AutomaticTargeting)
            AutoFindTarget();
        var isFlicked = Controls.PressedEitherWay("SubHorizontal") || Controls.PressedEitherWay("SubVertical");
        if (game.joystickAimSupport != NoAimSupport && IsLockedOn && isFlicked)
            ChangeTargetBySubInput(aim);

        var mustLetGo = AimsOnlyByMoveStick || (CurrentTarget != null && !IsTheEnemyInCameraArea(CurrentTarget));
        if (mustLetGo)
            selector.SetLockOn(false);
        if (mustLetGo || game.joystickAimSupport != AutomaticTargeting)
            selector.SetTarget(null);
    }

    protected void Target(Creature? enemy)
    {
        if (enemy != null)
            currentTargetUI.OrNull()?.SetTarget(enemy);
    }

    /// <summary>
    /// With company in play, no member walks out of the picture that they share; except where the picture stands at
    /// the room's edge, beyond which lies only the way out, which takes the whole party along.
    /// </summary>
    protected void StayInSharedView()
    {
        if (!Party.HasCompany || Camera.Main == null)
            return;
        var view = Camera.Main.View.Grown(-SharedViewMargin);
        var outwards =
            Position.X < view.Min.X ? -1
            : Position.X > view.Max.X ? 1
            : 0;
        if (outwards != 0 && PlayerTracker.Exists && PlayerTracker.Instance.IsAtRoomEdge(outwards))
            return;
        var motor = _characterController2D;
        if (motor.inputVelocity.X * outwards > 0)
            motor.inputVelocity.X = 0;
        if (motor.velocity.X * outwards > 0)
            motor.velocity.X = 0;
    }

    protected override void Created()
    {
        _creature = Require<Creature>();
        _characterController2D = Require<CharacterController2D>();
        _creature.dieDelegate += OnDie;
        _creature.reviveDelegate += OnRevive;
    }
}
