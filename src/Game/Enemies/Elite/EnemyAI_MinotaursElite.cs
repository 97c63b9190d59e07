/*
 * Drives a minotaur by flags that one method raises and another spends. Tick fills the charge,
 * wave and swing timers while no attack plays; OnCognition paces, then turns the flags into
 * animator triggers; events in the clips call the public methods that set isAttack, strike,
 * charge, bellow or send the wave. OnHit_Affter asks for a bellow through shoutReady and
 * summonReady, and Shout answers with toughness, a push and the call for help. The called
 * minotaurs stay in minotaursList, whose length limits further calls.
 */
namespace Undermaw;

/// <summary>
/// The prison's elite: a minotaur that walks up and swings, charges, sends a wave along the ground, and bellows at each
/// fifth of its health lost. The bellow throws the hero back, hardens its hide for a while and calls minotaurs, which
/// the room waits for too. Whatever attacks are due in one frame are all asked for; its clips settle which one plays.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(EndAttackAnimation),
    nameof(CheckCollision_Attack),
    nameof(StartChargeAttack),
    nameof(CheckCollision_Charge),
    nameof(Shout),
    nameof(SummonWave)
)]
public sealed class EnemyAI_MinotaursElite : EnemyAI_Elite
{
    private const string ShoutTrigger = "Shout";
    private const string ChargeTrigger = "Charge";
    private const string WaveTrigger = "Wave";
    private const float FarTimerFactor = 2;
    private const float ThresholdStep = 0.2f;
    private const float StunSeconds = 1;
    private const int MostCalledMinotaurs = 2;
    private const float StepShakeTime = 0.1f;
    private const float StepShakePower = 0.05f;
    private const float WaveShakeTime = 0.1f;
    private const float WaveShakePower = 0.4f;

    /// <summary>Farther than this it stands its ground, and its charge and wave come twice as fast.</summary>
    public float moveRange = 5;
    public Vector2 attackPosition;
    public float attackRadius = 1;
    public float attack_Interval = 3;

    /// <summary>It swings within this, and stops walking within it horizontally.</summary>
    public float attackRange = 3;
    public SceneObject? slashFx;
    public SceneObject? chargedAttackFX;
    public Vector2 chargeAttackPosition;
    public float chargeAttackRadius = 1;
    public float chargePattern_Interval = 3;

    /// <summary>The longest charge.</summary>
    public float chargeTime = 3;
    public float chargeSpeed = 18;

    /// <summary>The impulse that a charge's blow gives: along the charge, and up.</summary>
    public float X_force = 50;
    public float Y_force = 10;
    public Bullet? wavePrefab;
    public float wavePattern_Interval = 5;
    public SceneObject? shoutAttackFX;

    /// <summary>Not mirrored by the facing.</summary>
    public Vector2 shoutAttackPosition;
    public float shoutAttackRadius = 4;
    public float shoutAttackForce = 35;
    public SceneObject? toughnessFXPrefab;
    public Vector2 toughnessFXPos = new(0, 1);
    public float toughnessTime = 5;
    public float toughnessFxInterval = 0.5f;
    public int toughnessAddValue = 3;
    public SceneObject? minotaursPrefab;

    /// <summary>Called at each bellow below half health; half as many above it.</summary>
    public int summonMinotaursCount = 2;

    [Transient]
    public List<SceneObject> minotaursList = [];

    private bool onTimerBonus;
    private float attack_Timer;
    private bool attackReady = true;
    /// <summary>
    /// Fills to chargePattern_Interval between attacks, then is lent to BeginCharge and RunCharge
    /// for the length of the charge.
    /// </summary>
    private float charge_Timer;
    private bool chargeReady;
    /// <summary>
    /// True from the charge's trigger until StartChargeAttack; in that span OnCognition still turns
    /// it, though an attack is on.
    /// </summary>
    private bool chargeReadyAnimation;
    private float wave_Timer;
    private bool waveReady;
    private int shoutCount;
    private bool shoutReady;
    private float toughnessTimer;
    private float toughnessFXTimer;
    private bool toughness;
    private bool summonReady;

    public bool IsTough => toughness;

    public void BeginAttackAnimation()
    {
        Stop();
        isAttack = true;
    }

    public void EndAttackAnimation() => isAttack = false;

    public void CheckCollision_Attack() => SwingAt(attackPosition, attackRadius, slashFx);

    public void StartChargeAttack()
    {
        chargeReadyAnimation = false;
        // Hands over the signed distance to the target, read now and not at the trigger; with no
        // target the subtraction yields null, as arithmetic on a null float does.
        BeginCharge(ref charge_Timer, CognizedTarget.OrNull()?.Position.X - Position.X, chargeSpeed);
    }

    public void SummonChargeFX()
    {
        if (chargedAttackFX != null)
            Tells.LeaveTrace(chargedAttackFX, SceneObject);
    }

    public void CheckCollision_Charge()
    {
        if (!IsCharging)
            return;

        var victims = ChargeInto(chargeAttackPosition, chargeAttackRadius, StunSeconds);
        if (victims.Length == 0)
            return;
        // Read while the charge still runs, since StopChargeAttack follows; its sign sends the
        // victims along the charge.
        var along = Motor.inputVelocity.X;
        foreach (var victim in victims)
            victim._controller2D.OrNull()?.AddForce(new Vector2(X_force * along, Y_force), ForceMode.Impulse);
        StopChargeAttack();
    }

    public void Shout()
    {
        Tells.Show(shoutAttackFX, Position + shoutAttackPosition);
        // A toughness already running is left alone, because OnHit_Affter has restarted its time
        // when the blow fell.
        if (!toughness)
        {
            toughness = true;
            toughnessTimer = 0;
            Creature.status.toughness = toughnessAddValue;
        }
        foreach (var victim in Strikes.Victims(Position + shoutAttackPosition, shoutAttackRadius, ShoutLayers))
        {
            victim.Hit(
                Creature,
                0,
                Vector2.Up * StrikeLift,
                victim.Position,
                "",
                ForceMode.Force,
                Creature.HitType.MELEE
            );
            // The offset is added to the line from the minotaur to the victim, as the push was always written.
            var away = (victim.Position - Position + shoutAttackPosition).Normalized();
            victim._controller2D.OrNull()?.AddForce(away * shoutAttackForce, ForceMode.Impulse);
        }
        // The flag comes from a crossed health step, so a second event without a new step calls
        // nobody.
        if (!summonReady)
            return;

        SummonChild();
        summonReady = false;
    }

    /// <summary>
    /// The wave leaves from its own position along its facing, so it needs no target.
    /// </summary>
    public void SummonWave()
    {
        if (wavePrefab == null)
            return;

        var wave = Scene.Spawn(wavePrefab, Position, rotation: 0);
        wave.TakeSide(Creature, Tags.Player, GameLayers.Player);
        wave.SetAngle(Aim.Ahead(GetDirection()));
        Shake(WaveShakeTime, WaveShakePower);
    }

    public void Step() => Shake(StepShakeTime, StepShakePower);

    protected override void Created()
    {
        base.Created();
        Creature.beHitDelegate_after += OnHit_Affter;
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

        if (!isAttack)
            RunPatternTimers(onTimerBonus ? FarTimerFactor : 1);
        else
            RunCharge(ref charge_Timer, chargeTime);
        WearToughness();
    }

    /// <summary>
    /// Entries that compare equal to null leave the list, which frees their places under
    /// MostCalledMinotaurs for the next call.
    /// </summary>
    protected override void LateTick() => minotaursList.RemoveAll(called => called == null);

    protected override void OnCognition()
    {
        var toTarget = Target.Position - Position;
        if (isAttack)
        {
            // It turns after the hero while it paws the ground.
            if (chargeReadyAnimation)
                ChangeDirection(toTarget.X);
            return;
        }

        Pace(toTarget);
        // A bellow can be asked for together with a charge or a wave, but not with both, for
        // RunPatternTimers keeps those two from being due at once.
        if (shoutReady)
        {
            Animator.SetTrigger(ShoutTrigger);
            shoutReady = false;
        }
        if (chargeReady)
        {
            Animator.SetTrigger(ChargeTrigger);
            chargeReady = false;
            chargeReadyAnimation = true;
        }
        if (waveReady)
        {
            Animator.SetTrigger(WaveTrigger);
            waveReady = false;
        }
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // A broken clip may not reach StartChargeAttack, so the wind-up is ended here. The test
        // comes first so that it reads isAttack before the attack is broken off.
        if (isAttack)
            chargeReadyAnimation = false;
        BreakOffAttack();
    }

    private static LayerMask ShoutLayers => GameLayers.Player | GameLayers.Prop;

    /// <summary>
    /// With the defaults, beyond 5 it stands and gains time, beyond 3 sideways it walks, and within
    /// 3 it swings if due. A target offset by (2, 3) is 3.6 away: too near sideways to walk, too
    /// far to swing, so it stops.
    /// </summary>
    private void Pace(Vector2 toTarget)
    {
        var distance = toTarget.Length();
        onTimerBonus = distance > moveRange;
        if (onTimerBonus)
        {
            FaceTarget();
            Stop();
        }
        else if (MathF.Abs(toTarget.X) > attackRange)
            MoveDir(toTarget);
        else if (attackReady && distance <= attackRange)
        {
            FaceTarget();
            Animator.SetTrigger(AttackParameter);
            attackReady = false;
        }
        else
            Stop();
    }

    private void RunPatternTimers(float factor)
    {
        var step = Clock.Delta * factor;
        // Each of the two waits while the other is due, so they can't both be ready. If both would
        // fill in one frame the charge, tested first, wins, and the wave keeps its time. Beyond
        // moveRange the charge's 3 seconds take 1.5.
        if (!chargeReady && !waveReady && (charge_Timer += step) >= chargePattern_Interval)
            (charge_Timer, chargeReady) = (0, true);
        if (!waveReady && !chargeReady && (wave_Timer += step) >= wavePattern_Interval)
            (wave_Timer, waveReady) = (0, true);
        // Takes no factor, so distance doesn't hasten the swing.
        if (!attackReady && Cadence.IsDue(ref attack_Timer, attack_Interval))
            attackReady = true;
    }

    /// <summary>The embers rise off its hide for as long as the bellow's toughness lasts.</summary>
    private void WearToughness()
    {
        if (!toughness)
            return;
        if (Cadence.IsDue(ref toughnessTimer, toughnessTime))
        {
            toughness = false;
            Creature.status.toughness = 0;
        }
        else if (toughnessFXPrefab != null && Cadence.IsDue(ref toughnessFXTimer, toughnessFxInterval))
            Tells.Show(toughnessFXPrefab, Position + toughnessFXPos, SceneObject);
    }

    private void OnHit_Affter(Creature? hitter, Creature.HitData hit)
    {
        var status = Creature.status;
        var crossed = false;
        // At 100 full health the steps lie at 80, 60, 40 and 20. A blow from 90 to 35 passes three
        // and raises shoutCount to 3, yet asks for one bellow; healing doesn't lower the count, so
        // no step serves twice.
        while (status.hp > 0 && status.hp < status.maxHP * (1 - ThresholdStep * (shoutCount + 1)))
        {
            shoutCount++;
            crossed = true;
        }
        if (!crossed)
            return;

        shoutReady = summonReady = true;
        // Gives the toughness its full time again from this blow, as Shout won't restart it.
        if (toughness)
            toughnessTimer = 0;
    }

    private void SummonChild()
    {
        if (!InDungeonRun)
            return;

        // Reads health at the bellow, not at the blow that earned it. The halving is whole-number
        // division: above half health 2 gives 1, 3 gives 1 and 1 gives none.
        var half = Creature.status.hp < Creature.status.maxHP / 2;
        var count = half ? summonMinotaursCount : summonMinotaursCount / 2;
        // The list's length is tested before each turn, so the limit holds across bellows; a turn
        // without a free spot is used up, and fewer may come.
        for (var i = 0; i < count && minotaursList.Count < MostCalledMinotaurs; i++)
        {
            // A call with nowhere to stand is skipped.
            if (SummonCells.OnTheFloor() is not { } spot)
                continue;
            if (minotaursPrefab != null)
            {
                var called = Scene.Spawn(minotaursPrefab, spot);
                minotaursList.Add(called);
                SummonCells.Enlist(this, called);
            }
            SummonCells.ShowArrival(spot);
        }
    }

    private static void Shake(float time, float power)
    {
        if (GameCamera.Exists)
            GameCamera.Instance.bobber.Bob(time, power);
    }
}
