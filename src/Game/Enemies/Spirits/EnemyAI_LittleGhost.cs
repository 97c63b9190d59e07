/*
 * Alternates a half-speed approach with a full-speed charge, each ended by its own timer.
 * OnCognition chooses between charging, approaching and waiting out showTimer from isAttacking and
 * isHide. With hideOnHit set, a hit triggers the Hide animation; BeginHideAnimation,
 * EndHideAnimation and EndShowAnimation then have to run in that order, since the first takes the
 * invincibility that the last gives back.
 */
namespace Undermaw;

/// <summary>A ghost that drifts closer and then charges straight through. Struck, it can fade and come from elsewhere.</summary>
public class EnemyAI_LittleGhost : EnemyAI_Basic
{
    private const float ApproachFactor = 0.5f;
    private const float PoiseSeconds = 0.45f;
    private const int NearestReturn = 4;
    private const int FarthestReturn = 6;

    public float speed = 3;

    /// <summary>Not mirrored by the facing.</summary>
    public Vector2 attackOffset = new(0, 0.5f);
    public float attackRadius = 0.3f;
    public bool hideOnHit;

    // How long it approaches, charges and stays hidden.
    public Timer attackTimer = new(1.5f);
    public Timer attackEndTimer = new(1.5f);
    public Timer showTimer = new(1);

    private Vector2 targetDir;
    private bool isAttacking;
    private bool attacked;
    private bool isHide;

    public void BeginHideAnimation()
    {
        SetHidden(true);
        Stop();
    }

    public void EndHideAnimation()
    {
        HPBar.OrNull()?.Hide();
        if (CognizedTarget == null)
            return;

        var distance = Rng.Range(NearestReturn, FarthestReturn + 1);
        Position = Target.Position + Aim.Direction(-Rng.Range(0, 360)) * distance;
        FaceTarget();
    }

    public void EndShowAnimation()
    {
        SetHidden(false);
        // Back at once to its poise, never straight to the charge: coming from elsewhere, it would strike unread.
        attackTimer.timer = attackTimer.time - PoiseSeconds;
        // A hit can break off a charge halfway; zeroing this gives the next charge its full
        // length.
        attackEndTimer.timer = 0;
    }

    protected override void OnStateChanged(State state)
    {
        base.OnStateChanged(state);
        if (state == State.COGNITION)
            targetDir = Target.Position - Position;
    }

    protected override void OnCognition()
    {
        if (isAttacking)
            Charge();
        else if (!isHide)
            Approach();
        else if (showTimer.Update(Clock.Delta))
            Animator.SetTrigger("Show");
    }

    protected override void OnHit(Creature? hitter, Creature.HitData hit)
    {
        base.OnHit(hitter, hit);
        if (!hideOnHit)
            return;

        // OnCognition looks at isAttacking before isHide, so a charge left on would carry on
        // through the hiding.
        SetCharging(false);
        Animator.SetTrigger("Hide");
        showTimer.timer = 0;
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        SetCharging(false);
    }

    private void Approach()
    {
        if (attackTimer.Update(Clock.Delta))
        {
            SetCharging(true);
            attacked = false;
        }
        // Charge does not refresh targetDir, so the heading taken here in the frame the charge
        // begins is the line it keeps.
        targetDir = Target.Position - Position;
        MoveDir(targetDir, speed * ApproachFactor, look: !IsInLineWithTarget);
        // With the default 1.5 seconds the ghost is poised once the timer passes 1.05.
        Animator.SetBool("IsPoised", attackTimer.time - attackTimer.timer < PoiseSeconds);
    }

    private void Charge()
    {
        if (attackEndTimer.Update(Clock.Delta))
            SetCharging(false);
        // All victims touched in the first frame of contact are struck, and none after that until
        // the next charge.
        if (!attacked)
        {
            foreach (var victim in Strikes.Touching(Position + attackOffset, attackRadius, GameLayers.Player))
            {
                Creature.Strike(victim);
                attacked = true;
            }
        }
        MoveDir(targetDir, speed);
    }

    private void SetCharging(bool charging)
    {
        isAttacking = charging;
        Animator.SetBool("IsAttacking", charging);
    }

    private void SetHidden(bool hidden)
    {
        // Invincibility is counted, so hiding twice would make it last for ever.
        if (isHide == hidden)
            return;

        isHide = hidden;
        Creature.MakeInvincible(hidden);
    }
}
