/*
 * Decides what the elite does and when. OnUpdate first plays out a short invincible entrance, then
 * RunTimers raises a ready flag for each attack whose time has come. OnCognition calls
 * ChooseAttack, which takes one raised flag, lowers it and sets an animation trigger or starts a
 * formation; the clip then calls back through animation events. isAttack, set and cleared by those
 * events, holds further choices back, while isLanding and isFlyingSwordPattern pause parts of the
 * timers. A stun breaks off the counter stance, and death stops the running sequences and strikes
 * down the living swords.
 */
namespace Undermaw;

/// <summary>
/// The elite of the desert temple: a floating demon sword that teleports about its room, strikes beside its target,
/// opens rifts under it, answers blows from a counter stance with homing shards, and raises and throws up to six
/// flying swords. Each attack has a timer of its own that readies it; the choice fires the first ready one in a fixed
/// order, and the clips call back into the operations below.
/// </summary>
[NeedsAnimationEvents(
    nameof(BeginAttackAnimation),
    nameof(EndAttackAnimation),
    nameof(Blink_MovePosition),
    nameof(MeleeAttack_CheckCollision),
    nameof(CreateCutterAttackBullet),
    nameof(OnCounterAttack),
    nameof(OffCouterAttack),
    nameof(SummonFlyingSword_One),
    nameof(LandingBlink),
    nameof(Landing),
    nameof(SummonFlyingSword_Six),
    nameof(Landing_End)
)]
public sealed partial class EnemyAI_DemonBlade : EnemyAI_Elite
{
    private const string BlinkTrigger = "Blink";
    private const string CutterTrigger = "Demantion_Cutter_Attack";
    private const string CounterTrigger = "CounterAttack";
    private const string CounterEndTrigger = "CounterAttack_End";
    private const string SummonOneTrigger = "FlyingSword_Summon_One";
    private const string SummonSixTrigger = "FlyingSword_Summon_Six";
    private const string SummonSixEndTrigger = "FlyingSword_Summon_Six_End";

    private const float BlinkClearance = 2;
    private const float BlinkSideOffset = 2;
    private const float BlinkRise = 2;
    private const float BlinkMargin = 5;
    private const float RoomBlinkMargin = 10;
    private const int LowestBlinkRow = 3;
    private const int BlinkCeilingRows = 6;
    private const float TargetChest = 0.5f;
    private const float StrikePush = 4;
    private const float CutterRise = 1;
    private const float FragmentDamage = 0.5f;
    private const float FragmentSpread = 15;
    private const float LandingProbe = 200;
    private const float LandingDepth = 0.5f;
    private const float LiftAfterLanding = 5;
    private const float SixProbeRise = 3;
    private const float SixPassWait = 0.5f;
    private const int SixPasses = 3;
    private const float SwordStandOff = 1.03125f;
    private const float DeathBlow = 2000;
    private const float HealthQuarter = 0.25f;

    public float beginActionTime = 3;
    /// <summary>
    /// Counts only while a target is known, so the entrance waits for the hero.
    /// </summary>
    public float beginActionTimer;
    public bool beginAction = true;
    public float moveTime = 1;
    public float moveTimer = 1;

    [Transient]
    public AutoSinMover? floatingMover;
    public SceneObject? meleeAttackFXPrefab;
    public Vector2 meleeAttackFXPos;
    public Vector2 meleeAttackPos;
    /// <summary>
    /// How near the target's chest must be for a strike to be chosen; meleeAttackRange is the
    /// radius the strike itself covers.
    /// </summary>
    public float meleeAttackActiveRange = 2;
    public float meleeAttackRange = 2;
    public float meleeAttackInterval = 2;
    public float meleeAttackTimer;
    public bool meleeAttackReady;
    /// <summary>
    /// Set by a teleport to the target's side and needed for a strike. A strike leaves it set; it
    /// is cleared when a ready strike finds the target out of range, and then another teleport must
    /// come first.
    /// </summary>
    public bool meleeAttackBlink;
    public Bullet? cutterAttackPrefab;
    public float cutterAttackInterval = 2;
    public float cutterAttackTimer;
    public bool cutterAttackReady;
    public Bullet? counterAttackBulletPrefab;
    public float counterAttackInterval = 5;
    public float counterAttackActiveTime = 5;
    public float counterAttackBulletInterval = 0.3f;
    /// <summary>
    /// Serves two waits in turn: the pause between stances, and the length of a stance while
    /// counterAttack is set.
    /// </summary>
    public float counterAttackTimer;
    public float counterAttackBulletTimer;
    /// <summary>
    /// Outside the stance it means that one may begin; within it, that it is time to end it.
    /// </summary>
    public bool counterAttackReady;
    public bool counterAttackBulletReady = true;
    public bool counterAttack;
    public Bullet? landingFXPrefab;
    public float landingTime = 2;
    public float landingTimer;
    public bool landingReady;
    public bool isLanding;
    public EnemyAI_DemonBlade_FlyingSword? flyingSwordPrefab;

    [Transient]
    public List<EnemyAI_DemonBlade_FlyingSword> swords = [];
    public float flyingSwordExtraSummonInterval = 1;
    public float flyingSwordSummon_Six_Distance = 2;
    public int flyingSwordSummonCount = 6;
    public int flyingSwordExtraSummonCount = 3;
    public float flyingSwordExtraSummonTimer;
    public bool flyingSwordExtraSummon;
    public bool flyingSwordExtraSummonReady;
    public int flyingSwordExtraSummonCounter;

    [Transient]
    public List<EnemyAI_DemonBlade_FlyingSword> patternSwords = [];
    public bool flyingSwordPatternReady;
    public float flyingSwordPatternInterval = 3;
    public float Pattern_1_Radius = 3;
    public float Pattern_3_Radius = 1;
    public float Pattern_4_Radius;
    public float flyingSwordPatternTimer;
    /// <summary>
    /// Up from the choice of a formation until EndPattern; while it is up the blade stops, and
    /// cutter, strike and teleport are held back.
    /// </summary>
    public bool isFlyingSwordPattern;
    public SceneObject? blinkFXPrefab;
    public float blinkInterval = 5;
    public float blinkWidthDistance = 5;
    public float blinkTimer;
    /// <summary>
    /// No column has this number, so the first teleport may choose any.
    /// </summary>
    public int blinkPrePosNumber = -1;
    public bool blinkReady;
    public int groggyCount;
    public bool groggyReady;

    /// <summary>
    /// Lets OnInvincible be called in each frame of the entrance while MakeInvincible is called
    /// once, and lets OffInvincible undo it just once.
    /// </summary>
    private bool isHeldInvincible;
    private bool isStunned;
    private Sequence? summonSequence;

    private int LivingSwords => swords.Count(sword => sword.IsAlive);

    public override IEnumerable<string> RoomFaults(EliteRoomShape room) => DemonBladeRoom.Faults(room);

    public void BeginAttackAnimation() => isAttack = true;

    public void EndAttackAnimation() => isAttack = false;

    public void Blink_FX() => Tells.Show(blinkFXPrefab, Position);

    public void OnCounterAttack() => counterAttack = true;

    public void OffCouterAttack() => counterAttack = false;

    public void OnFloating()
    {
        if (floatingMover != null)
            floatingMover.move = true;
    }

    public void OffFloating()
    {
        if (floatingMover == null)
            return;
        floatingMover.move = false;
        floatingMover.angle = 0;
    }

    public void OnInvincible()
    {
        if (isHeldInvincible)
            return;
        Creature.MakeInvincible(true);
        isHeldInvincible = true;
        HPBar.OrNull()?.Hide();
    }

    public void OffInvincible()
    {
        if (isHeldInvincible)
        {
            Creature.MakeInvincible(false);
            isHeldInvincible = false;
        }
        (HPBar as EliteMonsterHPBar).OrNull()?.Show();
    }

    protected override void Created()
    {
        base.Created();
        Creature.beHitDelegate_after += OnHit_Affter;
        floatingMover = Get<AutoSinMover>();
        OffFloating();
        // Random head starts keep the attacks from coming ready together: with an interval of 5
        // the first teleport is ready after 0 to 5 seconds of running time.
        meleeAttackTimer = Rng.Range(0f, meleeAttackInterval);
        cutterAttackTimer = Rng.Range(0f, cutterAttackInterval);
        counterAttackTimer = Rng.Range(0f, counterAttackInterval);
        blinkTimer = Rng.Range(0f, blinkInterval);
    }

    protected override void LateTick()
    {
        if (CognizedTarget != null && !isAttack && !IsDead)
            ChangeDirection(CognizedTarget.Position.X - Position.X);
        // Swords leave the list when IsGone says so, not by IsAlive, which is why other code
        // filters the list before giving orders.
        swords.RemoveAll(sword => sword.IsGone());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (CognizedTarget == null)
            return;
        if (beginAction)
        {
            OnInvincible();
            // Its bar may have been made after the first of these frames.
            HPBar.OrNull()?.Hide();
            beginActionTimer += Clock.Delta;
            if (beginActionTimer < beginActionTime)
                return;
            beginAction = false;
            OffInvincible();
            return;
        }
        // The timers stand still in any other state and without a target, so a blade that has lost
        // the hero resumes with the time it had gathered.
        if (CurrentState == State.COGNITION)
            RunTimers();
    }

    protected override void OnCognition()
    {
        // Without a motor nothing else holds it still while it is stunned.
        if (beginAction || isStunned)
            return;
        ChooseAttack();
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        base.OnHit(hitter, hit);
        if (counterAttack && counterAttackBulletReady)
            CounterAttack();
    }

    protected override void BeginStun()
    {
        // A landed blade ignores stuns: cutting the clip short could leave isLanding set and the
        // blade sunk in the floor, since Landing_End undoes both.
        if (isLanding)
            return;
        isStunned = true;
        base.BeginStun();
        OnFloating();
        // A clip cut short may not reach EndAttackAnimation, and a flag left up would keep
        // ChooseAttack from choosing again.
        isAttack = false;
        OffInvincible();
        counterAttack = false;
        counterAttackReady = false;
        counterAttackTimer = 0;
    }

    protected override void EndStun()
    {
        isStunned = false;
        base.EndStun();
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        // The sequences go first, so that no step of theirs raises or orders a sword after the
        // lists are emptied.
        summonSequence?.Stop();
        patternSequence?.Stop();
        foreach (var sword in swords.Where(sword => sword.IsAlive).ToList())
            sword.Creature.ApplyDamage(null, DeathBlow, Color.White);
        swords.Clear();
        patternSwords.Clear();
        isFlyingSwordPattern = false;
        base.OnDie(hitter, hitterName);
    }

    protected override void Destroyed()
    {
        Creature.beHitDelegate_after -= OnHit_Affter;
        base.Destroyed();
    }

    private void RunTimers()
    {
        var delta = Clock.Delta;
        if (!isLanding)
        {
            if (counterAttack)
            {
                if (Fills(ref counterAttackTimer, counterAttackActiveTime, delta))
                    counterAttackReady = true;
                else if (Fills(ref counterAttackBulletTimer, counterAttackBulletInterval, delta))
                    counterAttackBulletReady = true;
            }
            else if (!counterAttackReady)
            {
                // During a formation the pause runs twice as fast: the default 5 seconds pass in
                // 2.5.
                var pace = isFlyingSwordPattern ? 2 : 1;
                counterAttackReady = Fills(ref counterAttackTimer, counterAttackInterval, delta * pace);
            }
            if (!meleeAttackReady && !isFlyingSwordPattern)
                meleeAttackReady = Fills(ref meleeAttackTimer, meleeAttackInterval, delta);
            if (!landingReady)
            {
                var count = swords.Count;
                // Lost swords are replaced only after a round of six has set
                // flyingSwordExtraSummon, and while at least one is left; with none left, a new
                // round falls due below instead.
                if (
                    flyingSwordExtraSummon
                    && count >= 1
                    && count < flyingSwordSummonCount
                    && flyingSwordExtraSummonCounter < flyingSwordExtraSummonCount
                    && !flyingSwordExtraSummonReady
                )
                    flyingSwordExtraSummonReady = Fills(
                        ref flyingSwordExtraSummonTimer,
                        flyingSwordExtraSummonInterval,
                        delta
                    );
                if (count >= 3 && count <= flyingSwordSummonCount && !flyingSwordPatternReady && !isFlyingSwordPattern)
                    flyingSwordPatternReady = Fills(ref flyingSwordPatternTimer, flyingSwordPatternInterval, delta);
            }
        }
        // Cutter and teleport gather time only between attacks, unlike the timers above, which can
        // also run during them.
        if (isAttack || isFlyingSwordPattern)
            return;
        if (swords.Count == 0 && !flyingSwordExtraSummonReady)
            landingReady = true;
        if (!cutterAttackReady)
            cutterAttackReady = Fills(ref cutterAttackTimer, cutterAttackInterval, delta);
        if (!blinkReady)
            blinkReady = Fills(ref blinkTimer, blinkInterval, delta);
    }

    /// <summary>Adds the time, and on reaching the interval starts again from nothing and says so.</summary>
    private static bool Fills(ref float timer, float interval, float delta)
    {
        timer += delta;
        if (timer < interval)
            return false;
        // The overshoot is dropped: an interval of 2 reached at 2.01 starts again from 0, not
        // 0.01.
        timer = 0;
        return true;
    }

    /// <summary>
    /// Fires at most one attack a frame. The order of the tests is the order of precedence, and a
    /// flag passed over stays raised for a later frame. While a formation runs, a landing, a single
    /// summon and the stance can still be chosen.
    /// </summary>
    private void ChooseAttack()
    {
        if (isAttack)
        {
            if (isLanding)
            {
                landingTimer += Clock.Delta;
                if (landingTimer >= landingTime)
                {
                    landingTimer = 0;
                    Animator.SetTrigger(SummonSixEndTrigger);
                    return;
                }
            }
            // This only triggers the closing clip; the stance itself lasts until OffCouterAttack
            // is called or a stun clears it.
            if (counterAttack && counterAttackReady)
            {
                counterAttackReady = false;
                Animator.SetTrigger(CounterEndTrigger);
            }
            else
                Move();
            return;
        }
        if (landingReady)
        {
            // isAttack rises only when the clip's event calls, so the flag is lowered here to keep
            // the same attack from being triggered again meanwhile.
            landingReady = false;
            Animator.SetTrigger(SummonSixTrigger);
            return;
        }
        if (flyingSwordPatternReady)
        {
            flyingSwordPatternReady = false;
            isFlyingSwordPattern = true;
            StartFlyingSwordPattern();
            return;
        }
        if (cutterAttackReady && !isFlyingSwordPattern)
        {
            cutterAttackReady = false;
            Animator.SetTrigger(CutterTrigger);
            return;
        }
        if (meleeAttackReady && meleeAttackBlink && !isFlyingSwordPattern)
        {
            if (Vector2.Distance(Position, Target.Position + new Vector2(0, TargetChest)) <= meleeAttackActiveRange)
            {
                meleeAttackReady = false;
                Animator.SetTrigger(AttackParameter);
                return;
            }
            // Falls through to the later choices; meleeAttackReady stays up, so the next teleport
            // tries for the target's side again.
            meleeAttackBlink = false;
        }
        if (flyingSwordExtraSummonReady)
        {
            flyingSwordExtraSummonReady = false;
            Animator.SetTrigger(SummonOneTrigger);
            return;
        }
        if (blinkReady && !isFlyingSwordPattern)
        {
            blinkReady = false;
            Animator.SetTrigger(BlinkTrigger);
            return;
        }
        if (counterAttackReady)
        {
            counterAttackReady = false;
            Animator.SetTrigger(CounterTrigger);
            return;
        }
        Move();
    }

    private void Move()
    {
        if (isAttack || isFlyingSwordPattern)
        {
            Stop();
            return;
        }
        moveTimer += Clock.Delta;
        if (moveTimer < moveTime)
            return;
        // With a strike ready the blade drifts towards its target, otherwise at random; the course
        // is held for 0.5 to 1.2 seconds before a new one.
        var direction = meleeAttackReady
            ? Target.Position - Position
            : new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        MoveDir(direction, 0);
        moveTimer = 0;
        moveTime = Rng.Range(0.5f, 1.2f);
    }

    private void OnHit_Affter(Creature? hitter, Creature.HitData hit)
    {
        if (groggyReady)
            return;
        var status = Creature.status;
        // Counts the quarters of health lost and readies a landing. From a count of 0 and a
        // maximum of 1000, a fall to 400 passes 750 and 500 in one go, so the count becomes 2. At
        // a count of three the mark is zero, which ends the loop, and a blade without health left
        // is passed over.
        while (status.hp > 0 && status.hp < status.GetMAXHP() * (1 - HealthQuarter * (groggyCount + 1)))
        {
            groggyCount++;
            groggyReady = landingReady = true;
        }
    }
}
