/*
 * Runs an elite enemy as a loop of timers, flags and animation clips. Tick fills timers while no
 * attack plays and raises a ready flag when one runs out; OnCognition picks at most one due move,
 * spends its flag and sets the clip's trigger. Events in the clip then call the public methods,
 * which set isAttack, strike, throw, charge or howl. Blows feed in from the side: OnHit shifts the
 * guard's time, and OnHit_Affter turns lost health into howls and rage.
 */
namespace Undermaw;

/// <summary>
/// The swamp's elite: a lizard-man champion who keeps his distance in the open, swings at what comes close and throws
/// spears at what stays far, then sets his shield, steps back and charges with it. Each fifth of his health lost makes
/// him howl, which blesses him and calls warriors, and below a third he rages for good.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(EndAttackAnimation),
    nameof(CheckCollision_Attack),
    nameof(SummonSpear),
    nameof(StartChargeAttack),
    nameof(CheckCollision_Charge),
    nameof(Howl)
)]
public sealed class EnemyAI_LizardManHero : EnemyAI_Elite, ISelfChecking
{
    public const string RAGEMODE = "Rage";
    public const string ATTACKSPEEDBONUS = "AttackSpeedBonus";

    private const string GuardFlag = "Guard";
    private const string FacingValue = "MoveDir";
    private const string HowlTrigger = "Howl";
    private const string SpearTrigger = "Spear";
    private const string ChargeTrigger = "Charge";
    private const float RageThreshold = 0.3f;
    /// <summary>
    /// Puts the howls at 80, 60, 40 and 20 percent of full health; a fifth step would sit at zero,
    /// which the living can't fall below.
    /// </summary>
    private const float HowlStep = 0.2f;
    /// <summary>
    /// Compared with howlCount before it is raised, so 2 means the third step, at 40 percent.
    /// </summary>
    private const int CenturionHowl = 2;
    private const float StepBack = 2;
    private const float StepBackSlack = 0.1f;
    private const float GuardWearDistance = 5;
    private const float GuardBlockLoss = 2;
    private const float GuardHitGain = 1;
    private const float LeastHop = 1.5f;
    private const float FarthestHop = 5;
    private const float HopAngle = 50;
    private const float DropBelow = 1.5f;
    private const float StunSeconds = 1;
    private const float SpearAimHeight = 0.5f;
    private const float HowlShakeTime = 0.1f;
    private const float HowlShakePower = 0.1f;

    /// <summary>He walks only while the target is horizontally farther than this.</summary>
    public float moveRange = 15;
    public Vector2 attackPosition;
    public float attackRadius = 1.5f;
    public float attackInterval = 3;
    public float attackRange = 3;
    public SceneObject? slashFxPrefab;
    public SceneObject? guardFXPrefab;
    public Vector2 guardFXPos = new(0, 1);
    public float guardFxInterval = 0.5f;

    /// <summary>The open time until his next guard.</summary>
    public float guardActiveTime = 10;

    /// <summary>How long he guards.</summary>
    public float guardInactiveTime = 5;
    public int toughnessAddValue = 10;
    public float moveBackInterval = 3;
    public SceneObject? chargedAttackFX;
    public Vector2 chargeAttackPosition;
    public float chargeAttackRadius = 1;
    public float chargeInterval = 3;

    /// <summary>The longest charge.</summary>
    public float chargeTime = 3;
    public float chargeSpeed = 18;

    /// <summary>The spears, the first before any howl; at least two, and as many as <see cref="rageSpearPrefab"/>.</summary>
    public Bullet[] spearPrefab = [];

    /// <summary>The same spears in rage, one for each of <see cref="spearPrefab"/>; empty for none.</summary>
    public Bullet[] rageSpearPrefab = [];
    public float spearInterval = 5;

    /// <summary>Spears need the target at least this far.</summary>
    public float spearRange = 6;
    public SkillData_Buff? skillBuff;
    public SceneObject? lizardManWarriorPrefab;
    public SceneObject? lizardManCenturionPrefab;
    public int summonCount = 2;
    public SceneObject? rageFxPrefab;
    public SceneObject? rageFxPosition;
    public float rageModeMoveSpeedBonus = 0.15f;
    public float rageModeAttackSpeedBonus = 0.33f;
    public Status rageModeStatus = new();

    [Transient]
    public ActiveSkill? skill;

    private float attackTimer;
    private bool attackReady = true;
    /// <summary>
    /// Counts the open time up to guardActiveTime, then the guard up to guardInactiveTime; guard
    /// and guardReady tell which phase it is in.
    /// </summary>
    private float guardTimer;
    private float guardFXTimer;
    private bool guard;
    private bool guardReady;
    private Vector2 moveBackPos;
    private float moveBackTimer;
    private bool moveBack;
    /// <summary>
    /// Filled to chargeInterval while he guards, then lent to BeginCharge and RunCharge for the
    /// charge itself; the two uses don't clash because WearGuard doesn't run during an attack.
    /// </summary>
    private float chargeTimer;
    private bool chargeReady;
    private float spearTimer;
    private bool spearReady;
    private bool howlReady;
    private int howlCount;
    private bool summonCenturion;
    private bool rageMode;

    public bool IsGuarding => guard;

    public bool IsRaging => rageMode;

    /// <summary>Rage factor: how much faster his timers and clips run, 1 until he rages.</summary>
    private float RageFactor => rageMode ? 1 + rageModeAttackSpeedBonus : 1;

    /// <summary>
    /// From here to EndAttackAnimation, Tick runs the charge in place of the timers and OnCognition
    /// leaves before it chooses, so a clip that calls this one has to call the other too.
    /// </summary>
    public void BeginAttackAnimation()
    {
        Stop();
        isAttack = true;
    }

    public void EndAttackAnimation() => isAttack = false;

    public void CheckCollision_Attack() => SwingAt(attackPosition, attackRadius, slashFxPrefab);

    public void StartChargeAttack() => BeginCharge(ref chargeTimer, GetDirection(), chargeSpeed);

    public void SummonChargeFX()
    {
        if (chargedAttackFX != null)
            Tells.LeaveTrace(chargedAttackFX, SceneObject);
    }

    public void CheckCollision_Charge()
    {
        if (!IsCharging)
            return;

        if (ChargeInto(chargeAttackPosition, chargeAttackRadius, StunSeconds).Length == 0)
            return;
        // A charge that lands ends at once and makes a swing due, whatever attackTimer holds; with
        // nobody struck, the return above lets the charge run on.
        StopChargeAttack();
        attackReady = true;
    }

    public void SummonSpear()
    {
        if (spearPrefab.Length == 0 || CognizedTarget == null)
            return;

        var muzzle = Ahead(attackPosition);
        var thrown = rageMode && rageSpearPrefab.Length > 0 ? rageSpearPrefab : spearPrefab;
        // Before the first howl he throws spear 0, later one drawn from 1 up. The clamp below
        // keeps the draw inside either array, so a single spear gives index 0.
        var index = howlCount == 0 ? 0 : Rng.Range(1, spearPrefab.Length);
        var spear = Throw(thrown[Math.Clamp(index, 0, thrown.Length - 1)], muzzle);
        if (spear.Get<AutoSinMover>() is not { } weave)
            return;

        // Its twin weaves the other way, so that the two cross and part.
        weave.rotateSpeed = -weave.rotateSpeed;
        Throw(spearPrefab[Math.Clamp(index, 0, spearPrefab.Length - 1)], muzzle);
    }

    public void Howl()
    {
        if (GameCamera.Exists)
            GameCamera.Instance.bobber.Bob(HowlShakeTime, HowlShakePower);
        skill?.Use(Vector2.Zero, SceneObject);
        SummonChild();
    }

    /// <summary>
    /// The limits follow from SummonSpear: its draw after a howl starts at index 1, and an index
    /// drawn from spearPrefab's length is used in rageSpearPrefab as well.
    /// </summary>
    public void Check(ContentSite site)
    {
        if (spearPrefab.Length < 2)
            site.Fault(
                nameof(spearPrefab),
                "a hero needs at least two spears: the first, and those after his first howl"
            );
        if (rageSpearPrefab.Length > 0 && rageSpearPrefab.Length != spearPrefab.Length)
            site.Fault(nameof(rageSpearPrefab), "the spears of his rage must match his spears one for one");
    }

    protected override void Created()
    {
        base.Created();
        Creature.beHitDelegate_after += OnHit_Affter;
        if (skillBuff != null)
        {
            skill = skillBuff.Create();
            skill.Initialize(Creature);
        }
        if (SceneObject.Children.Count > 0 && SceneObject.Children[0].Get<SpriteRenderer>() is { } look)
            Creature.AddOtherSpriteRenderer(look);
    }

    protected override void Destroyed()
    {
        Creature.beHitDelegate_after -= OnHit_Affter;
        base.Destroyed();
    }

    protected override void Tick()
    {
        base.Tick();
        if (IsDead)
            return;

        skill?.Update();
        ShowGuard();
        // No interval passes while a clip plays; the skill and the guard's effect above go on
        // regardless.
        if (!isAttack)
            RunTimers();
        else
            RunCharge(ref chargeTimer, chargeTime);
    }

    protected override void OnCognition()
    {
        Animator.SetBool(GuardFlag, guard);
        Animator.SetFloat(FacingValue, GetDirection());
        if (isAttack)
            return;

        var side = Target.Position.X - Position.X >= 0 ? 1 : -1;
        var distance = TargetDistance;
        var grounded = Motor.IsGrounded;
        // The order is the priority: with a howl and a swing both due at distance 2, a grounded
        // hero howls and the swing's flag waits. A swing may come from behind the shield or in the
        // air, a spear only from the ground with the guard down.
        if (howlReady && grounded)
            Begin(HowlTrigger, side, ref howlReady);
        else if (distance < attackRange && attackReady)
            Begin(AttackParameter, side, ref attackReady);
        else if (!guard && spearReady && grounded && distance >= spearRange)
            Begin(SpearTrigger, side, ref spearReady);
        else if (guard)
            HoldGuard(side, distance, grounded);
        else
            StayOpen(side, distance);
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        base.OnHit(hitter, hit);
        var facing = SceneObject.LocalScale.X >= 0 ? 1 : -1;
        // A blow that travels against his facing comes from the front: facing right (1) with
        // attVelocity.X at -4 gives blow -1, and a raised guard halves its damage. Other blows
        // move guardTimer on by 1, which shortens a guard or brings the next one nearer.
        var blow = hit.attVelocity.X >= 0 ? 1 : -1;
        if (guard && blow != facing)
        {
            hit.damage *= 0.5f;
            SoundManager.PlayFX(Creature.blockClip);
            guardTimer -= GuardBlockLoss * Clock.Delta;
        }
        else
            guardTimer += GuardHitGain;
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        // Tick stops updating the skill once he is dead, so it has to be ended here.
        skill?.Inactivate();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        BreakOffAttack();
    }

    /// <summary>
    /// Spends the caller's flag through the ref before the clip starts, so the same move isn't
    /// asked for again until its flag is raised anew.
    /// </summary>
    private void Begin(string trigger, int side, ref bool ready)
    {
        ready = false;
        ChangeDirection(side);
        Animator.SetTrigger(trigger);
    }

    private void RunTimers()
    {
        // In rage the default bonus makes each second count 1.33, so the swing's 3 seconds pass in
        // about 2.26.
        var step = Clock.Delta * RageFactor;
        if (!attackReady && (attackTimer += step) >= attackInterval)
            (attackTimer, attackReady) = (0, true);
        if (guard)
            WearGuard(step);
        else if (!guardReady)
        {
            if ((guardTimer += step) >= guardActiveTime)
                (guardTimer, guardReady) = (0, true);
            else if (!spearReady && (spearTimer += step) >= spearInterval)
                (spearTimer, spearReady) = (0, true);
        }
    }

    private void WearGuard(float step)
    {
        if (IsCharging)
            return;

        if (!chargeReady && (chargeTimer += step) >= chargeInterval)
            (chargeTimer, chargeReady) = (0, true);
        // Takes no step, so rage doesn't speed up this count; HoldGuard adds its own share to the
        // same timer. Toughness goes to 0 outright, undoing what StayOpen set.
        if (Cadence.IsDue(ref guardTimer, guardInactiveTime))
        {
            guard = false;
            Creature.status.toughness = 0;
        }
        if (!Cadence.IsDue(ref moveBackTimer, moveBackInterval))
            return;
        // Flips between backing off and closing in at each moveBackInterval. The spot is fixed at
        // the flip: at x 10, facing right, it is x 8.
        moveBack = !moveBack;
        if (moveBack)
            moveBackPos = Position - new Vector2(StepBack * GetDirection(), 0);
    }

    private void ShowGuard()
    {
        if (guard && guardFXPrefab != null && Cadence.IsDue(ref guardFXTimer, guardFxInterval))
            Tells.Show(guardFXPrefab, Position + guardFXPos, SceneObject);
    }

    private void HoldGuard(int side, float distance, bool grounded)
    {
        if (chargeReady && grounded)
        {
            Begin(ChargeTrigger, side, ref chargeReady);
            return;
        }

        Motor.inputWalk = true;
        if (!moveBack)
            Tracking_Guard(side);
        else if (MathF.Abs(Position.X - moveBackPos.X) > StepBackSlack)
            MoveTo(moveBackPos, look: false);
        else
            Stop();
        // Wears the guard down faster when the target is behind him or beyond 5, on top of what
        // WearGuard counts. In rage the share is 1 + 0.33 * 0.5 = 1.165 per second.
        if (side != GetDirection() || distance > GuardWearDistance)
            guardTimer += Clock.Delta * (rageMode ? 1 + rageModeAttackSpeedBonus * 0.5f : 1);
    }

    private void StayOpen(int side, float distance)
    {
        Motor.inputWalk = false;
        Tracking(side, distance);
        // Adds to what RunTimers counts, so distance brings the spear sooner: outside rage, 5
        // seconds shrink to about 2.5 if cognition runs each frame.
        if (distance >= spearRange)
            spearTimer += Clock.Delta;
        if (!guardReady)
            return;

        guard = true;
        guardReady = false;
        ChangeDirection(side);
        Creature.status.toughness = toughnessAddValue;
    }

    private void Tracking(int side, float distance)
    {
        var far = StepTowards(side);
        if (far && Feet.frontCast() is not null)
            Motor.Jump();
        if (distance >= LeastHop && distance < FarthestHop && Footwork.IsSteep(Position, Target.Position, HopAngle))
            Motor.Jump();
        DropAndDrift(side);
    }

    private void Tracking_Guard(int side)
    {
        StepTowards(side);
        DropAndDrift(side);
    }

    /// <summary>Walks towards the target while it is beyond his range, and otherwise stands and faces it.</summary>
    private bool StepTowards(int side)
    {
        var far = MathF.Abs(Target.Position.X - Position.X) > moveRange;
        if (far)
            MoveDir(new Vector2(side, 0));
        else
        {
            ChangeDirection(side);
            Stop();
        }
        return far;
    }

    /// <summary>
    /// Has to follow StepTowards, which may have stopped him: in the air he is sent towards the
    /// target again. The drop needs a one-way platform underfoot and a target more than 1.5 below.
    /// </summary>
    private void DropAndDrift(int side)
    {
        if (Target.Position.Y < Position.Y - DropBelow && Motor._controller.collisions.belowOneWay)
            Motor.DownJump();
        if (!Motor.IsGrounded)
            MoveDir(new Vector2(side, 0));
    }

    private Bullet Throw(Bullet prefab, Vector2 muzzle)
    {
        var spear = Creature.MakeBullet(prefab, muzzle);
        spear.SetAngle(Aim.Between(muzzle, Target.Position + new Vector2(0, SpearAimHeight)));
        return spear;
    }

    private void OnHit_Affter(Creature? hitter, Creature.HitData hit)
    {
        var status = Creature.status;
        if (!rageMode && status.GetCurHPRatio() < RageThreshold)
            BeginRage();
        // One heavy blow can cross several steps: from 90 of 100 to 55 it passes 80 and 60,
        // raising howlCount to 2 but asking for one howl. Healing doesn't lower the count, so a
        // step works once.
        while (status.hp > 0 && status.hp < status.maxHP * (1 - HowlStep * (howlCount + 1)))
        {
            if (howlCount == CenturionHowl)
                summonCenturion = true;
            howlCount++;
            howlReady = true;
        }
    }

    /// <summary>
    /// Must run once, as the speed is multiplied and the status added with nothing here to take
    /// them back; rageMode, tested by the caller, sees to that.
    /// </summary>
    private void BeginRage()
    {
        rageMode = true;
        Animator.SetBool(RAGEMODE, true);
        Animator.SetFloat(ATTACKSPEEDBONUS, 1 + rageModeAttackSpeedBonus);
        Creature.status.Add(rageModeStatus);
        Motor.moveSpeed *= 1 + rageModeMoveSpeedBonus;
        if (rageFxPrefab != null)
            Scene.Spawn(rageFxPrefab, rageFxPosition != null ? rageFxPosition.Position : Position, 0, SceneObject);
    }

    private void SummonChild()
    {
        if (!InDungeonRun)
            return;

        // By default 2 warriors are called, or 3 creatures with the centurion in first place.
        // Without a centurion prefab that place goes to a warrior.
        var count = summonCount + (summonCenturion ? 1 : 0);
        for (var i = 0; i < count; i++)
        {
            // A call with nowhere to stand is skipped.
            if (SummonCells.OnTheFloor() is not { } spot)
                continue;
            var centurion = i == 0 && summonCenturion && lizardManCenturionPrefab != null;
            var template = centurion ? lizardManCenturionPrefab : lizardManWarriorPrefab;
            if (template == null)
                continue;
            SummonCells.Enlist(this, Scene.Spawn(template, spot));
            SummonCells.ShowArrival(spot);
        }
        summonCenturion = false;
    }
}
