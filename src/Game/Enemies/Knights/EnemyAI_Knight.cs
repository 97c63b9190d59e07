/*
 * Drives a knight that faces its target, waits out an interval, then swings if the target is in
 * range or walks towards it if not. OnHit raises the guard, and OnCognition lowers it when
 * blockToIdleTimer runs out. Swing drops the guard and sets isAttacking, which silences
 * OnCognition until EndAttackAnimation or a stun clears it. During the swing the clip calls
 * CheckCollision, which remembers its victims in a list that Swing empties.
 */
namespace Undermaw;

/// <summary>A sword knight that raises its shield against blows from afar and swings when its foe comes close.</summary>
[NeedsAnimationEvents(nameof(CheckCollision), nameof(EndAttackAnimation))]
public sealed class EnemyAI_Knight : EnemyAI_Basic
{
    private const string SwingTrigger = "Attack_Once";
    private const string DefenseFlag = "Defense";
    private const float GuardedShare = 0.5f;
    private const float SwingPush = 4;

    public float attackRange = 4;
    public float actionInterval = 2;
    public AudioClip? blockClip;
    public Timer blockToIdleTimer = new(0.5f);
    public Vector2 attackPosition;
    public float attackRadius = 1;
    public SceneObject? slashFx;

    private readonly List<Creature> attacked = [];
    private float actionTimer;
    private bool isAttacking;
    private bool defense;

    public bool IsGuarding => defense;

    public void BeginAttackAnimation() { }

    public void EndAttackAnimation()
    {
        isAttacking = false;
        SetMotorAttacking(false);
        Stop();
    }

    /// <summary>A lunge during the swing, keeping whatever the knight is falling at.</summary>
    public void MinoAttackDash(float speed) => Motor.velocity.X = GetDirection() * speed;

    public void CheckCollision()
    {
        var center = Ahead(attackPosition);
        foreach (var victim in Strikes.Victims(center, attackRadius, GameLayers.Player))
        {
            // However often the clip fires, a swing hits each body once.
            if (attacked.Contains(victim))
                continue;
            attacked.Add(victim);
            Creature.Strike(victim, Vector2.Up * SwingPush);
            Creature.ShowSlash(slashFx, victim);
        }
    }

    protected override void Started() => isAttacking = false;

    protected override void OnCognition()
    {
        if (isAttacking)
            return;

        FaceTarget();
        actionTimer += Clock.Delta;
        if (defense)
        {
            Stop();
            if (blockToIdleTimer.Update(Clock.Delta))
                defense = false;
        }
        Animator.SetBool(DefenseFlag, defense);
        // The timer goes back to zero only in Swing, so a knight that has walked up with a full
        // timer swings as soon as its target is in range. Until the timer is full it does not walk
        // either.
        if (actionTimer < actionInterval)
            return;

        if (TargetDistance < attackRange)
            Swing();
        else if (!defense)
            MoveDir(new Vector2(Target.Position.X - Position.X, 0));
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        base.OnHit(hitter, hit);
        // Without a hitter there is nobody to turn the shield to, and the blow lands in full.
        if (isAttacking || hitter == null)
            return;
        // Only a blow from beyond attackRange raises the guard, but once it is up, blows from any
        // distance are halved, and they do not restart the timer.
        if (!defense)
        {
            if (DistanceTo(hitter) <= attackRange)
                return;
            blockToIdleTimer.timer = 0;
        }
        // The blow that raises the shield is halved too: 10 becomes 5.
        hit.damage *= GuardedShare;
        defense = true;
        SoundManager.PlayFX(blockClip);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // A stun can cut the clip off before EndAttackAnimation, and a flag left set would keep
        // OnCognition returning early.
        isAttacking = defense = false;
    }

    private void Swing()
    {
        defense = false;
        Animator.SetBool(DefenseFlag, false);
        attacked.Clear();
        isAttacking = true;
        Stop();
        Animator.SetTrigger(SwingTrigger);
        actionTimer = 0;
    }
}
