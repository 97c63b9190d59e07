/*
 * Follows its target on foot and, once actionInterval has passed, lets Action decide whether to
 * trigger an attack. The animation clip then calls back: BeginAttack suspends chasing and
 * deciding, CheckCollision lands the blow, and EndAttack lets both resume. Derived skeletons
 * choose other moves by overriding Action and reuse Perform and VictimsInReach.
 */
namespace Undermaw;

/// <summary>A heavy skeleton that plods after its target and brings its weapon down.</summary>
[NeedsAnimationEvents(nameof(BeginAttack), nameof(CheckCollision), nameof(EndAttack))]
public class EnemyAI_BigSkeleton : EnemyAI_Basic
{
    public float attackRange = 10;
    public float actionInterval = 2;
    public Vector2 attackOffset;
    public float attackRadius;
    public SceneObject? slashFXPrefab;
    public AudioClip? attackClip;

    private float actionTimer;
    private bool isAttacking;

    protected bool IsInRange => TargetDistance < attackRange;

    public void BeginAttack()
    {
        isAttacking = true;
        SetMotorAttacking(true);
    }

    public void EndAttack()
    {
        isAttacking = false;
        SetMotorAttacking(false);
    }

    public void CheckCollision()
    {
        foreach (var victim in VictimsInReach())
        {
            AttackToPlayer(victim);
            Creature.ShowSlash(slashFXPrefab, victim);
        }
        SoundManager.PlayFX(attackClip);
    }

    /// <summary>Decides what to do. Asked again every frame until it calls <see cref="Perform"/>.</summary>
    protected virtual void Action()
    {
        if (IsInRange)
            Perform(AttackParameter);
    }

    protected virtual void AttackToPlayer(Creature victim) => Creature.Strike(victim);

    protected override void OnIdle()
    {
        base.OnIdle();
        // Idling and fighting share this timer, so a target noticed just after an amble begins
        // still has most of the interval before the first blow.
        if (Cadence.IsDue(ref actionTimer, actionInterval))
            Run(Amble());
    }

    protected override void OnCognition()
    {
        if (isAttacking)
            return;

        if (Cadence.IsReady(ref actionTimer, actionInterval))
        {
            FaceTarget();
            Action();
        }
        ChaseOnFoot();
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // A stun can cut the clip off before EndAttack. Left set, the flag would make OnCognition
        // return early from then on.
        isAttacking = false;
    }

    protected void Perform(string trigger)
    {
        actionTimer = 0;
        Animator.SetTrigger(trigger);
    }

    protected Creature[] VictimsInReach() =>
        Strikes.Victims(Ahead(attackOffset), attackRadius, GameLayers.Player | GameLayers.Prop);
}
